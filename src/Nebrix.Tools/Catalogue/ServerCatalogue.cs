using System.Globalization;
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// The server's copy of what the game knows of circuits: the board, the pieces with their cells and exits, the environments
/// with their decorations, the materials, traps and fences, where each piece puts its triggers, and the ships' top speeds.
/// The server shares no code with the game, so it checks uploaded circuits, and the runs flown on them, against this text.
/// </summary>
public static class ServerCatalogue
{
    /// <summary>Where the server keeps it, from the repository's root.</summary>
    public const string SourcePath = "src/Nebrix.Backend/League/Catalogue.txt";

    /// <summary>Read from the running game's own catalogue, which must have been loaded.</summary>
    public static string Write(World world)
    {
        world.Enter();
        var circuit = TracksManager.Instance;
        var board = circuit.getBoard();
        var text = new StringBuilder(
            "# Written by \"scripts/tool catalogue\" from the game's own tables; the server checks uploaded circuits against it.\n");
        text.Append($"board {board.getWidth()} {board.getHeight()} {board.getUpMin(limit: true)}\n");
        text.Append($"pieces {TracksManager.maxNumTracks - 1}\n");
        text.Append($"materials {CircuitCheck.MaterialCount}\n");
        text.Append($"traps {TrapType.None} {TrapType.MissingFloor}\n");
        text.Append($"fences {FenceType.Rail} {FenceType.None}\n");
        foreach (var id in Enum.GetValues<Environments>().Cast<int>())
        {
            if (EnvironmentsManager.DefinitionOf(id) is { } environment)
                text.Append($"environment {id} {environment.main_asset.Count}\n");
        }

        text.Append($"triggers {TriggersManager.numAutoTriggers} {TracksManager.trigger_salida_offset} "
            + $"{TracksManager.trigger_meta_offset} {TracksManager.META_NAME}\n");
        text.Append($"void {CollisionTriggerControl.LapExpiresAfter}\n");
        foreach (var ship in ShipHandling.All) text.Append($"ship {ship.Name} {Exact(ship.Speed)} {Exact(ship.Turbo)}\n");

        var names = Enumerable.Range(0, circuit.getNumTotalTracks()).Select(index => circuit.getTrackNum(index)!).ToList();
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(Line(circuit.getTrack(name)));
        foreach (var name in names.Order(StringComparer.Ordinal)) text.Append(TriggerLine(circuit.getTrack(name)));
        return text.ToString();
    }

    private static string Line(Track piece)
    {
        var exit = piece.Exit;
        if (exit.Parent != piece.obj || piece.obj.LocalRotation != Quaternion.Identity || piece.obj.LocalScale != Vector3.One
            || exit.LocalScale != Vector3.One)
            throw new ToolFailure($"The server lays pieces as children of the circuit, unturned; \"{piece.name}\" is not.");

        var (position, rotation) = (exit.LocalPosition, exit.LocalRotation);
        var numbers = new[] { position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W };
        var tiles = piece.tiles.Select(tile => $"{Exact(tile.X)},{Exact(tile.Y)},{Exact(tile.Z)}");
        return $"piece {string.Join(' ', [piece.name, .. numbers.Select(Exact), .. tiles])}\n";
    }

    /// <summary>
    /// Where the next piece's trigger stands (this piece's respawn point, or else its exit), then this piece's own extra
    /// triggers, all as seen from this piece.
    /// </summary>
    private static string TriggerLine(Track piece)
    {
        var points = new[] { (piece.obj.FindChild(PiecePart.Respawn) ?? piece.Exit).Position }
            .Concat(piece.exCheck.Select(child => piece.obj.Child(child).Position))
            .Select(piece.obj.PointToLocal);
        return $"trigger {string.Join(' ', [piece.name, .. points.Select(point => $"{Exact(point.X)},{Exact(point.Y)},{Exact(point.Z)}")])}\n";
    }

    /// <summary>Reads back as the very same float.</summary>
    private static string Exact(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
