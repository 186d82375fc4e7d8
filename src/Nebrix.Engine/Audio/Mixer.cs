namespace Nebrix.Engine;

public enum SoundGroup { Effects, Music }

/// <summary>
/// Adds up what a world's sources play. Playback follows the frames, whatever the time scale, so the game behaves the same
/// with and without a device; a device only listens in, through <see cref="Mix"/>, on its own thread.
/// </summary>
public sealed class Mixer
{
    public const float Silence = -80f;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();
    private readonly float[] decibels = new float[2];

    /// <summary>Raised when a source starts a clip.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>Set while the application is in the background: nothing sounds and nothing moves on.</summary>
    public bool IsSuspended { get; set; }

    public float GetDecibels(SoundGroup group) => decibels[(int)group];

    public void SetDecibels(SoundGroup group, float level) => decibels[(int)group] = level;

    /// <summary>Fills interleaved left and right samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        if (IsSuspended) return;

        lock (gate)
            foreach (var voice in voices) voice.AddTo(output, Gain(voice.Source.Group));
        foreach (ref var sample in output) sample = Limit(sample);
    }

    internal void Add(Voice voice)
    {
        lock (gate) voices.Add(voice);
        Played?.Invoke(voice.Clip);
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source) voice.Stop();
    }

    internal void Advance(Camera? listener)
    {
        if (IsSuspended) return;

        foreach (var voice in voices) voice.Advance(listener);
        lock (gate) voices.RemoveAll(static voice => voice.IsSpent);
    }

    private float Gain(SoundGroup group) => GetDecibels(group) <= Silence ? 0f : MathF.Pow(10f, GetDecibels(group) / 20f);

    /// <summary>Leaves ordinary levels alone and rounds off a pile-up instead of clipping it.</summary>
    private static float Limit(float sample)
    {
        const float Knee = 0.7f, Room = 0.29f;
        var size = MathF.Abs(sample);
        return size <= Knee ? sample : MathF.CopySign(Knee + Room * MathF.Tanh((size - Knee) / Room), sample);
    }
}
