namespace Nebrix.Engine;

/// <summary>Three corners, clockwise from the front, and the unit normal of that side.</summary>
internal readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c)
{
    /// <summary>
    /// A ray still counts this far outside an edge. Pieces and grid points lie on round coordinates, so rays run exactly
    /// along the seams all the time, and rounding must not let one slip between two triangles.
    /// </summary>
    public const float EdgeSlack = 2e-3f;

    public readonly Vector3 A = a;
    public readonly Vector3 B = b;
    public readonly Vector3 C = c;
    public readonly Vector3 Normal = Vector3.Cross(b - a, c - a).Normalized;

    public Bounds Bounds => Bounds.Around([A, B, C]);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    /// <summary>
    /// Meets the front only, and no farther than <paramref name="within"/>. The distance is in lengths of
    /// <paramref name="direction"/>.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 direction, float within, out float distance)
    {
        var approach = Dot(direction, Normal);
        distance = Dot(A - origin, Normal) / approach;
        if (!(approach < 0f && distance >= 0f && distance <= within)) return false;

        return Covers(origin + direction * distance, EdgeSlack);
    }

    public Vector3 NearestTo(Vector3 point)
    {
        if (Covers(point, 0f)) return point - Normal * Vector3.Dot(point - A, Normal);

        var nearest = Segments.NearestTo(point, A, B);
        nearest = Nearer(point, nearest, Segments.NearestTo(point, B, C));
        return Nearer(point, nearest, Segments.NearestTo(point, C, A));
    }

    private static Vector3 Nearer(Vector3 point, Vector3 one, Vector3 other) =>
        Vector3.DistanceSquared(point, one) <= Vector3.DistanceSquared(point, other) ? one : other;

    private bool Covers(Vector3 point, float slack) =>
        IsWithin(A, B, point, slack) && IsWithin(B, C, point, slack) && IsWithin(C, A, point, slack);

    private bool IsWithin(Vector3 from, Vector3 to, Vector3 point, float slack)
    {
        var edge = to - from;
        var side = Dot(Vector3.Cross(edge, point - from), Normal);
        return side > 0f || side * side < slack * slack * Dot(edge, edge);
    }

    /// <summary>
    /// The same sum as <see cref="Vector3.Dot"/>, added up from x in the same order, short of the sign of a zero; the
    /// processor's own dot product is slow, and rays ask for these by the million.
    /// </summary>
    private static float Dot(Vector3 one, Vector3 other) => one.X * other.X + one.Y * other.Y + one.Z * other.Z;
}
