/*
 * Describes flat rectangles, axis-aligned boxes and rays as plain values. Rect leaves out its far
 * edges, while Bounds counts its faces as inside. Boxes grow by merging, and a transformed box is
 * again axis-aligned.
 */
namespace Nebrix.Engine;

/// <summary>A rectangle by its corner of least x and y.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Centre => Min + Size / 2f;

    /// <summary>
    /// The far edges are excluded, so a point on the border of two adjoining rectangles belongs to
    /// one only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // Starts from the first point, since a default box would pull in the origin; no points
        // give that zero box.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points) bounds = bounds.Including(new Bounds(point, point));
        return bounds;
    }

    /// <summary>The box's eight corners.</summary>
    public IEnumerable<Vector3> Corners()
    {
        var (min, max) = (Min, Max);
        // Bits 0, 1 and 2 choose the end on x, y and z: corner 5 is max x, min y, max z.
        return Enumerable.Range(0, 8).Select(corner => new Vector3(
            (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z));
    }

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box that holds this one after it has been moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = Size / 2f;
        var centre = Vector3.Transform(Centre, matrix);
        // Adds up how far each half axis reaches once moved, ignoring sign. A unit cube turned 45
        // degrees about y reaches 0.354 + 0.354 = 0.707 along x.
        var reach = Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return new Bounds(centre - reach.AsVector3(), centre + reach.AsVector3());
    }
}

/// <summary>A half line with a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
