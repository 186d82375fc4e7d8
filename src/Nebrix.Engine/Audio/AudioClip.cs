namespace Nebrix.Engine;

/// <summary>A sound of known length. Its samples are synthesised in the background, once somebody wants to hear it.</summary>
/// <param name="synthesise">Fills interleaved left and right samples.</param>
public sealed class AudioClip(string name, float length, Action<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lock gate = new();
    private Task<float[]>? samples;

    public string Name { get; } = name;
    public int FrameCount { get; } = (int)Math.Round((double)length * SampleRate);
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>None until the synthesis has finished; asking starts it.</summary>
    public float[]? ReadySamples => Prepare() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    public Task<float[]> Prepare()
    {
        lock (gate) return samples ??= Task.Run(Render);
    }

    private float[] Render()
    {
        var buffer = new float[FrameCount * 2];
        synthesise(buffer);
        return buffer;
    }
}
