using System.Numerics;

namespace Nebrix.Backend;

/// <summary>What a ship meets on a circuit.</summary>
internal enum SurfaceKind
{
    /// <summary>Anything that a ship rides on: road, loop, tube, ramp, and the turbo strips and ice that lie on them.</summary>
    Road,

    Fence,

    /// <summary>The volume over a turbo strip, in which a ship is boosted.</summary>
    Turbo,

    Ice,
}

/// <summary>One of a circuit's surfaces, laid in the world.</summary>
/// <param name="IsLoop">It is the road of a loop, under which the game halves a trigger's top.</param>
/// <param name="Pulls">It is the road of a piece that pulls a ship onto it harder than gravity.</param>
/// <param name="Trapped">
/// It is part of a piece on whose road a trap stands, walls, columns, mines or rings, which the surfaces leave out: its nose
/// turns a ship that meets it aside.
/// </param>
internal readonly record struct LaidSurface(PieceSurface Surface, Matrix4x4 ToWorld, bool IsLoop, bool Pulls = false,
    bool Trapped = false);

/// <summary>A turbo strip's volume laid in the world: its middle, its rows of right, up and forward, and half its size.</summary>
internal readonly record struct LaidStrip(Vector3 Middle, Matrix4x4 Basis, Vector3 Half);

/// <summary>A circuit's surfaces laid out in the world as the game's colliders lay them.</summary>
/// <remarks>
/// The faces are sorted into a grid of cubes once for the circuit, so that a question about a point or a ray only looks
/// at the faces in the cubes that it reaches.
/// </remarks>
internal sealed class RoadSurfaces
{
    /// <summary>
    /// The farthest that a laid surface lies from the game's: the catalogue writes each corner to a thousandth of a unit,
    /// at most half a thousandth off along each axis, and every point of a face moves no further than its corners.
    /// </summary>
    public const float Error = 0.0009f;

    /// <summary>A ray still meets a face this far outside its edges, as the game's rays do, so that none slips through a seam.</summary>
    private const float EdgeSlack = 2e-3f;

    /// <summary>The farthest behind its front that a face may be taken to lie, for a flight's crossing of it.</summary>
    public const float MostBehind = 0.05f;

    private const float Cube = 12.5f;

    /// <summary>No more cubes than this along any axis, however far apart a circuit's surfaces lie.</summary>
    private const int MostCubes = 512;

    private readonly Face[] faces;
    private readonly LaidStrip[] strips;
    private readonly Vector3 corner;
    private readonly float cube;
    private readonly (int X, int Y, int Z) size;

    /// <summary>Where each cube's faces begin in <see cref="cubed"/>, one past the last cube's end included.</summary>
    private readonly int[] firsts;
    private readonly int[] cubed;

