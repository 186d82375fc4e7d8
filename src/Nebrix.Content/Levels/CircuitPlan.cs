namespace Nebrix.Content;

/// <summary>
/// Lays a list of pieces out on paper, after the start piece. The game builds levels without any test, so this is where
/// a circuit is checked to close and not to run into itself. It needs no running world.
/// </summary>
public sealed class CircuitPlan
{
    private const int BoardSize = 40;
    private static readonly Vector3 CellSize = new(Road.Tile, Road.Level, Road.Tile);

    private readonly List<TrackData> pieces = [];
    private readonly List<(Vector3 Position, Quaternion Rotation)> entries = [];
    private readonly Dictionary<Vector3, int> takenBy = [];
    private readonly List<string> clashes = [];

    /// <summary>Hose, x2 and Tunnel pieces are given by their plain names; the variants are chosen here.</summary>
    public CircuitPlan(IEnumerable<TrackData> wanted)
    {
        foreach (var piece in wanted) Add(piece);
        Lay(TracksManager.SALIDA_NAME);
        foreach (var piece in pieces) Lay(piece.trackName);

        if (IsClosed && PieceVariant.Of(pieces[^1].trackName) is { } last)
            pieces[^1] = pieces[^1] with { trackName = (last with { EndsRun = true }).Name };
    }

    /// <summary>The pieces after the start piece, in their variants.</summary>
    public IReadOnlyList<TrackData> Pieces => pieces;

    /// <summary>Where the last piece ends, as seen from the start piece's origin, which heads along +z.</summary>
    public Vector3 End { get; private set; }

    public Quaternion Heading { get; private set; } = Quaternion.Identity;

    /// <summary>The length of a lap, in units.</summary>
    public float Length { get; private set; }

    public bool IsClosed => End.Length() < 1f && Rotations.Angle(Heading, Quaternion.Identity) < 1f;
    public bool IsOpen => pieces is [.., { trackName: TracksManager.META_NAME }];

    /// <summary>The start tile that puts the circuit in the middle of the board.</summary>
    public Vector3 StartTile
    {
        get
        {
            var centre = Bounds.Around([.. takenBy.Keys]).Centre;
            return new Vector3(MathF.Floor(BoardSize / 2f - centre.X), 0f, MathF.Floor(BoardSize / 2f - centre.Z));
        }
    }

    /// <summary>Why the circuit cannot be raced; empty when it can.</summary>
    public IEnumerable<string> Problems => IsClosed || IsOpen
        ? clashes
        : [.. clashes, $"it ends at {End / CellSize} tiles, heading {Heading.Angles.Y} degrees"];

    /// <summary>Pieces with the first material, no trap and the rail fence.</summary>
    public static CircuitPlan Of(params IEnumerable<string> names) => new(names.Select(name => new TrackData(name)));

    /// <summary>Where a piece begins in the world, for placing decorations. The start piece has the index 0.</summary>
    public (Vector3 Position, Quaternion Rotation) EntryOf(int index) =>
        (entries[index].Position + StartTile * Road.Tile + new Vector3(Road.Tile / 2f, Board.BaseHeight, 0f),
            entries[index].Rotation);

    /// <summary>Whether a box in the world reaches into a cell that the road covers.</summary>
    public bool Touches(Bounds box)
    {
        var origin = StartTile * Road.Tile + Vector3.Up * Board.BaseHeight;
        return takenBy.Keys.Select(cell => origin + cell * CellSize)
            .Any(corner => box.Overlaps(new Bounds(corner, corner + CellSize)));
    }

    /// <exception cref="InvalidOperationException">The circuit has a problem.</exception>
    public CircuitSlot ToSlot(string name, int environment = 0)
    {
        if (Problems.Any()) throw new InvalidOperationException($"Circuit \"{name}\": {string.Join("; ", Problems)}.");
        return new CircuitSlot
        {
            name = "1",
            circuit_name = name,
            creator_name = "Dravik",
            date = "1/01/2026",
            tracksData = [.. pieces],
            posMeta = StartTile,
            enviromentID = environment,
            slotState = IsOpen ? CircuitState.Open : CircuitState.Closed,
            bestTimes = CircuitSlot.BlankTimes(),
            firstTime = false,
        };
    }

    /// <inheritdoc cref="ToSlot"/>
    public string ToXml(string name, int environment = 0) => CircuitXml.Write(ToSlot(name, environment));

    private void Add(TrackData piece)
    {
        var (replacement, variant) = PieceVariant.Join(pieces.Count > 0 ? pieces[^1].trackName : "", piece.trackName);
        if (replacement != "") pieces[^1] = pieces[^1] with { trackName = replacement };
        pieces.Add(piece with { trackName = variant });
    }

    private void Lay(string name)
    {
        var (piece, index) = (PieceTable.Named(name), entries.Count);
        var entryCell = Piece.TileOf(End + Heading * new Vector3(0f, 0f, Road.Tile / 2f));
        foreach (var cell in piece.Tiles.Select(tile => Vector3.Round(entryCell + Heading * tile) + Vector3.Zero))
        {
            // Off the lattice, neighbours always share a cell or two.
            if (takenBy.TryGetValue(cell, out var other) && other < index - 1)
                clashes.Add($"piece {index}, {name}, runs into piece {other} at {cell}");
            takenBy[cell] = index;
        }

        entries.Add((End, Heading));
        End += Heading * piece.Course.ExitPosition;
        Heading = Rotations.Snap(Heading * piece.Course.ExitRotation);
        Length += piece.Course.Length;
    }
}
