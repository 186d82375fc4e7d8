namespace Nebrix.Engine;

/// <summary>A sound of known length. Its samples are synthesised in the background, once somebody wants to hear it.</summary>
/// <param name="synthesise">Fills interleaved left and right samples, -1..1.</param>
public sealed class AudioClip(string name, float length, Action<float[]> synthesise)
{
    public const int SampleRate = 44100;
    private const float LongestKept = 15f;

    private readonly Lock gate = new();
    private Task<short[]>? samples;

    public string Name { get; } = name;
    public int FrameCount { get; } = (int)Math.Round((double)length * SampleRate);
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A short clip is synthesised once. A piece of music is too large to keep, and is made for each playing.</summary>
    private bool IsKept => Length <= LongestKept;

    public Task<short[]> Prepare()
    {
        if (!IsKept) return Task.Run(Render);
        lock (gate) return samples ??= Task.Run(Render);
    }

    private short[] Render()
    {
        var buffer = new float[FrameCount * 2];
        synthesise(buffer);
        return Array.ConvertAll(buffer, sample => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
