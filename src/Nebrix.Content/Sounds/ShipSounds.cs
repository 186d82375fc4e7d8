/*
 * Builds the clips for engines, collisions, rumbles, sparks and boosts by layering signals on a
 * Tape, which then scales the whole to the given peak, so gains inside one recording only balance
 * its layers. Loops mix two kinds of layer: tones written by AddCycle, which must repeat a whole
 * number of times in the loop, and noise from AddAir, which the tape blends end into beginning.
 * Engine combines both for a ship and adds three noise clips that the ships share.
 */
using static Nebrix.Content.Instruments;
using static Nebrix.Content.Signals;

namespace Nebrix.Content;

/// <summary>Engines, and what ships sound like when they hit things.</summary>
internal static class ShipSounds
{
    // With one-second loops, any whole number of hertz joins up.
    private const float LoopLength = 1f;
    /// <summary>
    /// Flutters passed to Rush go round a whole number of times in this length (0.8 Hz makes 2
    /// turns, 22 Hz makes 55), so the sweep is at the same point where the end is blended into the
    /// beginning.
    /// </summary>
    private const float BedLength = 2.5f;

    private static readonly AudioClip Wind = Rush("Wind", 0.5f, 900f, 0.6f, flutter: 0.8f);
    private static readonly AudioClip Turbo = Rush("Turbo", 0.5f, 420f, 1.3f, flutter: 22f);
    private static readonly AudioClip Ice = Rush("Ice", 0.25f, 3600f, 5f, flutter: 6f);

    public static readonly AudioClip Crash = Tape.OneShot("Crash", 0.7f, 0.65f, tape => tape.Add(0f, 0.7f, 1f, Impact(0.1f)));
    public static readonly AudioClip[] Scrapes =
        [Rush("Scrape low", 0.35f, 1700f, 6f, 38f), Rush("Scrape high", 0.35f, 2400f, 7f, 46f)];
    public static readonly AudioClip[] FenceBuzzes = [Buzz("Fence buzz low", 58), Buzz("Fence buzz high", 73)];
    public static readonly AudioClip[] RoadRumbles = [Rush("Road rumble", 0.45f, 160f, 2f, 14f)];
    public static readonly AudioClip[] Sparks = [Spark("Spark 1", 1), Spark("Spark 2", 2), Spark("Spark 3", 3)];

    public static readonly AudioClip SuperStart = Tape.OneShot("Super start", 1.4f, 0.6f, tape =>
    {
        tape.Add(0f, 1.2f, 1.4f, Whoosh(500f, 5000f, 1.2f, 0.12f));
        tape.Figure(0f, 0.06f, Bell, 0.3f, 69, 76, 81, 88);
        tape.Add(0f, 0.8f, 0.5f, Impact(0.12f));
    });

    public static readonly AudioClip Overcharge = Tape.OneShot("Overcharge", 1.2f, 0.55f, tape =>
    {
        // Made once, outside the per-sample function, because a sweep keeps its wave's phase; a
        // new one for each sample would restart it.
        var dying = Sweep(260f, 40f, 1.1f);
        // Thirteen times a second the tone cuts out and returns: the clamp gives silence while the
        // sine is below -0.3 and full level above 0.2.
        tape.Add(0f, 1.1f, 0.7f, time => dying(time) * Maths.Clamp01(0.6f + 2f * Sine(13f * time)));
        tape.Add(0f, 0.5f, 0.6f, Impact(0.07f));
    });

    public static readonly AudioClip TakeOff = Tape.OneShot("Take-off", 1.2f, 0.4f, tape =>
    {
        tape.Add(0f, 1.1f, 0.5f, Sweep(50f, 220f, 1.1f));
        tape.Add(0f, 1.1f, 1f, Whoosh(200f, 1800f, 1.1f, 0.4f));
    });

