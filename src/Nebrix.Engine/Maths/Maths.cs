/*
 * Gathers the scalar, vector and rotation arithmetic that other engine types build on.
 * Interpolation passes its factor through Clamp01, so a factor outside 0..1 stops at an end. The
 * vector Slerp takes its turn from Rotations and falls back on Lerp where no axis exists.
 */
namespace Nebrix.Engine;

/// <summary>Single-precision helpers. Interpolation factors clamp, and rounding is half to even.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, crossed limits are no error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Falling ranges work too: 8 between 10 and 0
    /// gives -2 / -10 = 0.2.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Eases 0..1 in and out.</summary>
    public static float Smooth(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float from, float to, float maxChange) => from + Clamp(to - from, -maxChange, maxChange);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var distance = Vector3.Distance(from, to);
        // Within reach it returns the target itself, so repeated steps land on it exactly.
        return distance <= maxDistance || distance == 0f ? to : from + (to - from) / distance * maxDistance;
    }

    /// <summary>Wraps into 0..length.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>
    /// Floors before the cast, which alone would truncate towards zero: -0.5 gives -1.
    /// </summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    /// <summary>Interpolates direction and length separately, about the origin.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        // Parallel, opposite or near-zero vectors leave no usable axis, so they blend in a
        // straight line; opposite ones then pass near the origin.
        if (axis.LengthSquared() < 1e-10f) return Lerp(from, to, t);

        var turn = Rotations.AboutAxis(axis, Vector3.Angle(from, to) * Clamp01(t));
        // Halfway from (2, 0, 0) to (0, 0, 4) is a 45 degree turn at length 3.
        return turn * from.Normalized * Lerp(from.Length(), to.Length(), t);
    }
}
