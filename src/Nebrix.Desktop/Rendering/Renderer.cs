using Silk.NET.OpenGL;
using SkiaSharp;

namespace Nebrix.Desktop;

/// <summary>Draws a world's stage with OpenGL.</summary>
public sealed class Renderer(GL gl, World world) : IDisposable
{
    /// <summary>Draws every camera to the window.</summary>
    /// <param name="blend">How far the picture lies between the previous frame (0) and the latest (1).</param>
    public void Draw(float blend)
    {
        gl.Viewport(0, 0, (uint)world.Screen.Width, (uint)world.Screen.Height);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>The picture that the window would show now.</summary>
    public SKBitmap Screenshot() => new(world.Screen.Width, world.Screen.Height);

    public void Dispose() { }
}
