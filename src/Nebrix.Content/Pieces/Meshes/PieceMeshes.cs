namespace Nebrix.Content;

/// <summary>A mesh to look at and a finer, plainer one to fly on.</summary>
internal sealed record Surface(Mesh Drawn, Mesh Solid);

/// <summary>
/// The meshes of one piece. The vertex colour tells the environment's materials what kind of face they are
/// painting.
/// </summary>
internal sealed class PieceMeshes
{
    public const float TurboWidth = 13f;

    /// <summary>Far above the rail that is seen, so that a ship riding high in a bend stays inside.</summary>
    private const float FenceWallHeight = 12f;

    /// <summary>The unseen ledge beyond a fence, which carries the outer springs of a ship that scrapes along it.</summary>
    private const float Ledge = 2f;

    private const float EdgeLight = 0.9f;
    private const float Keel = 1.6f;
    private const float Underside = 1.5f;
    private const float RibbedCurl = 150f;
    private const float RibHeight = 0.55f;
    private const float Third = 1f / 3f;

    /// <summary>Ice and turbo strips lie this far above the road.</summary>
    private const float Overlay = 0.15f;

    private static readonly Color Driving = new(1, 0, 0), Metal = new(1, 0, 0);
    private static readonly Color Light = new(0, 1, 0);
    private static readonly Color Hull = new(0, 0, 1), Glass = new(0, 0, 1);

    private readonly Course course;
    private readonly Reach[] paved;
    private readonly float ledge;

    public PieceMeshes(Piece piece)
    {
        var design = piece.Design;
        course = piece.Course;
        paved = Around(design.Gap);
        ledge = design.HasFences ? Ledge : 0f;

        Roadway = design.Hole is { } hole
            ? Slabs([.. Around(hole).Select(reach => (reach, -1f, 1f)), (hole, -1f, -Third), (hole, Third, 1f)])
            : Slabs([.. paved.Select(reach => (reach, -1f, 1f))]);
        if (design.HasRemovableFloor) RemovableFloor = Slabs([(design.Hole!.Value, -Third, Third)]);
        if (design.Hole is not null) HoleWarning = PieceDressing.HoleWarning(course.At(design.Hole.Value.From));
        if (design.Ice is { } ice) Ice = new Surface(IceSheet(Sweep.Drawn(course), ice), IceSheet(Sweep.Solid(course), ice));
        if (design.Turbos.Length > 0) Turbos = TurboStrips(design.Turbos);
        Dressing = PieceDressing.Of(piece);
        if (!design.HasFences) return;

        Rail = new Surface(Fence((0f, 0f, Metal), (0.9f, 0f, Glass), (3.9f, 0f, Light), (4.4f, 0f, default)), FenceWalls());
        Barrier = Fence((0f, 0f, Metal), (2.4f, 0.9f, Light), (2.9f, 0.9f, Metal), (2.9f, 1.8f, Metal),
            (-EdgeLight, 1.8f, default));
        Canopy = Fence((2.9f, 1.3f, Glass), (9f, 1.8f, Glass), (14f, -0.5f, Glass), (17f, -6f, Light), (17.2f, -6.6f, default));
    }

    public Surface Roadway { get; }
    public Surface? RemovableFloor { get; }
    public Surface? Ice { get; }
    public Mesh? Turbos { get; }
    public Mesh? Dressing { get; }
    public Mesh? HoleWarning { get; }
    public Surface? Rail { get; }
    public Mesh? Barrier { get; }
    public Mesh? Canopy { get; }

    private static Reach[] Around(Reach? opening) => opening is var (from, to) ? [new(0f, from), new(to, 1f)] : [Reach.Whole];

    private static Mesh IceSheet(Sweep sweep, Reach reach)
    {
        sweep.Band(reach, new Rail(-1f, Overlay), new Rail(1f, Overlay), Color.White, isRoad: true);
        return sweep.Build();
    }

    private Surface Slabs((Reach Reach, float Left, float Right)[] slabs)
    {
        var (drawn, solid, underside) = (Sweep.Drawn(course), Sweep.Solid(course), Sweep.Drawn(course));
        foreach (var (reach, left, right) in slabs)
        {
            var middle = (left + right) / 2f;
            Rail[] outline =
            [
                new(left), new(right), new(right, -EdgeLight), new(middle, -Road.Depth, Keel), new(middle, -Road.Depth, -Keel),
                new(left, -EdgeLight),
            ];
            Color[] kinds = [Driving, Light, Hull, Light, Hull, Light];
            var isAllHose = course.At(reach.From).Section == Section.Hose && course.At(reach.To).Section == Section.Hose;
            for (var i = 0; i < (isAllHose ? 1 : outline.Length); i++)
                drawn.Band(reach, outline[i], outline[(i + 1) % outline.Length], kinds[i], isRoad: i == 0);
            drawn.Ends(reach, Light, outline);
            solid.Band(reach, SolidEdge(left), SolidEdge(right), Driving);

            // Nobody flies on the underside; the triggers of a road below are fitted to it.
            if (!isAllHose) underside.Band(reach, new Rail(right, -Underside), new Rail(left, -Underside), Hull);
        }
        AddRibs(drawn);
        return new Surface(drawn.Build(), solid.Including(underside).Build());
    }

    private Rail SolidEdge(float side) => new(side, Beside: MathF.Abs(side) == 1f ? side * ledge : 0f);

    /// <summary>A tube has no edges to show where it is going, so it gets rings of light.</summary>
    private void AddRibs(Sweep drawn)
    {
        var count = Maths.RoundToInt(course.Length / Road.Tile);
        foreach (var share in Enumerable.Range(0, count).Select(rib => (rib + 0.5f) / count))
            if (MathF.Abs(course.At(share).Section.Curl) > RibbedCurl) drawn.Rib(share, RibHeight, Light);
    }

    /// <summary>
    /// Both fences, from a profile of points: each with its distance outward and the kind of band that follows it.
    /// </summary>
    private Mesh Fence(params (float Height, float Outward, Color Kind)[] profile)
    {
        var sweep = Sweep.Drawn(course);
        foreach (var reach in paved)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var rails = Array.ConvertAll(profile, point => new Rail(side, point.Height, side * point.Outward));
                for (var i = 0; i < rails.Length - 1; i++) sweep.Band(reach, rails[i], rails[i + 1], profile[i].Kind);
            }
        }
        return sweep.Build();
    }

    private Mesh FenceWalls()
    {
        var sweep = Sweep.Solid(course);
        foreach (var reach in paved)
        {
            sweep.Band(reach, new Rail(-1f, FenceWallHeight), new Rail(-1f), Metal);
            sweep.Band(reach, new Rail(1f), new Rail(1f, FenceWallHeight), Metal);
        }
        return sweep.Build();
    }

    private Mesh TurboStrips(TurboStrip[] strips)
    {
        var sweep = Sweep.Drawn(course);
        foreach (var (across, reach) in strips)
            sweep.Band(reach, new Rail(0f, Overlay, across - TurboWidth / 2f),
                new Rail(0f, Overlay, across + TurboWidth / 2f), Color.White);
        return sweep.Build();
    }
}
