/*
 * Wraps one OpenGL framebuffer as a drawing target, backed by whatever its constructor sets up:
 * the window, two renderbuffers of its own, or a GpuTexture that Dispose leaves to its owner. Bind
 * directs drawing and clearing here, CopyTo hands the colours to another surface, and Read brings
 * them back to memory. Building an off-screen surface, copying and reading all change GL's
 * framebuffer binding, so bind the wanted surface again before drawing on.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Nebrix.Desktop;

/// <summary>Somewhere to draw: the window, a texture, or a multisampled buffer.</summary>
internal sealed class Surface : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Stays 0 for the window, which is GL's name for the default framebuffer.
    /// </summary>
    private readonly uint handle;
    private readonly List<uint> buffers = [];

    /// <summary>The window.</summary>
    public Surface(GL gl, int width, int height) => (this.gl, Width, Height) = (gl, width, height);

    public Surface(GL gl, int width, int height, int samples) : this(gl, width, height)
    {
        handle = gl.GenFramebuffer();
        AddBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        AddBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    public Surface(GL gl, GpuTexture texture, bool hasDepth, int face = 0,
        FramebufferAttachment role = FramebufferAttachment.ColorAttachment0) : this(gl, texture.Width, texture.Height)
    {
        handle = gl.GenFramebuffer();
        Bind();
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, role, texture.Face(face), texture.Handle, 0);
        if (hasDepth) AddBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, 0);
        // With no colour attached, the framebuffer is incomplete in GL 3.3 while its draw or read
        // buffer still names one.
        if (role != FramebufferAttachment.DepthAttachment) return;
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public int Width { get; }
    public int Height { get; }

    public bool Measures(int width, int height) => Width == width && Height == height;

    public void Bind() => Bind(new Rect(0, 0, Width, Height));

    /// <summary>Drawing and clearing keep to these pixels from now on.</summary>
    public void Bind(Rect pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
        gl.Viewport((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
        gl.Scissor((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);

        // Without a scissor a software rasteriser clears whole tiles at once.
        if (pixels == new Rect(0, 0, Width, Height)) gl.Disable(EnableCap.ScissorTest);
        else gl.Enable(EnableCap.ScissorTest);
    }

    public void CopyTo(Surface other)
    {
        // Bind sets both the read and the draw target, so it comes first and the read target is
        // replaced after it. It also turns off the scissor test, which would crop the blit.
        other.Bind();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, handle);
        // Resolving multisampled pixels allows no scaling, so both rectangles take this surface's
        // size.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    /// <summary>The picture as a screen shows it: opaque, top row first.</summary>
    public SKBitmap Read(bool keepsAlpha = false)
    {
        // GL refuses to read pixels from a multisampled framebuffer; such a surface goes through
        // CopyTo first.
        Bind();
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = bitmap.GetPixelSpan();
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        GpuTexture.FlipRows(pixels, bitmap.RowBytes);
        if (keepsAlpha) return bitmap;

        // Alpha is every fourth byte from index 3: two pixels take 8 bytes, of which 3 and 7
        // become 255.
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = byte.MaxValue;
        return bitmap;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(handle);
        foreach (var buffer in buffers) gl.DeleteRenderbuffer(buffer);
    }

    private void AddBuffer(FramebufferAttachment role, InternalFormat format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        // Attaching acts on the bound framebuffer, hence Bind first. With 0 samples the storage is
        // single-sampled.
        Bind();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, buffer);
    }
}
