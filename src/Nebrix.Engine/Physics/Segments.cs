/*
 * Finds where two capsule spines come closest, from which Solver measures how deep hulls overlap.
 */
namespace Nebrix.Engine;

/// <summary>Nearest points on line segments.</summary>
internal static class Segments
{
    private const float Tiny = 1e-6f;

    /// <summary>
    /// Tiny keeps a segment of no length from dividing zero by zero.
    /// </summary>
    public static Vector3 NearestTo(Vector3 point, Vector3 from, Vector3 to) =>
        Maths.Lerp(from, to, Vector3.Dot(point - from, to - from) / MathF.Max(Vector3.DistanceSquared(from, to), Tiny));

    /// <summary>The point of each segment that is nearest to the other.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) Nearest((Vector3 From, Vector3 To) first, (Vector3 From, Vector3 To) second)
    {
        var across = (second.To - second.From).Normalized;
        var (start, way) = ((first.From - second.From).Without(across), (first.To - first.From).Without(across));
        // Seen along the second segment, that segment is a point, and this is the share of the
        // first at which it passes nearest. Parallel segments have no single answer, so the middle
        // is taken.
        var share = way.LengthSquared() > Tiny ? -Vector3.Dot(start, way) / way.LengthSquared() : 0.5f;

        var onSecond = NearestTo(Maths.Lerp(first.From, first.To, share), second.From, second.To);
        return (NearestTo(onSecond, first.From, first.To), onSecond);
    }
}
