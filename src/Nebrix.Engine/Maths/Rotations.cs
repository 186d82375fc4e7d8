namespace Nebrix.Engine;

/// <summary>
/// Rotations in degrees. Positive yaw turns +z towards +x, and <c>a * b</c> applies b first.
/// Quarter turns come out exact, because circuits are saved by flooring positions.
/// </summary>
public static class Rotations
{
    private const float SnapDistance = 1e-6f;
    private const float HalfRoot2 = 0.70710678f;

    /// <summary>Roll about z, then pitch about x, then yaw about y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Snap(Quaternion.CreateFromYawPitchRoll(
        y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AboutAxis(Vector3 axis, float degrees) => axis.Normalized is var unit && unit != Vector3.Zero
        ? Snap(Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians))
        : Quaternion.Identity;

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Turns +z to <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        if (z == Vector3.Zero) return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero) return Between(Vector3.Forward, z);

        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Snap(Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis)));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis.Normalized == Vector3.Zero)
            axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
        return AboutAxis(axis, Vector3.Angle(from, to));
    }

    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Maths.RadiansToDegrees;

    /// <summary>Removes the drift from a rotation that is made of quarter turns; leaves any other alone.</summary>
    public static Quaternion Snap(Quaternion q) =>
        SnapPart(q.W, out var w) && SnapPart(q.Y, out var y) && SnapPart(q.X, out var x) && SnapPart(q.Z, out var z)
            ? new Quaternion(x, y, z, w)
            : q;

    /// <summary>The rotation as a matrix whose rows are its right, up and forward directions.</summary>
    public static Matrix4x4 Basis(Quaternion q)
    {
        var basis = Matrix4x4.CreateFromQuaternion(q);
        if (MathF.Abs(q.W) != HalfRoot2 && MathF.Abs(q.X) != HalfRoot2 && MathF.Abs(q.Y) != HalfRoot2) return basis;

        for (var row = 0; row < 3; row++)
        {
            var whole = Vector4.Round(basis[row]);
            if (Vector4.Distance(whole, basis[row]) < SnapDistance) basis[row] = whole + Vector4.Zero;
        }
        return basis;
    }

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion q, Vector3 vector) => Vector3.TransformNormal(vector, Basis(q));

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The angles that <see cref="Euler(Vector3)"/> takes, each in 0..360.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Basis(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = ToDegrees(-m.M32, level);
                return level < 1e-4f
                    ? new Vector3(pitch, ToDegrees(-m.M13, m.M11), 0f)
                    : new Vector3(pitch, ToDegrees(m.M31, m.M33), ToDegrees(m.M12, m.M22));
            }
        }
    }

    private static float ToDegrees(float sine, float cosine)
    {
        var degrees = (float)((Math.Atan2(sine, cosine) * (180.0 / Math.PI) + 360.0) % 360.0);
        return degrees >= 360f ? 0f : degrees;
    }

    private static bool SnapPart(float value, out float snapped)
    {
        var size = MathF.Abs(value);
        var nearest = size < 0.25f ? 0f : size < 0.6f ? 0.5f : size < 0.85f ? HalfRoot2 : 1f;
        snapped = nearest == 0f ? 0f : MathF.CopySign(nearest, value);
        return MathF.Abs(size - nearest) < SnapDistance;
    }
}