    public RoadSurfaces(IEnumerable<LaidSurface> surfaces, IEnumerable<LaidStrip> strips)
    {
        faces = [.. surfaces.SelectMany(Faces)];
        this.strips = [.. strips];
        var (low, high) = faces.Length == 0
            ? (Vector3.Zero, Vector3.One)
            : (faces.Aggregate(new Vector3(float.MaxValue), (all, face) => Vector3.Min(all, face.Low)),
                faces.Aggregate(new Vector3(float.MinValue), (all, face) => Vector3.Max(all, face.High)));

        corner = low - Vector3.One;
        var reach = high - corner + Vector3.One;
        cube = MathF.Max(Cube, MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z)) / MostCubes);
        size = ((int)(reach.X / cube) + 1, (int)(reach.Y / cube) + 1, (int)(reach.Z / cube) + 1);

        firsts = new int[size.X * size.Y * size.Z + 1];
        foreach (var face in faces) ForEachCube(face.Low, face.High, index => firsts[index + 1]++);
        for (var index = 1; index < firsts.Length; index++) firsts[index] += firsts[index - 1];
        cubed = new int[firsts[^1]];
        var filled = firsts[..^1];
        for (var number = 0; number < faces.Length; number++)
        {
            var at = number;
            ForEachCube(faces[number].Low, faces[number].High, index => cubed[filled[index]++] = at);
        }
    }

    public int FaceCount => faces.Length;

    /// <summary>
    /// How far the point lies from the nearest surface of that kind, looking no further than <paramref name="within"/>;
    /// PositiveInfinity when none is that near. Inside a turbo strip's volume it is 0.
    /// </summary>
    public float Clearance(Vector3 point, float within, SurfaceKind kind = SurfaceKind.Road) =>
        Nearest(point, within, kind) is var (nearest, _) ? Vector3.Distance(point, nearest) : float.PositiveInfinity;

    /// <summary>The nearest point of a surface of that kind within <paramref name="within"/>, and its face's normal, or null.</summary>
    public (Vector3 Point, Vector3 Normal)? Nearest(Vector3 point, float within, SurfaceKind kind = SurfaceKind.Road)
    {
        if (!(within >= 0f) || !IsPoint(point)) return null;
        if (kind == SurfaceKind.Turbo) return NearestStrip(point, within);

        var (best, found) = (within * within, -1);
        var nearest = Vector3.Zero;
        foreach (var number in FacesNear(point, within))
        {
            ref readonly var face = ref faces[number];
            if (!face.Is(kind)) continue;
            var across = Vector3.Dot(point - face.A, face.Normal);
            if (across * across > best) continue;

            var candidate = face.NearestTo(point);
            var apart = Vector3.DistanceSquared(point, candidate);
            if (apart > best) continue;
            (best, found, nearest) = (apart, number, candidate);
        }
        return found < 0 ? null : (nearest, faces[found].Normal);
    }

    /// <summary>Whether the road of a piece that pulls harder than gravity lies within <paramref name="within"/> of the point.</summary>
    public bool Pulls(Vector3 point, float within) => Any(point, within, static (in Face face) => face.Pulls);

    /// <summary>Whether a surface of a piece on which a trap stands lies within <paramref name="within"/> of the point.</summary>
    public bool Traps(Vector3 point, float within) => Any(point, within, static (in Face face) => face.Trapped);

    /// <summary>
    /// The most that a road's face within <paramref name="within"/> of the point, on its front, is tilted, as the share of a speed along
    /// it that goes upwards: 0 on a flat road, 1 up a wall or on any face turned downwards, as a loop's or a tube's roof;
    /// 0 when none is that near.
    /// </summary>
    public float Steepest(Vector3 point, float within)
    {
        if (!(within >= 0f) || !IsPoint(point)) return 0f;
        var (steepest, reach) = (0f, within * within);
        foreach (var number in FacesNear(point, within))
        {
            ref readonly var face = ref faces[number];
            if (!face.Is(SurfaceKind.Road) || Vector3.Dot(point - face.A, face.Normal) < 0f
                || Vector3.DistanceSquared(point, face.NearestTo(point)) > reach) continue;
            var tilt = face.Normal.Y < 0f ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - face.Normal.Y * face.Normal.Y));
            steepest = MathF.Max(steepest, tilt);
        }
        return steepest;
    }

    /// <summary>
    /// How far along a ray the first front face of a road or fence lies, as the game's rays see them (front faces only,
    /// watertight on shared edges); null within <paramref name="length"/>.
    /// </summary>
    public float? Cast(Vector3 origin, Vector3 direction, float length) =>
        Hit(origin, direction, length) is { } hit ? hit.Distance : null;

    /// <summary>
    /// How far along a ray the first front face of the road lies, looking through the fences as a ship's springs do; null
    /// within <paramref name="length"/>.
    /// </summary>
    public float? CastToRoad(Vector3 origin, Vector3 direction, float length) =>
        Hit(origin, direction, length, fences: false) is { } hit ? hit.Distance : null;

    /// <summary>
    /// How far along a ray it first crosses the road from either side, or a fence from its front, each face taken to lie
    /// <paramref name="behind"/> behind its front (at most <see cref="MostBehind"/>); null within <paramref name="length"/>.
    /// </summary>
    public float? Crossing(Vector3 origin, Vector3 direction, float length, float behind) =>
        Hit(origin, direction, length, Math.Clamp(behind, 0f, MostBehind)) is { } hit ? hit.Distance : null;

    /// <summary>
    /// The first front face along a ray, what it is, whether it is the road of a loop and the way that it faces; or, given
    /// how far <paramref name="behind"/> its front each face is taken to lie, the first face that the ray crosses: the road
    /// from either side, a fence from its front. Without <paramref name="fences"/> the ray passes through them.
    /// </summary>
    internal (float Distance, SurfaceKind Kind, bool IsLoop, Vector3 Normal)? Hit(Vector3 origin, Vector3 direction, float length,
        float? behind = null, bool fences = true)
    {
        direction = Vector3.Normalize(direction);
        if (!(length > 0f) || !IsPoint(origin) || !IsPoint(direction)) return null;

        // Steps from cube to cube along the ray from where it enters the grid, stopping once the nearest hit lies within
        // the cubes passed; a ray from far away starts at the grid's edge.
        if (Entry(origin, direction, length) is not { } skipped) return null;
        var start = (origin + direction * skipped - corner) / cube;
        var (x, y, z) = ((int)MathF.Floor(start.X), (int)MathF.Floor(start.Y), (int)MathF.Floor(start.Z));
        var step = (X: Math.Sign(direction.X), Y: Math.Sign(direction.Y), Z: Math.Sign(direction.Z));
        var across = new Vector3(Across(direction.X), Across(direction.Y), Across(direction.Z));
        var next = new Vector3(Next(start.X, x, step.X, across.X), Next(start.Y, y, step.Y, across.Y),
            Next(start.Z, z, step.Z, across.Z));
        var (best, found) = (length, -1);
        var travelled = skipped;
        while (travelled <= best)
        {
            if (x >= 0 && y >= 0 && z >= 0 && x < size.X && y < size.Y && z < size.Z)
            {
                var index = (x * size.Y + y) * size.Z + z;
                for (var at = firsts[index]; at < firsts[index + 1]; at++)
                {
                    var number = cubed[at];
                    if (!fences && faces[number].Kind == SurfaceKind.Fence) continue;
                    if (faces[number].Cast(origin, direction, best, behind, out var distance) && (found < 0 || distance < best))
                        (best, found) = (distance, number);
                }
            }
            else if (Leaves(x, step.X, size.X) || Leaves(y, step.Y, size.Y) || Leaves(z, step.Z, size.Z))
            {
                break;
            }

            if (next.X <= next.Y && next.X <= next.Z) (travelled, x, next.X) = (next.X, x + step.X, next.X + across.X);
            else if (next.Y <= next.Z) (travelled, y, next.Y) = (next.Y, y + step.Y, next.Y + across.Y);
            else (travelled, z, next.Z) = (next.Z, z + step.Z, next.Z + across.Z);
            travelled = skipped + travelled * cube;
        }
        return found < 0 ? null : (best, faces[found].Kind, faces[found].IsLoop, faces[found].Normal);
    }

    /// <summary>How far along the ray it enters the grid's box, 0 when it starts inside; null when it misses it within the length.</summary>
    private float? Entry(Vector3 origin, Vector3 direction, float length)
    {
        var (far, enters, leaves) = (corner + new Vector3(size.X, size.Y, size.Z) * cube, 0f, length);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, way, low, high) = (origin[axis], direction[axis], corner[axis], far[axis]);
            if (way == 0f)
            {
                if (from < low || from > high) return null;
                continue;
            }
            var (one, other) = ((low - from) / way, (high - from) / way);
            (enters, leaves) = (MathF.Max(enters, MathF.Min(one, other)), MathF.Min(leaves, MathF.Max(one, other)));
        }
        return enters <= leaves ? enters : null;
    }

    private bool Any(Vector3 point, float within, Asked asked)
    {
        if (!(within >= 0f) || !IsPoint(point)) return false;
        foreach (var number in FacesNear(point, within))
        {
            ref readonly var face = ref faces[number];
            if (asked(face) && Vector3.DistanceSquared(point, face.NearestTo(point)) <= within * within) return true;
        }
        return false;
    }

    private delegate bool Asked(in Face face);

    private static bool IsPoint(Vector3 point) => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);

    private static float Across(float direction) => direction == 0f ? float.PositiveInfinity : 1f / MathF.Abs(direction);

    private static float Next(float start, int at, int step, float across) =>
        step > 0 ? (at + 1 - start) * across : step < 0 ? (start - at) * across : float.PositiveInfinity;

    /// <summary>Outside the grid and going further away on that axis.</summary>
    private static bool Leaves(int at, int step, int count) => (at < 0 && step <= 0) || (at >= count && step >= 0);

    private (Vector3 Point, Vector3 Normal)? NearestStrip(Vector3 point, float within)
    {
        var (best, found) = (within, -1);
        var nearest = Vector3.Zero;
        for (var number = 0; number < strips.Length; number++)
        {
            var strip = strips[number];
            var offset = point - strip.Middle;
            var (right, up, forward) = (Row(strip.Basis, 0), Row(strip.Basis, 1), Row(strip.Basis, 2));
            var inside = Vector3.Clamp(new Vector3(Vector3.Dot(offset, right), Vector3.Dot(offset, up), Vector3.Dot(offset, forward)),
                -strip.Half, strip.Half);
            var candidate = strip.Middle + right * inside.X + up * inside.Y + forward * inside.Z;
            var apart = Vector3.Distance(point, candidate);
            if (apart <= best) (best, found, nearest) = (apart, number, candidate);
        }
        return found < 0 ? null : (nearest, Row(strips[found].Basis, 1));
    }

    private static Vector3 Row(Matrix4x4 basis, int row) => row switch
    {
        0 => new(basis.M11, basis.M12, basis.M13),
        1 => new(basis.M21, basis.M22, basis.M23),
        _ => new(basis.M31, basis.M32, basis.M33),
    };

    /// <summary>
    /// The faces, by number, in every cube that the box reaching <paramref name="within"/> about the point touches; a face
    /// that lies in several of those cubes comes once for each.
    /// </summary>
    private NearFaces FacesNear(Vector3 point, float within) =>
        new(this, CubeOf(point - new Vector3(within)), CubeOf(point + new Vector3(within)));

    /// <summary>Walks the cubes from one corner to the other, and the faces listed in each, without allocating.</summary>
    private ref struct NearFaces(RoadSurfaces surfaces, (int X, int Y, int Z) from, (int X, int Y, int Z) to)
    {
        private (int X, int Y, int Z) cube = (from.X, from.Y, from.Z - 1);
        private int at, end;

        public readonly int Current => surfaces.cubed[at];

        public readonly NearFaces GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++at >= end)
                if (!NextCube()) return false;
            return true;
        }

        private bool NextCube()
        {
            if (++cube.Z > to.Z)
            {
                cube.Z = from.Z;
                if (++cube.Y > to.Y)
                {
                    cube.Y = from.Y;
                    if (++cube.X > to.X) return false;
                }
            }
            var index = (cube.X * surfaces.size.Y + cube.Y) * surfaces.size.Z + cube.Z;
            (at, end) = (surfaces.firsts[index] - 1, surfaces.firsts[index + 1]);
            return true;
        }
    }

    private (int X, int Y, int Z) CubeOf(Vector3 point)
    {
        var at = (point - corner) / cube;
        return (Math.Clamp((int)MathF.Floor(at.X), 0, size.X - 1), Math.Clamp((int)MathF.Floor(at.Y), 0, size.Y - 1),
            Math.Clamp((int)MathF.Floor(at.Z), 0, size.Z - 1));
    }

    private void ForEachCube(Vector3 low, Vector3 high, Action<int> act)
    {
        var reach = new Vector3(EdgeSlack + MostBehind);
        var (from, to) = (CubeOf(low - reach), CubeOf(high + reach));
        for (var x = from.X; x <= to.X; x++)
            for (var y = from.Y; y <= to.Y; y++)
                for (var z = from.Z; z <= to.Z; z++)
                    act((x * size.Y + y) * size.Z + z);
    }

    private static IEnumerable<Face> Faces(LaidSurface laid)
    {
        var (surface, kind) = (laid.Surface, KindOf(laid.Surface.Part));
        var corners = Array.ConvertAll(surface.Corners, point => Vector3.Transform(point, laid.ToWorld));
        for (var at = 0; at + 2 < surface.Faces.Length; at += 3)
        {
            var face = new Face(corners[surface.Faces[at]], corners[surface.Faces[at + 1]], corners[surface.Faces[at + 2]],
                kind, laid.IsLoop && surface.Part == PiecePart.Road)
            {
                Pulls = laid.Pulls && surface.Part == PiecePart.Road,
                Trapped = laid.Trapped,
            };
            // Rounding folds a sliver flat now and then; its neighbours cover it.
            if (face.Normal != Vector3.Zero) yield return face;
        }
    }

    private static SurfaceKind KindOf(PiecePart part) => part switch
    {
        PiecePart.Road or PiecePart.Floor => SurfaceKind.Road,
        PiecePart.Ice => SurfaceKind.Ice,
        _ => SurfaceKind.Fence,
    };

    /// <summary>Three corners, clockwise from the front, and the unit normal of that side.</summary>
    private readonly struct Face
    {
        public readonly Vector3 A, B, C, Normal;
        public readonly SurfaceKind Kind;
        public readonly bool IsLoop;

        public bool Pulls { get; init; }

        public bool Trapped { get; init; }

        public Face(Vector3 a, Vector3 b, Vector3 c, SurfaceKind kind, bool isLoop)
        {
            (A, B, C, Kind, IsLoop) = (a, b, c, kind, isLoop);
            var normal = Vector3.Cross(b - a, c - a);
            Normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.Zero;
        }

        public Vector3 Low => Vector3.Min(A, Vector3.Min(B, C));

        public Vector3 High => Vector3.Max(A, Vector3.Max(B, C));

        /// <summary>A road question takes ice too, which a ship rides on.</summary>
        public bool Is(SurfaceKind asked) => Kind == asked || (asked == SurfaceKind.Road && Kind == SurfaceKind.Ice);

        /// <summary>
        /// Meets the front only, and no farther than <paramref name="within"/>, as the game's faces meet a ray; or, taken to
        /// lie so far <paramref name="behind"/> its front, a road's from either side. A fence stops a ship only from its front:
        /// honest ships pass the backs of fences that stand across the road where curved pieces meet.
        /// </summary>
        public bool Cast(Vector3 origin, Vector3 direction, float within, float? behind, out float distance)
        {
            var approach = Vector3.Dot(direction, Normal);
            distance = (Vector3.Dot(A - origin, Normal) - (behind ?? 0f)) / approach;
            var met = behind is null || Kind == SurfaceKind.Fence ? approach < 0f : approach != 0f;
            if (!(met && distance >= 0f && distance <= within)) return false;

            var point = origin + direction * distance;
            return IsWithin(A, B, point) && IsWithin(B, C, point) && IsWithin(C, A, point);
        }

        public Vector3 NearestTo(Vector3 point)
        {
            // From the corners, edges and inside of the triangle, whichever region the point faces.
            var (ab, ac, ap) = (B - A, C - A, point - A);
            var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
            if (d1 <= 0f && d2 <= 0f) return A;

            var bp = point - B;
            var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
            if (d3 >= 0f && d4 <= d3) return B;

            var vc = d1 * d4 - d3 * d2;
            if (vc <= 0f && d1 >= 0f && d3 <= 0f) return A + ab * (d1 / (d1 - d3));

            var cp = point - C;
            var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
            if (d6 >= 0f && d5 <= d6) return C;

            var vb = d5 * d2 - d1 * d6;
            if (vb <= 0f && d2 >= 0f && d6 <= 0f) return A + ac * (d2 / (d2 - d6));

            var va = d3 * d6 - d5 * d4;
            if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return B + (C - B) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

            var share = 1f / (va + vb + vc);
            return A + ab * (vb * share) + ac * (vc * share);
        }

        private bool IsWithin(Vector3 from, Vector3 to, Vector3 point)
        {
            var edge = to - from;
            var side = Vector3.Dot(Vector3.Cross(edge, point - from), Normal);
            return side > 0f || side * side < EdgeSlack * EdgeSlack * Vector3.Dot(edge, edge);
        }
    }
}

