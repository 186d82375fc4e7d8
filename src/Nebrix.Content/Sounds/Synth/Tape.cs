namespace Nebrix.Content;

/// <summary>
/// Stereo samples to record onto. On a looping tape whatever runs past the end goes on at the start, echoes included,
/// which is what makes a loop join without a click.
/// </summary>
internal sealed class Tape(float[] samples, bool loops)
{
    private const float EndFade = 0.004f;
    private static readonly int[] RoomDelays = [1559, 1877, 2243, 2713];

    private readonly int frames = samples.Length / 2;

    public float Length => frames / Signals.Rate;

    /// <param name="peak">The level that its loudest sample is brought to.</param>
    public static AudioClip OneShot(string name, float length, float peak, Action<Tape> record) =>
        Clip(name, length, peak, false, record);

    public static AudioClip Loop(string name, float length, float peak, Action<Tape> record) =>
        Clip(name, length, peak, true, record);

    /// <param name="pan">-1 is left, 1 is right.</param>
    public void Add(float start, float length, float gain, Signal signal, float pan = 0f)
    {
        var (left, right) = (gain * MathF.Min(1f - pan, 1f), gain * MathF.Min(1f + pan, 1f));
        var (at, count) = ((int)(start * Signals.Rate), (int)(length * Signals.Rate));
        for (var i = 0; i < count; i++, at++)
        {
            if (at >= frames && !loops) return;
            if (at >= frames) at %= frames;
            var sample = signal(i / Signals.Rate) * MathF.Min(1f, (count - i) / (EndFade * Signals.Rate));
            samples[2 * at] += sample * left;
            samples[2 * at + 1] += sample * right;
        }
    }

    /// <summary>Fills a loop with a steady noise whose end is blended into its beginning.</summary>
    public void AddBed(float gain, Signal signal, float pan = 0f)
    {
        const float Overlap = 0.2f;
        Add(0f, Length + Overlap, gain, time => signal(time) * MathF.Sqrt(Signals.Gate(time, Overlap, Length, Overlap)), pan);
    }

    /// <summary>Fills a loop with a wave that repeats a whole number of times in it.</summary>
    public void AddCycle(float gain, Signal signal)
    {
        for (var i = 0; i < samples.Length; i += 2)
        {
            var sample = gain * signal(i / 2 / Signals.Rate);
            samples[i] += sample;
            samples[i + 1] += sample;
        }
    }

    /// <summary>Repeats that bounce between the ears.</summary>
    public void Echo(float seconds, float feedback)
    {
        var line = new Vector2[(int)(seconds * Signals.Rate)];
        var (at, dulled) = (0, Vector2.Zero);
        Process(dry =>
        {
            dulled += (line[at] - dulled) * 0.45f;
            line[at] = new Vector2((dry.X + dry.Y) / 2f + dulled.Y, dulled.X) * feedback;
            at = (at + 1) % line.Length;
            return dry + dulled;
        });
    }

    /// <summary>A hall: four delays that feed each other.</summary>
    public void Reverb(float wet, float feedback = 0.78f)
    {
        var lines = Array.ConvertAll(RoomDelays, delay => new float[delay]);
        var (tick, dulled) = (0, Vector4.Zero);
        Process(dry =>
        {
            var heard = Vector4.Zero;
            for (var i = 0; i < lines.Length; i++) heard[i] = lines[i][tick % lines[i].Length];
            dulled += (heard - dulled) * 0.5f;
            var fed = (dulled - new Vector4(Vector4.Sum(dulled) / 2f)) * feedback + new Vector4(dry.X, dry.Y, -dry.Y, dry.X);
            for (var i = 0; i < lines.Length; i++) lines[i][tick % lines[i].Length] = fed[i];
            tick++;
            return dry + new Vector2(heard.X - heard.Z, heard.Y + heard.W) * wet;
        });
    }

    /// <summary>Scales everything recorded so far by a gain that changes with time.</summary>
    public void Shape(Signal gain)
    {
        for (var i = 0; i < samples.Length; i += 2)
        {
            var factor = gain(i / 2 / Signals.Rate);
            samples[i] *= factor;
            samples[i + 1] *= factor;
        }
    }

    private static AudioClip Clip(string name, float length, float peak, bool loops, Action<Tape> record) =>
        new(name, length, samples =>
    {
        var tape = new Tape(samples, loops);
        record(tape);
        if (!loops) tape.Shape(time => Signals.Gate(time, 0.001f, length * 0.85f, length * 0.15f));

        var gain = peak / samples.Max(MathF.Abs);
        tape.Shape(_ => gain);
    });

    private void Process(Func<Vector2, Vector2> effect)
    {
        // A loop's first sample must already carry the ring of its last seconds.
        var warmUp = loops ? Math.Min(frames, 4 * AudioClip.SampleRate) : 0;
        for (var i = frames - warmUp; i < frames; i++) effect(new Vector2(samples[2 * i], samples[2 * i + 1]));
        for (var i = 0; i < samples.Length; i += 2)
            (samples[i], samples[i + 1]) = Split(effect(new Vector2(samples[i], samples[i + 1])));

        static (float, float) Split(Vector2 frame) => (frame.X, frame.Y);
    }
}
