namespace Nebrix.Game;

/// <summary>Circuits arrive from files, the league and QR codes. This finds what in one could not be built.</summary>
public static class CircuitCheck
{
    /// <summary>As many as a QR code has letters for.</summary>
    public const int MaterialCount = 6;

    /// <summary>What is wrong with a record, or nothing when it can be built and stored.</summary>
    public static string? ProblemOf(CircuitSlot circuit) =>
        ProblemOfScenery(circuit.enviromentID, circuit.environmentAssetID) ?? ProblemOfPieces(circuit.tracksData);

    public static string? ProblemOf(Level level) => ProblemOf(level, EnvironmentsManager.Instance.selectedEnvironmentID);

    public static string? ProblemOf(Level level, int environment) =>
        ProblemOfScenery(environment, EnvironmentsManager.None)
        ?? ProblemOfPieces(level.tracksData)
        ?? level.assets.Where(asset => !AssetsManager.Instance.HasDecoration(asset.name))
            .Select(asset => $"there is no decoration \"{asset.name}\"").FirstOrDefault();

    /// <summary>What would stop a race from building a record that arrives from outside; nothing when it can be raced.</summary>
    public static string? ProblemOfBuilding(CircuitSlot circuit) => ProblemOf(circuit) ?? ProblemOfLayout(circuit);

    /// <summary>
    /// What a race would refuse of a record that <see cref="ProblemOf(CircuitSlot)"/> passes: a piece that runs off the
    /// board, or one more than a player's circuit may hold.
    /// </summary>
    public static string? ProblemOfLayout(CircuitSlot circuit)
    {
        var tracks = TracksManager.Instance;
        if (!tracks.tablero.Contains(circuit.posMeta) || !tracks.tablero.HoldsLevelOf(circuit.posMeta))
            return "it starts off the board";

        var names = circuit.tracksData.ConvertAll(piece => piece.trackName);
        var misfit = tracks.FirstMisfit(circuit.posMeta, circuit.angle_salida, names);
        return misfit < 0 ? null : $"piece {misfit + 1}, \"{names[misfit]}\", does not fit";
    }

    private static string? ProblemOfScenery(int environment, int decoration)
    {
        if (EnvironmentsManager.DefinitionOf(environment) is not { } definition) return $"there is no environment {environment}";
        return decoration < EnvironmentsManager.None || decoration >= definition.main_asset.Count
            ? $"environment {environment} has no decoration {decoration}"
            : null;
    }

    private static string? ProblemOfPieces(List<TrackData> pieces) =>
        pieces.Select(ProblemOf).FirstOrDefault(text => text is not null);

    private static string? ProblemOf(TrackData piece)
    {
        if (!TracksManager.Instance.HasTrack(piece.trackName)) return $"there is no piece \"{piece.trackName}\"";
        if (piece.material is < 0 or >= MaterialCount) return $"there is no material {piece.material}";
        if (piece.fence is < FenceType.Rail or > FenceType.None) return $"there is no fence {piece.fence}";

        var isKnownTrap = string.IsNullOrEmpty(piece.trap)
            || (TextForms.TryParse(piece.trap, out int trap) && trap is >= TrapType.None and <= TrapType.MissingFloor);
        return isKnownTrap ? null : $"there is no trap \"{piece.trap}\"";
    }
}
