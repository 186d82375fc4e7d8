namespace Nebrix.Content;

/// <summary>One sounding thing: asked for its samples in order, with the seconds since it began.</summary>
internal delegate float Signal(float time);

/// <summary>The arithmetic of pitch and loudness.</summary>
internal static class Signals
{
    public const float Rate = AudioClip.SampleRate;

    /// <summary>Notes count semitones; 69 is the A of 440 Hz.</summary>
    public static float Hertz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Decay(float time, float seconds) => MathF.Exp(-time / seconds);

    /// <summary>Rises, holds until <paramref name="held"/>, and falls to nothing.</summary>
    public static float Gate(float time, float attack, float held, float release) =>
        Maths.Clamp01(time / attack) * Maths.Clamp01(1f - (time - held) / release);

    /// <summary>From one frequency to another by equal musical steps.</summary>
    public static float Glide(float from, float to, float share) => from * MathF.Pow(to / from, Maths.Clamp01(share));

    public static float Sine(double cycles) => MathF.Sin(MathF.Tau * (float)(cycles - Math.Floor(cycles)));

    public static float Saturate(float sample) => sample / (1f + MathF.Abs(sample));
}

/// <summary>Keeps a wave's phase, so that its frequency can move without a jump.</summary>
internal struct Oscillator(float startPhase)
{
    private float phase = startPhase;

    public float Sine(float hertz) => MathF.Sin(MathF.Tau * Advance(hertz));

    public float Saw(float hertz) => SawAt(Advance(hertz), hertz / Signals.Rate);

    public float Pulse(float hertz, float width) => Saw(hertz) - SawAt((phase + width) % 1f, hertz / Signals.Rate);

    // The drop is rounded over two samples; a sharp one would whistle at high notes.
    private static float SawAt(float at, float step)
    {
        var plain = 2f * at - 1f;
        if (at < step) return plain + (at / step - 1f) * (at / step - 1f);
        if (at > 1f - step) return plain - ((at - 1f) / step + 1f) * ((at - 1f) / step + 1f);
        return plain;
    }

    private float Advance(float hertz)
    {
        phase += hertz / Signals.Rate;
        return phase -= MathF.Floor(phase);
    }
}

/// <summary>White noise that is the same on every run.</summary>
internal struct Hiss(int seed)
{
    private uint state = (uint)seed * 2654435761u + 1u;

    public float Next()
    {
        state = state * 1664525u + 1013904223u;
        return (int)state / (float)int.MaxValue;
    }
}

/// <summary>A resonant two-pole filter whose cut-off may move with every sample.</summary>
internal struct Filter
{
    private float bandState;
    private float lowState;

    public float Low(float input, float hertz, float resonance = 0.7f) => Step(input, hertz, resonance).Low;

    public float Band(float input, float hertz, float resonance) => Step(input, hertz, resonance).Band / resonance;

    public float High(float input, float hertz, float resonance = 0.7f)
    {
        var (low, band) = Step(input, hertz, resonance);
        return input - band / resonance - low;
    }

    private (float Low, float Band) Step(float input, float hertz, float resonance)
    {
        var angle = MathF.PI * MathF.Min(hertz, 16000f) / Signals.Rate;
        var g = angle + angle * angle * angle / 3f;
        var band = (bandState + g * (input - lowState)) / (1f + g * (g + 1f / resonance));
        var low = lowState + g * band;
        (bandState, lowState) = (2f * band - bandState, 2f * low - lowState);
        return (low, band);
    }
}