/// <summary>A circuit's surfaces as the server lays them, for the tools and tests, which see none of the server's own types.</summary>
public sealed class CircuitSurfaces
{
    private readonly RoadSurfaces surfaces;

    private CircuitSurfaces(RoadSurfaces surfaces) => this.surfaces = surfaces;

    /// <summary>How many faces the circuit's surfaces have.</summary>
    public int Faces => surfaces.FaceCount;

    /// <summary>Lays out a circuit as the game sends it, afresh.</summary>
    public static CircuitSurfaces Of(string circuit) => new(Course.Of(circuit, Catalogue.Game).Surfaces);

    /// <summary>How far along a ray the first front face of a road or fence lies; null within the length.</summary>
    public float? Cast(Vector3 origin, Vector3 direction, float length) => surfaces.Cast(origin, direction, length);

    /// <summary>The first front face of a road or fence along a ray within the length: how far, and the way that it faces.</summary>
    public (float Distance, Vector3 Normal)? Meet(Vector3 origin, Vector3 direction, float length) =>
        surfaces.Hit(origin, direction, length) is { } hit ? (hit.Distance, hit.Normal) : null;

    /// <summary>How far the point lies from the nearest road, looking no further than <paramref name="within"/>.</summary>
    public float ClearanceToRoad(Vector3 point, float within) => surfaces.Clearance(point, within);

    /// <summary>How far the point lies from the nearest fence or wall, looking no further than <paramref name="within"/>.</summary>
    public float ClearanceToFence(Vector3 point, float within) => surfaces.Clearance(point, within, SurfaceKind.Fence);

    /// <summary>How far the point lies from the nearest turbo strip's volume, 0 inside one.</summary>
    public float ClearanceToTurbo(Vector3 point, float within) => surfaces.Clearance(point, within, SurfaceKind.Turbo);
}