    /// <summary>Accelerating, coasting, top speed, wind, turbo and ice.</summary>
    /// <param name="hertz">The engine's fundamental.</param>
    /// <param name="rasp">0 hums and 1 snarls.</param>
    /// <param name="whine">The turbine's pitch as a multiple of the fundamental.</param>
    public static AudioClip[] Engine(string ship, int hertz, float rasp, int whine) =>
    [
        Tape.Loop($"{ship} accelerating", LoopLength, 0.45f, tape =>
        {
            tape.AddCycle(1f, Drone(hertz, overtones: 18, rasp));
            tape.AddCycle(0.07f, Turbine(hertz * whine));
            AddAir(tape, 0.8f, hertz * 8f, 0.9f, flutter: 0f);
        }),
        Tape.Loop($"{ship} coasting", LoopLength, 0.32f, tape =>
        {
            tape.AddCycle(1f, Drone(hertz, overtones: 6, rasp / 2f));
            AddAir(tape, 0.7f, hertz * 4f, 1.2f, flutter: 0f);
        }),
        Tape.Loop($"{ship} flat out", LoopLength, 0.2f, tape =>
        {
            tape.AddCycle(0.3f, Turbine(hertz * whine));
            AddAir(tape, 2f, hertz * whine * 2f, 4f, flutter: 0f);
        }),
        Wind, Turbo, Ice,
    ];

    /// <summary>Two stacks of overtones one hertz apart, which beat against each other.</summary>
    private static Signal Drone(int hertz, int overtones, float rasp) => time =>
    {
        // Halving in whole numbers keeps this undertone loopable: 73 Hz gives 36, not 36.5, which
        // would break off mid-cycle after one second.
        var sum = 0.4f * Sine(hertz / 2 * (double)time);
        for (var n = 1; n <= overtones; n++)
        {
            // Overtone n of the second stack runs n hertz above its partner, so it beats n times a
            // second and still closes the loop. The phase offsets keep the crests from piling up
            // at the start.
            var pair = Sine(n * hertz * (double)time + n * n * 0.13) + 0.45f * Sine(n * (hertz + 1) * (double)time + n * 0.31);
            sum += pair * 0.5f / MathF.Pow(n, 1.7f - 0.8f * rasp);
        }
        return Saturate(sum * (1f + rasp));
    };

    private static Signal Turbine(int hertz) =>
        time => Sine(hertz * (double)time + 0.15f * Sine(7f * time)) + 0.4f * Sine((hertz * 3 / 2) * (double)time);

    private static AudioClip Rush(string name, float peak, float hertz, float resonance, float flutter) =>
        Tape.Loop(name, BedLength, peak, tape => AddAir(tape, 1f, hertz, resonance, flutter));

    private static void AddAir(Tape tape, float gain, float hertz, float resonance, float flutter)
    {
        foreach (var side in (int[])[-1, 1])
        {
            // Created per side, so each side's function keeps its own state; the differing seeds
            // make left and right unrelated noise, which is heard as width.
            var (hiss, filter, dull) = (new Hiss(side + (int)hertz), new Filter(), new Filter());
            tape.AddBed(gain, time => dull.Low(filter.Band(hiss.Next(), hertz * (1f + 0.15f * Sine(flutter * time)), resonance),
                hertz * 4f), side * 0.7f);
        }
    }

    private static AudioClip Buzz(string name, int hertz) => Tape.Loop(name, LoopLength, 0.3f, tape =>
    {
        var drone = Drone(hertz, overtones: 40, rasp: 1.3f);
        tape.AddCycle(1f, time => drone(time) * (0.7f + 0.3f * Sine(11f * time)));
        AddAir(tape, 0.7f, 3200f, 2f, flutter: 30f);
    });

    private static AudioClip Spark(string name, int seed) => Tape.OneShot(name, 0.45f, 0.5f, tape =>
    {
        // Seeded, so a spark sounds the same on each run. Two numbers are drawn per hit, first for
        // its start within 0.25 s, then for its pan; the last hit thus ends by 0.3 s, inside the
        // clip.
        var scatter = new Hiss(seed);
        tape.Add(0f, 0.3f, 0.6f, Impact(0.035f));
        tape.Add(0f, 0.2f, 0.3f, Sweep(1500f + 300f * seed, 200f, 0.2f));
        for (var i = 0; i < 9; i++) tape.Add(0.25f * MathF.Abs(scatter.Next()), 0.05f, 0.6f, Cymbal(0.006f, i), scatter.Next());
    });
}
