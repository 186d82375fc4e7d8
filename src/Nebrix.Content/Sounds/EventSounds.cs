/*
 * Synthesizes the interface and race sounds once, when the static fields are initialized. Small
 * recipes (Fanfare, Chime, Shimmer, Click) turn a few notes or frequencies into a clip by layering
 * voices on a Tape. Reverb works on what is already on the tape, so its place among the calls
 * decides which layers stay dry.
 */
using static Nebrix.Content.Instruments;
using static Nebrix.Content.Signals;

namespace Nebrix.Content;

/// <summary>The sounds of the interface and of what happens in a race.</summary>
internal static class EventSounds
{
    public static readonly AudioClip[] Clicks = [Click("Click low", 81), Click("Click middle", 83), Click("Click high", 86)];

    /// <summary>
    /// Has to stand above Events: static fields are initialized in written order, and Events would
    /// otherwise store null. Eight notes of 0.06 seconds fill the 0.48 second loop exactly, so it
    /// repeats without a gap.
    /// </summary>
    public static readonly AudioClip Coins =
        Tape.Loop("Coins", 0.48f, 0.25f, tape => tape.Figure(0f, 0.06f, Bell, 1f, 95, 100, 95, 102, 95, 100, 97, 102));

    /// <summary>In the order in which the audio manager counts them.</summary>
    public static readonly AudioClip[] Events =
    [
        Chime("Checkpoint", 0.9f, 0.06f, 83, 90),
        Chime("Last lap", 1.5f, 0.11f, 76, 76, 83, 88),
        Tape.OneShot("Tick", 0.2f, 0.9f, tape => tape.Chord(0f, 0.07f, PulseLead, 1f, 81)),
        Tape.OneShot("Urgent tick", 0.3f, 0.9f, tape => tape.Figure(0f, 0.07f, PulseLead, 1f, 93, 88)),
        Tape.OneShot("Countdown", 4.4f, 0.6f, CountDown),
        Coins,
        Chime("New challenge", 1.4f, 0.08f, 72, 79, 84, 88),
        Tape.OneShot("New path", 1f, 0.3f, tape => tape.Add(0f, 0.9f, 1f, Whoosh(500f, 4000f, 0.9f, 0.6f))),
        Fanfare("Medal", 0.25f, 79, 84),
        Fanfare("Unlock", 0.3f, 72, 79, 84),
        Fanfare("Basic unlock", 0.2f, 72, 76, 79),
        Fanfare("Rare unlock", 0.35f, 74, 78, 81, 86),
        Fanfare("Special unlock", 0.5f, 76, 80, 83, 88, 92),
        Fanfare("Mystic unlock", 0.8f, 65, 72, 77, 81, 83, 88, 93),
        Shimmer("Respawn", 140f, 900f),
        Shimmer("Dissolve", 900f, 70f),
        Fanfare("Great medal", 0.6f, 72, 76, 79, 84, 88, 91),
        Tape.OneShot("Versus", 7f, 0.4f, Versus),
        Tape.OneShot("Versus swipe", 0.6f, 0.45f, tape => tape.Add(0f, 0.55f, 1f, Whoosh(3500f, 400f, 0.55f, 0.3f))),
        Tape.OneShot("Versus slam", 1.5f, 0.6f, tape => tape.Add(0f, 1.5f, 1f, Impact(0.22f))),
        Shimmer("Versus charge", 90f, 1400f),
    ];

    /// <summary>
    /// One weight scales the length, the held chord, the cymbal and the impact: 0.25 gives a clip
    /// of 1.9 seconds, 0.8 one of 3. At least one note is required, because notes[^1] throws on an
    /// empty list.
    /// </summary>
    private static AudioClip Fanfare(string name, float weight, params int[] notes) =>
        Tape.OneShot(name, 1.4f + 2f * weight, 0.85f, tape =>
    {
        const float Interval = 0.07f;
        // The chord lands one interval after the last running note: 0.14 seconds for two notes,
        // 0.49 for seven.
        var crest = notes.Length * Interval;
        tape.Figure(0f, Interval, Bell, 0.4f, notes);
        tape.Chord(crest, weight, SawLead, 0.3f * weight, [.. notes.Take(3)]);
        tape.Chord(crest, 0.5f, Bell, 0.4f, notes[^1]);
        tape.Add(crest, 2f, 0.2f * weight, Cymbal(weight, 2));
        tape.Reverb(0.3f);
        // Added after the reverb so that the blow stays dry.
        tape.Add(crest, 1f, 0.6f * weight, Impact(0.12f));
    });

    /// <summary>
    /// The second sine lies 19 semitones up, almost exactly three times the frequency, and adds a
    /// faint third harmonic to the tick.
    /// </summary>
    private static AudioClip Click(string name, int note) => Tape.OneShot(name, 0.12f, 0.25f, tape =>
        tape.Add(0f, 0.12f, 1f, time => Decay(time, 0.018f) * (Sine(Hertz(note) * time) + 0.3f * Sine(Hertz(note + 19) * time))));

    private static AudioClip Chime(string name, float length, float interval, params int[] notes) =>
        Tape.OneShot(name, length, 0.45f, tape =>
    {
        tape.Figure(0f, interval, Bell, 1f, notes);
        tape.Add(0f, 0.35f, 0.6f, Whoosh(1500f, 6000f, 0.35f, 0.15f));
        tape.Reverb(0.2f, 0.65f);
    });

    /// <summary>
    /// Rises when "from" is below "to" and falls otherwise, which is the difference between Respawn
    /// and Dissolve. The tremolo swings the level between 0.3 and 1, 24 times a second. The layers
    /// last one second, which leaves half a second for the reverb to die away.
    /// </summary>
    private static AudioClip Shimmer(string name, float from, float to) => Tape.OneShot(name, 1.5f, 0.45f, tape =>
    {
        var sweep = Sweep(from, to, 1f);
        tape.Add(0f, 1f, 0.5f, time => sweep(time) * (0.65f + 0.35f * Sine(24f * time)));
        tape.Add(0f, 1f, 0.9f, Whoosh(from * 6f, to * 6f, 1f, 0.5f));
        tape.Reverb(0.25f, 0.65f);
    });

    /// <summary>
    /// Beeps fall at 0, 1 and 2 seconds and the higher chord at 3. The whoosh runs from 1.5 to
    /// 3.05, so it leads into that chord.
    /// </summary>
    private static void CountDown(Tape tape)
    {
        for (var second = 0; second < 3; second++) tape.Chord(second, 0.2f, PulseLead, 0.4f, 57, 69);
        tape.Chord(3f, 0.6f, PulseLead, 0.35f, 69, 76, 81);
        tape.Add(1.5f, 1.55f, 0.4f, Whoosh(300f, 5000f, 1.55f, 0.97f));
        tape.Reverb(0.15f, 0.65f);
        tape.Add(3f, 1.2f, 0.5f, Impact(0.18f));
    }

    private static void Versus(Tape tape)
    {
        tape.Chord(0f, 5.5f, Pad, 0.2f, 38, 50, 57, 62, 65);
        tape.Reverb(0.3f);
        // Integer division groups the kicks in pairs like a heartbeat: 0 and 0.2, 0.8 and 1.0, up
        // to 4.8 and 5.0 seconds.
        for (var pulse = 0; pulse < 14; pulse++) tape.Add(pulse / 2 * 0.8f + pulse % 2 * 0.2f, 0.4f, 0.7f, Kick());
    }
}
