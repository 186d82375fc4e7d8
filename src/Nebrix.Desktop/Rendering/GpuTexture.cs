/*
 * Allocates a texture's storage up front, then takes its contents from raw pixels, from a bitmap
 * or from drawing through a Surface. Every change first binds the texture to the work unit and
 * leaves that unit active, and the calls that follow act on that binding. Revision is kept by Gpu,
 * which compares it with the source's to decide when to fill again.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Nebrix.Desktop;

/// <summary>A flat or cube texture in the driver's memory, bottom row first.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    // Making and filling happen on a unit of their own, so they never disturb a material that is half bound.
    private const int WorkUnit = 15;

    private readonly GL gl;
    /// <summary>
    /// Made when Surface is first asked for, so a texture that is only sampled has no depth buffer.
    /// </summary>
    private Surface? surface;

    public GpuTexture(GL gl, int width, int height, bool isCube = false, bool repeats = false,
        InternalFormat format = InternalFormat.Rgba8)
    {
        (this.gl, Handle, Width, Height, IsCube) = (gl, gl.GenTexture(), width, height, isCube);
        Bind(WorkUnit);
        // OpenGL rejects a depth format paired with a colour layout, even when no pixels are
        // passed.
        var layout = format == InternalFormat.DepthComponent24 ? PixelFormat.DepthComponent : PixelFormat.Rgba;
        for (var face = 0; face < (isCube ? 6 : 1); face++)
            gl.TexImage2D(Face(face), 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);

        Set(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // The default filter expects mipmaps, and without them the texture would be incomplete.
        // BuildMipmaps changes this once they are wanted.
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsCube { get; }

    public bool Measures(Engine.Texture texture) => (Width, Height, IsCube) == (texture.Width, texture.Height, texture.IsCube);

    /// <summary>The <see cref="Engine.Texture.Revision"/> that it holds.</summary>
    public int Revision { get; set; } = -1;

    /// <summary>For cameras that draw into it.</summary>
    public Surface Surface => surface ??= new Surface(gl, this, hasDepth: true);

    private TextureTarget Target => IsCube ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;

    /// <summary>
    /// The six cube faces are consecutive values, starting at positive X.
    /// </summary>
    public TextureTarget Face(int index) => IsCube ? TextureTarget.TextureCubeMapPositiveX + index : TextureTarget.Texture2D;

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Target, Handle);
    }

    public void Set(TextureParameterName parameter, GLEnum value)
    {
        Bind(WorkUnit);
        gl.TexParameter(Target, parameter, (int)value);
    }

    /// <summary>
    /// Overwrites a rectangle within the storage already allocated. A cube gets the same pixels on
    /// all its faces.
    /// </summary>
    public GpuTexture Fill(ReadOnlySpan<byte> pixels, int x, int y, int width, int height, PixelFormat layout = PixelFormat.Rgba)
    {
        Bind(WorkUnit);
        for (var face = 0; face < (IsCube ? 6 : 1); face++)
            gl.TexSubImage2D(Face(face), 0, x, y, (uint)width, (uint)height, layout, PixelType.UnsignedByte, pixels);
        return this;
    }

    public void Fill(SKBitmap bitmap)
    {
        // Skia keeps the top row first and OpenGL the bottom one. The flip is done on a copy, so
        // the source bitmap stays as it is.
        using var copy = bitmap.Copy();
        var pixels = copy.GetPixelSpan();
        FlipRows(pixels, bitmap.RowBytes);
        Bind(WorkUnit);
        gl.TexImage2D<byte>(Target, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, pixels);
    }

    public void BuildMipmaps()
    {
        // Set also leaves the texture bound, which the next call needs.
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
        gl.GenerateMipmap(Target);
    }

    public static void FlipRows(Span<byte> pixels, int rowBytes)
    {
        Span<byte> spare = stackalloc byte[rowBytes];
        // Swaps rows from both ends inwards. With three rows of 8 bytes, offsets 0 and 16 are
        // swapped, then both reach 8 and the middle row stays. Empty input swaps nothing.
        for (int top = 0, bottom = pixels.Length - rowBytes; top < bottom; top += rowBytes, bottom -= rowBytes)
        {
            pixels.Slice(top, rowBytes).CopyTo(spare);
            pixels.Slice(bottom, rowBytes).CopyTo(pixels[top..]);
            spare.CopyTo(pixels[bottom..]);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        gl.DeleteTexture(Handle);
    }
}
