namespace Nebrix.Content;

/// <summary>A design worked out: its course, lanes, tiles and checkpoints. It never changes, so all worlds share it.</summary>
public sealed class Piece
{
    /// <summary>
    /// The AI moves its target on by one point a step, so the points must be further apart than it flies in one.
    /// </summary>
    private const float LaneSpacing = 12f;

    /// <summary>How far ahead the AI aims at speed, and how far aside its target must be before it steers.</summary>
    private const float AimDistance = 62f, AimSlack = 5f;

    private const float WidestSwing = 10f;

    /// <summary>A jump throws a ship this many times as high as its lip, and no other road may cross that air.</summary>
    private const float FlightPerLip = 3.2f;

    /// <summary>The slowest rival covers this from a standstill well before it would be respawned.</summary>
    private const float LongestWithoutCheckpoint = 300f;

    /// <summary>A level's cell begins this far under its road, so that the slab belongs to it.</summary>
    private const float CellFloor = 4f;

    private static readonly Vector2[] DressingCorners =
        [new(-36f, -20f), new(36f, -20f), new(-36f, 42f), new(36f, 42f), new(0f, 42f)];

    private readonly Lazy<Course> course;
    private readonly Lazy<HashSet<Vector3>> sweptTiles;
    private readonly Lazy<Vector3[]> tiles;
    private readonly Lazy<PieceMeshes> meshes;

    public Piece(PieceDesign design)
    {
        Design = design;
        course = new Lazy<Course>(() => new Course(design.Stretches, design.SectionAt));
        sweptTiles = new Lazy<HashSet<Vector3>>(SweepTiles);
        tiles = new Lazy<Vector3[]>(() => [.. StandIns().SelectMany(piece => piece.sweptTiles.Value).Distinct()]);
        meshes = new Lazy<PieceMeshes>(() => new PieceMeshes(this));
    }

    public PieceDesign Design { get; }
    public string Name => Design.Name;
    public Course Course => course.Value;

    /// <summary>The cells it covers, counted from its entry cell.</summary>
    public IReadOnlyList<Vector3> Tiles => tiles.Value;

    /// <summary>False for the eighths of a circle and the half tile, which go in pairs.</summary>
    public bool EndsOnLattice => Course.Turn % 90f == 0f && Course.Length >= Road.Tile;

    internal PieceMeshes Meshes => meshes.Value;

    /// <summary>The cell, counted from the entry cell, that holds a point of the piece's own frame.</summary>
    public static Vector3 TileOf(Vector3 point) => Vector3.Round(
        (point + new Vector3(Road.Tile / 2f, CellFloor, 0f)) / new Vector3(Road.Tile, Road.Level, Road.Tile),
        MidpointRounding.ToNegativeInfinity) + Vector3.Zero;

    /// <summary>From left to right; a path is on the ground when it crosses the removable floor.</summary>
    public IEnumerable<(Vector3[] Points, bool IsOnGround)> Paths()
    {
        var steps = Math.Max(Maths.RoundToInt(Course.Length / LaneSpacing), 1);
        var stations = Enumerable.Range(0, steps + 1).Select(step => Course.At((float)step / steps)).ToArray();
        int[] sides = Design.Hole is null || Design.HasRemovableFloor ? [-1, 0, 1] : [-1, 1];
        return sides.Select(side => (
            Array.ConvertAll(stations, station => station.Point(side * station.Section.LaneOffset + SwingWide(station, side))),
            side == 0 && Design.HasRemovableFloor));
    }

    /// <summary>
    /// The extra checkpoints, in driving order. Ships respawn on them, so none stands before a gap or by a hole.
    /// </summary>
    public IEnumerable<Station> Checkpoints()
    {
        var parts = (int)MathF.Ceiling(Course.Length / LongestWithoutCheckpoint);
        var clearFrom = (Design.Gap ?? Design.Hole)?.To ?? 0f;
        return Enumerable.Range(1, parts - 1).Select(part => Course.At(MathF.Max((float)part / parts, clearFrom + 0.1f)));
    }

    /// <summary>
    /// The AI aims straight at a point far ahead and so cuts every bend; the inner lane swings wide by as much.
    /// The outer one does not, as the AI brakes for a fence that it is heading close to.
    /// </summary>
    private float SwingWide(Station target, int side)
    {
        var ship = Course.At(target.Share - AimDistance / Course.Length);
        var cut = Vector3.Dot(target.Position - ship.Position, ship.Right);
        var swing = Maths.Clamp(MathF.Abs(cut) - AimSlack, 0f, WidestSwing) * -MathF.Sign(cut);
        var innerness = (1f + side * MathF.Sign(cut)) / 2f;
        return swing * innerness * Easing.Rise((1f - target.Share) * Course.Length / AimDistance);
    }

    /// <summary>The editor swaps the variants of a form for one another, so each must hold the cells of them all.</summary>
    private IEnumerable<Piece> StandIns() => PieceVariant.Of(Name) is { } own
        ? PieceVariant.All.Where(variant => variant.Form == own.Form).Select(variant => PieceTable.Named(variant.Name))
        : [this];

    private HashSet<Vector3> SweepTiles()
    {
        var covered = new HashSet<Vector3>();
        var stations = Course.Stations;
        for (var i = 1; i < stations.Count - 1; i += 2)
        {
            var station = stations[i];
            var steps = station.Section == Section.Flat ? 2 : 4;
            for (var step = -steps; step <= steps; step++)
            {
                var across = station.Section.HalfWidth * step / steps;
                covered.Add(TileOf(station.Point(across, -1f)));
                covered.Add(TileOf(station.Point(across, station.Section.Curl < 0f ? Road.Headroom - 2f : Road.Headroom)));
            }
            if (Design.Gap is { } gap && station.Share > gap.From)
            {
                for (var height = 0f; height < Course.At(gap.From).Position.Y * FlightPerLip; height += Road.Level)
                    covered.Add(TileOf(station.Position with { Y = height }));
            }
            if (Design.Dressing != Dressing.None && PieceDressing.Extent.Contains(station.Share))
                covered.UnionWith(DressingCorners.Select(corner => TileOf(station.InPlane(corner))));
        }

        // Such a piece ends in the middle of a cell, which its partner needs too.
        if (!EndsOnLattice) covered.Remove(TileOf(Course.ExitPosition + stations[^1].Forward * (Road.Tile / 2f - 1f)));
        return covered;
    }
}
