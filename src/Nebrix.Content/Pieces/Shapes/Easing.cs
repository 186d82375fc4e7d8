namespace Nebrix.Content;

/// <summary>Ways to go from 0 to 1, or there and back, that begin and end without a kink.</summary>
internal static class Easing
{
    /// <summary>Half a cosine: of the simple curves with level ends, the one that bends least.</summary>
    public static float Rise(float t) => (1f - MathF.Cos(MathF.PI * Maths.Clamp01(t))) / 2f;

    /// <summary>Rises over the first <paramref name="ramp"/> of the way, holds, and falls over the last.</summary>
    public static float Plateau(float t, float ramp = 0.5f) => Rise(MathF.Min(t, 1f - t) / ramp);
}
