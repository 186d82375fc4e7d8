/*
 * Builds the synthesiser's voices: a method sets up what its sound needs and returns a function
 * that yields one sample per call. Except for Bell's, these functions advance their own
 * oscillators or noise as they run, so each serves one sounding, read in order, and a repeated
 * note needs a new call. Gate's release starts after the held time, so callers must record beyond
 * it; Playing.Chord adds 0.5 s, enough for the longest release, Pad's 0.45 s.
 */
using static Nebrix.Content.Signals;

namespace Nebrix.Content;

/// <summary>A pitched voice: the signal of one note held for so many seconds.</summary>
internal delegate Signal Instrument(float note, float held);

/// <summary>The voices that the music and the effects are played on.</summary>
internal static class Instruments
{
    public static Signal Bass(float note, float held)
    {
        var (hertz, saw, sub, filter) = (Hertz(note), new Oscillator(0.5f), new Oscillator(0f), new Filter());
        // The filter closes from 1720 Hz towards 220 Hz, passing about 772 Hz after 0.07 s, which
        // gives the note its bite, while the sine keeps the fundamental strong.
        return time => Gate(time, 0.004f, held, 0.03f)
            * Saturate(1.6f * filter.Low(saw.Saw(hertz), 220f + 1500f * Decay(time, 0.07f), 1.6f) + 0.9f * sub.Sine(hertz));
    }

    public static Signal SoftBass(float note, float held)
    {
        var (hertz, wave) = (Hertz(note), new Oscillator(0f));
        // The drive falls from 2.7 towards 0.9, so the wave's crests are squashed to about 0.73 at
        // first and 0.47 later, and the tone mellows as it fades.
        return time => Gate(time, 0.015f, held, 0.12f) * Saturate(1.8f * wave.Sine(hertz) * (0.5f + Decay(time, 0.4f)));
    }

    public static Signal Pad(float note, float held)
    {
        // The first saw's start phase depends on the note (69 gives 0.53), so the notes of a chord
        // do not begin in step.
        var (hertz, one, two, filter) = (Hertz(note), new Oscillator(note * 0.37f % 1f), new Oscillator(0.6f), new Filter());
        return time => Gate(time, 0.25f, held, 0.45f)
            * filter.Low(one.Saw(hertz * 0.996f) + two.Saw(hertz * 1.004f), 700f + 1100f * Maths.Clamp01(time / held));
    }

    public static Signal Pluck(float note, float held)
    {
        var (hertz, wave, filter) = (Hertz(note), new Oscillator(0f), new Filter());
        return time => Gate(time, 0.002f, held, 0.1f) * Decay(time, 0.13f)
            * filter.Low(wave.Pulse(hertz, 0.3f), hertz + 4500f * Decay(time, 0.05f), 1.4f);
    }

    /// <summary>Three saws a hair apart, with a vibrato that comes in on long notes.</summary>
    public static Signal SawLead(float note, float held)
    {
        var (one, two, three, filter) = (new Oscillator(0f), new Oscillator(0.3f), new Oscillator(0.7f), new Filter());
        var pitch = Hertz(note);
        return time =>
        {
            var hertz = pitch * Vibrato(time);
            var sum = one.Saw(hertz) + 0.7f * (two.Saw(hertz * 1.006f) + three.Saw(hertz * 0.994f));
            return Gate(time, 0.008f, held, 0.09f) * 0.6f * filter.Low(sum, 2600f + 3000f * Decay(time, 0.15f));
        };
    }

    public static Signal PulseLead(float note, float held)
    {
        var (pitch, wave, filter) = (Hertz(note), new Oscillator(0f), new Filter());
        return time => Gate(time, 0.006f, held, 0.08f) * 0.75f
            * filter.Low(wave.Pulse(pitch * Vibrato(time), 0.35f + 0.12f * Sine(1.3f * time)), 2200f + 2500f * Decay(time, 0.1f),
                1.2f);
    }

    public static Signal Bell(float note, float held)
    {
        var hertz = (double)Hertz(note);
        // A second sine at three times the pitch bends the phase by up to 0.22 of a cycle and
        // fades quickly, so the strike is bright and the ring nearly pure.
        return time => Gate(time, 0.003f, held, 0.4f) * Decay(time, 0.18f + held * 0.4f)
            * Sine(hertz * time + 0.22f * Decay(time, 0.12f) * Sine(hertz * 3 * time));
    }

    public static Signal Kick()
    {
        var wave = new Oscillator(0f);
        return time => Saturate(2.5f * wave.Sine(46f + 130f * Decay(time, 0.022f)) * Decay(time, 0.085f));
    }

    public static Signal Snare()
    {
        var (hiss, filter, body) = (new Hiss(1), new Filter(), new Oscillator(0f));
        return time => filter.Band(hiss.Next(), 3000f, 0.5f) * Decay(time, 0.065f) + 0.5f * body.Sine(185f) * Decay(time, 0.04f);
    }

    /// <summary>A hat when it rings briefly, a crash when it rings long.</summary>
    public static Signal Cymbal(float ring, int seed)
    {
        var (hiss, filter) = (new Hiss(seed), new Filter());
        return time => filter.Band(hiss.Next(), 8500f, 1f) * Decay(time, ring);
    }

    /// <summary>
    /// Noise that sweeps between two frequencies, swelling to its height at the share <paramref name="crest"/>.
    /// </summary>
    public static Signal Whoosh(float from, float to, float length, float crest)
    {
        var (hiss, filter) = (new Hiss((int)from), new Filter());
        // Attack and hold have the same length, so the sound starts to fall the moment it peaks:
        // with length 1.2 and crest 0.12 it peaks at 0.144 s and is silent at 1.2 s.
        return time => filter.Band(hiss.Next(), Glide(from, to, time / length), 2f)
            * MathF.Pow(Gate(time, length * crest, length * crest, length * (1f - crest)), 2f);
    }

    public static Signal Sweep(float from, float to, float length)
    {
        var (wave, filter) = (new Oscillator(0f), new Filter());
        // The cut-off follows at three times the gliding pitch, so the tone keeps its colour as it
        // moves.
        return time => Gate(time, 0.02f, length * 0.6f, length * 0.4f)
            * filter.Low(wave.Saw(Glide(from, to, time / length)), 3f * Glide(from, to, time / length), 2f);
    }

    /// <summary>A low thud with a burst of debris.</summary>
    public static Signal Impact(float ring)
    {
        var (wave, hiss, filter) = (new Oscillator(0f), new Hiss(7), new Filter());
        return time => Saturate(3f * Decay(time, ring) * (wave.Sine(40f + 90f * Decay(time, 0.05f))
            + filter.Low(hiss.Next(), 200f + 5000f * Decay(time, ring * 0.4f))));
    }

    /// <summary>
    /// Zero until 0.15 s and full from 0.4 s, so short notes stay straight; the pitch then sways by
    /// up to 0.6 percent either way, 5.5 times a second.
    /// </summary>
    private static float Vibrato(float time) => 1f + 0.006f * Maths.Clamp01(time * 4f - 0.6f) * Sine(5.5f * time);
}
