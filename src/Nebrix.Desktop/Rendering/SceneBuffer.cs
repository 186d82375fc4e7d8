/*
 * Gives the 3D cameras a surface of their own, then turns what they drew into the final picture on
 * another surface. Cameras draw into Surface, and Present has to follow once they are done: it
 * resolves the samples, makes the bloom if there is any and covers the output. SceneFormat decides
 * from the quality profile how large the buffer is and which of these steps it needs.
 */
namespace Nebrix.Desktop;

/// <summary>Holds the 3D picture off screen, to be smoothed, given its bloom and stretched over the window.</summary>
internal sealed class SceneBuffer : IDisposable
{
    private const int BloomRows = 180;

    private readonly Gpu gpu;
    private readonly GpuTexture picture;
    private readonly GpuTexture[] bloom;
    /// <summary>
    /// Null without multisampling; the cameras then draw straight into the picture.
    /// </summary>
    private readonly Surface? multisampled;
    private readonly Material brights = new(FinishShaders.Brights);
    private readonly Material blur = new(FinishShaders.Blur);
    private readonly Material finish;

    public SceneBuffer(Gpu gpu, SceneFormat format)
    {
        (this.gpu, Format) = (gpu, format);
        picture = new GpuTexture(gpu.Gl, format.Width, format.Height);
        if (format.Samples > 0) multisampled = new Surface(gpu.Gl, format.Width, format.Height, format.Samples);

        // Keeps the picture's proportions: 1920 by 1080 gives 180 * 1920 / 1080 = 320 columns.
        // Very narrow pictures still get one.
        var bloomColumns = Math.Max(BloomRows * format.Width / format.Height, 1);
        bloom = format.HasBloom ? [new(gpu.Gl, bloomColumns, BloomRows), new(gpu.Gl, bloomColumns, BloomRows)] : [];
        brights.Set("_Step", new Vector4(0.25f / bloomColumns, 0.25f / BloomRows, 0f, 0f));
        finish = new Material(FinishShaders.Finish(format.HasBloom, smoothsEdges: format is { HasBloom: true, Samples: 0 }))
            .Set("_Step", new Vector4(1f / format.Width, 1f / format.Height, 0f, 0f));
    }

    public SceneFormat Format { get; }
    public Surface Surface => multisampled ?? picture.Surface;

    public void Present(Surface output)
    {
        // Only a resolved picture can be sampled by the steps below.
        multisampled?.CopyTo(picture.Surface);
        if (bloom is not [var glow, var spare])
        {
            gpu.Cover(output, finish, picture);
            return;
        }

        // The bright parts go to glow, are blurred sideways into spare and then upright back into
        // glow, so no step reads the texture it writes. One blur material serves twice because
        // Cover sends its numbers before it returns.
        gpu.Cover(glow.Surface, brights, picture);
        gpu.Cover(spare.Surface, blur.Set("_Step", new Vector4(1f / glow.Width, 0f, 0f, 0f)), glow);
        gpu.Cover(glow.Surface, blur.Set("_Step", new Vector4(0f, 1f / glow.Height, 0f, 0f)), spare);
        gpu.Cover(output, finish, picture, glow);
    }

    public void Dispose()
    {
        picture.Dispose();
        multisampled?.Dispose();
        foreach (var texture in bloom) texture.Dispose();
    }
}

/// <summary>How the graphics profile has the 3D picture drawn.</summary>
internal readonly record struct SceneFormat(int Width, int Height, int Samples, bool HasBloom)
{
    public const int MostSamples = 4;

    public static SceneFormat For(GraphicsQuality quality, Surface output)
    {
        // A limit of zero or less means the output's own height. A limit of 720 on an output of
        // 2560 by 1440 gives 1280 by 720.
        var height = quality.MaxSceneHeight > 0 ? Math.Min(quality.MaxSceneHeight, output.Height) : output.Height;
        return new SceneFormat(Math.Max(output.Width * height / output.Height, 1), height, quality.Level >= 2 ? MostSamples : 0,
            quality.Level >= 1);
    }
}
