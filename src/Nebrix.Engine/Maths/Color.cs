/*
 * Holds a colour as four floats and does its products and blends through Vector4, so alpha is
 * multiplied and mixed like the other channels. Results may leave 0..1 while they stay floats;
 * only the conversion to Skia's bytes limits them.
 */
namespace Nebrix.Engine;

/// <summary>Four channels, 0..1 as a rule; glows may go above.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The byte casts drop higher bits, so 0xFF8000 gives 255, 128, 0 and opacity comes from the
    /// parameter alone.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1f) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.Vector, to.Vector, Maths.Clamp01(t)));

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color operator *(Color color, float factor) => From(color.Vector * factor);

    public static Color operator *(Color a, Color b) => From(a.Vector * b.Vector);

    public readonly Vector4 Vector => new(R, G, B, A);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Brighter or darker, equally opaque.</summary>
    public readonly Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly SkiaSharp.SKColor ToSkia() => new(Channel(R), Channel(G), Channel(B), Channel(A));

    /// <summary>
    /// Clamping comes before the cast, so a glow of 1.5 becomes 255; 0.5 gives 127.5, which rounds
    /// to 128.
    /// </summary>
    private static byte Channel(float value) => (byte)Maths.RoundToInt(Maths.Clamp01(value) * 255f);
}
