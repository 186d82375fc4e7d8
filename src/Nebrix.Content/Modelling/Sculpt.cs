namespace Nebrix.Content;

/// <summary>
/// Builds a model out of skinned rings. Every solid is convex in section, and its faces find the outside by themselves.
/// </summary>
internal sealed class Sculpt
{
    /// <summary>Neighbouring faces that differ by less than this (about 32 degrees) are shaded as one curved surface.</summary>
    private const float SmoothCosine = 0.85f;

    private readonly MeshBuilder mesh = new();

    public bool IsFaceted { get; init; }

    /// <summary>Applied to everything added from now on.</summary>
    public Matrix4x4 Frame { get; private set; } = Matrix4x4.Identity;

    /// <summary>Builds a part in a frame of its own.</summary>
    public void Within(Matrix4x4 frame, Action build)
    {
        var outer = Frame;
        Frame = frame * outer;
        build();
        Frame = outer;
    }

    public void At(Vector3 position, Vector3 angles, Action build) =>
        Within(Rotations.Basis(Rotations.Euler(angles)) * Matrix4x4.CreateTranslation(position), build);

    /// <summary>Builds a part on the right and again on the left.</summary>
    public void Mirrored(Action build)
    {
        build();
        Within(Matrix4x4.CreateScale(-1f, 1f, 1f), build);
    }

    /// <summary>Builds a part several times round the y axis.</summary>
    public void Around(int count, Action<int> build)
    {
        foreach (var i in Enumerable.Range(0, count)) Within(Matrix4x4.CreateRotationY(MathF.Tau * i / count), () => build(i));
    }

    /// <summary>
    /// Joins rings of equally many points, and closes both ends. Its u runs round a ring and its v from end to end.
    /// </summary>
    /// <param name="paint">
    /// The colour of the face between a ring and the next, after a point; the ends are bands -1 and last.
    /// </param>
    public void Skin(IReadOnlyList<Vector3[]> rings, Func<int, int, Color> paint, bool isCapped = true, int bandsPerV = 1)
    {
        var placed = rings.Select(ring => ring.Select(point => Vector3.Transform(point, Frame)).ToArray()).ToArray();
        var (bands, sides) = (placed.Length - 1, placed[0].Length);
        var normals = new Vector3[bands, sides];
        var outwardness = 0f;
        for (var band = 0; band < bands; band++)
        {
            var centre = (Middle(placed[band]) + Middle(placed[band + 1])) / 2f;
            for (var side = 0; side < sides; side++)
            {
                var area =
                    Vector3.Cross(Point(band + 1, side + 1) - Point(band, side), Point(band, side + 1) - Point(band + 1, side));
                outwardness += Vector3.Dot(area, Point(band, side) - centre);
                normals[band, side] = area.Normalized;
            }
        }

        for (var band = 0; band < bands; band++)
        {
            for (var side = 0; side < sides; side++)
            {
                if (normals[band, side] == Vector3.Zero) continue;
                var (a, b, c, d) =
                    (Corner(band, side, 0, 0), Corner(band, side, 1, 0), Corner(band, side, 1, 1), Corner(band, side, 0, 1));
                if (outwardness > 0f) mesh.Quad(a, b, c, d);
                else mesh.Quad(a, d, c, b);
            }
        }
        if (!isCapped) return;
        Cap(placed[0], Middle(placed[^1]), paint(-1, 0));
        Cap(placed[^1], Middle(placed[0]), paint(bands, 0));

        Vector3 Point(int ring, int index) => placed[ring][index % sides];

        int Corner(int band, int side, int along, int round)
        {
            var (own, sum) = (normals[band, side], Vector3.Zero);
            for (var i = Math.Max(band + along - 1, 0); i <= Math.Min(band + along, bands - 1); i++)
                for (var j = side + round - 1; j <= side + round; j++)
                    if (normals[i, (j + sides) % sides] is var other && Vector3.Dot(own, other) > SmoothCosine) sum += other;

            var normal = (IsFaceted ? own : sum.Normalized) * (outwardness > 0f ? 1f : -1f);
            var uv = new Vector2(side + round, (float)(band + along) / bandsPerV);
            return mesh.Add(new Vertex(Point(band + along, side + round), normal, uv, paint(band, side)));
        }
    }

    /// <summary>Turns an outline of (radius, height) points about the y axis. Each point's colour holds up to the next.</summary>
    public void Lathe(int sides, params (float Radius, float Y, Color Color)[] outline) => Skin(
        [.. outline.Select(point => Circle(sides, point.Radius, point.Y))],
        (band, _) => outline[Math.Max(band, 0)].Color);

    /// <summary>A ring about the y axis whose section is a box with cut corners.</summary>
    public void Hoop(float radius, float thickness, float height, int segments, Color color, Color inner, Color outer,
        int bandsPerV = 1)
    {
        var (x, y) = (thickness / 2f, height / 2f);
        Vector2[] section = [new(x, -y / 3f), new(x, y / 3f), new(x / 2f, y), new(-x / 2f, y), new(-x, y / 3f), new(-x, -y / 3f),
            new(-x / 2f, -y), new(x / 2f, -y)];
        Skin(
            [.. Enumerable.Range(0, segments + 1).Select(i => MathF.SinCos(MathF.Tau * i / segments)).Select(turn =>
                section.Select(point => new Vector3((radius + point.X) * turn.Sin, point.Y, (radius + point.X) * turn.Cos))
                    .ToArray())],
            (_, side) => side == 0 ? outer : side == 4 ? inner : color,
            isCapped: false, bandsPerV);
    }

    public void Box(Vector3 centre, Vector3 size, Color color) => Within(
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre),
        () => Lathe(4, (MathF.Sqrt(0.5f), -0.5f, color), (MathF.Sqrt(0.5f), 0.5f, color)));

    public void Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 4) => Within(
        Rotations.Basis(Rotations.Between(Vector3.Up, to - from)) * Matrix4x4.CreateTranslation(from),
        () => Lathe(sides, (radius, 0f, color), (radius, Vector3.Distance(from, to), color)));

    public Mesh Build() => mesh.Build();

    /// <summary>Begins half a side from +z, so that four sides make a square along the axes.</summary>
    public static Vector3[] Circle(int sides, float radius, float y) =>
    [
        .. Enumerable.Range(0, sides).Select(i => MathF.SinCos(MathF.Tau * (i + 0.5f) / sides))
            .Select(turn => new Vector3(turn.Sin * radius, y, turn.Cos * radius)),
    ];

    private static Vector3 Middle(Vector3[] ring) => ring.Aggregate(Vector3.Add) / ring.Length;

    private void Cap(Vector3[] ring, Vector3 inside, Color color)
    {
        var centre = Middle(ring);
        var area = ring.Select((point, i) => Vector3.Cross(point - centre, ring[(i + 1) % ring.Length] - centre))
            .Aggregate(Vector3.Add);
        if (area.Normalized == Vector3.Zero) return;

        var facesOut = Vector3.Dot(area, centre - inside) > 0f;
        var normal = area.Normalized * (facesOut ? 1f : -1f);
        var hub = mesh.Add(new Vertex(centre, normal, new Vector2(0.5f), color));
        foreach (var point in facesOut ? ring : ring.Reverse()) mesh.Add(new Vertex(point, normal, new Vector2(0f, 0.5f), color));
        for (var i = 0; i < ring.Length; i++) mesh.Triangle(hub, hub + 1 + i, hub + 1 + (i + 1) % ring.Length);
    }
}
