/*
 * Holds the pixel size; Size and Aspect are recomputed from it on every read.
 */
namespace Nebrix.Engine;

/// <summary>The window's drawing area, in pixels.</summary>
public sealed class Display(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    /// <summary>
    /// Keeps each side at least 1, so Aspect stays finite.
    /// </summary>
    public void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
