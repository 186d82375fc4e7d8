namespace Nebrix.Content;

/// <summary>
/// A line that runs along the road: at a share of its half width (-1 left, 1 right), a little beside that, at a
/// height.
/// </summary>
internal readonly record struct Rail(float Side, float Height = 0f, float Beside = 0f)
{
    public float Across(in Section section) => Side * section.HalfWidth + Beside;
}

/// <summary>Stretches bands between rails along a course, with no more triangles than its bends and twists call for.</summary>
internal sealed class Sweep(Course course, Sweep.Grain grain)
{
    private const float LongestFacet = 100f;
    private const float Tiny = 0.01f;

    private readonly MeshBuilder mesh = new();
    private readonly Dictionary<Reach, List<Station>> ringsByReach = [];
    private readonly float tilesLong = MathF.Max(MathF.Round(course.Length / Road.Tile), 1f);

    /// <summary>For the eye.</summary>
    public static Sweep Drawn(Course course) => new(course, new Grain(Degrees: 5f, TwistedWidth: 14f, CurlDegrees: 18f));

    /// <summary>For the hover springs, which feel every facet.</summary>
    public static Sweep Solid(Course course) => new(course, new Grain(Degrees: 1.5f, TwistedWidth: 5f, CurlDegrees: 9f));

    /// <summary>A band faces upward when it goes from left to right, and to the left when it goes upward.</summary>
    /// <param name="isRoad">The texture runs across it in road widths rather than from 0 to 1.</param>
    public void Band(Reach reach, Rail from, Rail to, Color kind, bool isRoad = false)
    {
        if (!ringsByReach.TryGetValue(reach, out var rings)) ringsByReach[reach] = rings = RingsOf(course.Along(reach));
        var columns = ColumnsFor(rings, MathF.Abs(to.Side - from.Side) / 2f);
        foreach (var (ring, station) in rings.Index())
        {
            var (left, right) = (from.Across(station.Section), to.Across(station.Section));
            Vector3 PointAt(float t) => station.Point(left + (right - left) * t, from.Height + (to.Height - from.Height) * t);

            for (var column = 0; column <= columns; column++)
            {
                var t = (float)column / columns;
                var normal = Vector3.Cross(station.Forward, PointAt(t + Tiny) - PointAt(t - Tiny)).Normalized;
                var u = isRoad ? 0.5f + Maths.Lerp(left, right, t) / station.Section.Width * station.Section.Strips : t;
                var corner = mesh.Add(new Vertex(PointAt(t), normal, new Vector2(u, station.Share * tilesLong), kind));
                if (ring > 0 && column > 0) mesh.Quad(corner - columns - 2, corner - 1, corner, corner - columns - 1);
            }
        }
    }

    /// <summary>A thin line right across the surface.</summary>
    public void Rib(float share, float height, Color kind) =>
        Band(new Reach(share, share + 1f / (course.Stations.Count - 1)), new Rail(-1f, height), new Rail(1f, height), kind);

    /// <summary>Closes both cut ends of a convex outline that goes round clockwise.</summary>
    public void Ends(Reach reach, Color kind, params Rail[] outline)
    {
        Vector3[] Corners(Station station) =>
            Array.ConvertAll(outline, rail => station.Point(rail.Across(station.Section), rail.Height));

        if (course.At(reach.From) is { Section.Curl: 0f } first) mesh.Face(kind, Corners(first));
        if (course.At(reach.To) is { Section.Curl: 0f } last) mesh.Face(kind, [.. Corners(last).Reverse()]);
    }

    public Sweep Including(Sweep other)
    {
        mesh.Append(other.Build(), Matrix4x4.Identity);
        return this;
    }

    public Mesh Build() => mesh.Build();

    private static float Twist(in Station a, in Station b) => MathF.Abs(Vector3.Dot(b.Up - a.Up, a.Right + b.Right));

    private List<Station> RingsOf(ReadOnlySpan<Station> stations)
    {
        var rings = new List<Station> { stations[0] };
        var change = 0f;
        for (var i = 1; i < stations.Length - 1; i++)
        {
            var (before, here) = (stations[i - 1], stations[i]);
            change += MathF.Max(Vector3.Angle(before.Forward, here.Forward), 2f * Vector3.Angle(before.Up, here.Up))
                + MathF.Abs(here.Section.Curl - before.Section.Curl) / 12f
                + MathF.Abs(here.Section.Width - before.Section.Width) / 4f;

            // A long facet that ended in the first hint of a slope would cut through the ships.
            var length = (here.Share - rings[^1].Share) * course.Length;
            if (change * MathF.Max(length / 15f, 1f) < grain.Degrees && length < LongestFacet) continue;
            rings.Add(here);
            change = 0f;
        }
        rings.Add(stations[^1]);
        return rings;
    }

    /// <summary>A twisted or curled band needs facets across it too.</summary>
    private int ColumnsFor(List<Station> rings, float widthShare)
    {
        var isTwisted = rings.Zip(rings.Skip(1)).Any(pair => Twist(pair.First, pair.Second) > Tiny / 4f);
        var forTwist = isTwisted ? rings.Max(ring => ring.Section.Width) / grain.TwistedWidth : 0f;
        var forCurl = rings.Max(ring => MathF.Abs(ring.Section.Curl)) / grain.CurlDegrees;
        return Math.Max((int)MathF.Ceiling(MathF.Max(forTwist, forCurl) * widthShare), 1);
    }

    /// <summary>The most that a facet may turn along the road, span across a twist, and turn across a curl.</summary>
    internal readonly record struct Grain(float Degrees, float TwistedWidth, float CurlDegrees);
}
