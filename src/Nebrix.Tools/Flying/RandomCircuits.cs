namespace Nebrix.Tools;

/// <summary>Builds circuits as a careless player might: any piece from the stock that the editor would let follow.</summary>
public static class RandomCircuits
{
    private const int FewestPieces = 10, MostPieces = 30;
    private const int TriesPerPiece = 12;
    private const int QuarterTurn = 90;
    private const float TrappedShare = 0.15f;

    private static TracksManager Circuit => TracksManager.Instance;

    /// <summary>
    /// Named "random-SEED-N", the Nth drawn with that seed, which cannot be taken for a campaign level ("1_7"). The first
    /// circuits drawn are the same for any count.
    /// </summary>
    public static IEnumerable<Level> Draw(ProvingGround ground, int count, int seed)
    {
        var chance = new Chance(seed);
        var stock = Circuits.PieceNames().Except(DeveloperPieces.Names).ToList();
        for (var made = 0; made < count;)
        {
            var level = new Level { uniqueId = $"random-{seed}-{made + 1}", posMeta = Circuits.StartTile };
            level.angle_salida = QuarterTurn * chance.Range(0, 4);
            ground.Build(level);
            SceneManager.Instance.withRestrictions = true;

            var size = chance.Range(FewestPieces, MostPieces + 1);
            for (var tries = 0; tries < size * TriesPerPiece && Circuit.getCircuitSize() <= size; tries++)
                TryAdd(chance.Pick(stock));
            if (!Circuit.isClosed() && !TryAdd(TracksManager.META_NAME)) continue;

            level.tracksData = [.. Circuit.circuit_tracks.Skip(1).Select(piece => Dress(piece.name, chance))];
            made++;
            yield return level;
        }
    }

    private static TrackData Dress(string name, Chance chance)
    {
        var lastTrap = PieceTable.Named(name).Design.HasRemovableFloor ? TrapType.MissingFloor : TrapType.MissingFloor - 1;
        var trap = chance.Fraction() < TrappedShare ? chance.Range(TrapType.Walls, lastTrap + 1) : TrapType.None;
        return new TrackData(name, trap: trap.ToText(), fence: chance.Range(FenceType.Rail, FenceType.None + 1));
    }

    private static bool TryAdd(string name)
    {
        var piece = Circuit.getTrack(name);
        if (Circuit.isClosed() || !Circuit.isValidTrackonBoard(piece, Circuit.getLastTrack().Exit)) return false;
        if (!Circuit.addTrackToCircuit(Circuit.checkSpecialConnections(piece.obj), loading: false)) return false;

        if (Circuit.isClosed()) Circuit.checkSpecialConnectionsClose(Circuit.getLastTrack().name);
        return true;
    }
}
