namespace Nebrix.Engine;

/// <summary>Our space on top of the base library's vectors: left-handed, x right, y up, z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unsigned angle in degrees; 0 when either has no direction.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Maths.RadiansToDegrees;

        /// <summary>What is left after removing the part along a unit direction.</summary>
        public Vector3 Without(Vector3 direction) => vector - direction * Vector3.Dot(vector, direction);
    }

    extension(Vector2 point)
    {
        public Vector2 Direction => point.Length() is var length and > Tiny ? point / length : Vector2.Zero;
    }
}
