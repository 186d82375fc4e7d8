/*
 * Plays three fixed pieces onto one-shot tapes when the class is initialized. In each, the upper
 * voices are written first, then the reverb, then the bass and any percussion, which stay dry.
 * Times are in seconds, so parts meant to strike together must be moved together.
 */
using static Nebrix.Content.Instruments;

namespace Nebrix.Content;

/// <summary>The short pieces that open and close a race.</summary>
internal static class Stings
{
    public static readonly AudioClip RaceEntry = Tape.OneShot("Race entry", 10f, 0.45f, tape =>
    {
        const float Sixteenth = 0.1f;
        tape.Chord(0f, 3.2f, Pad, 0.12f, 52, 59, 64, 67);
        tape.Chord(3.2f, 3.2f, Pad, 0.13f, 48, 60, 64, 67);
        tape.Chord(6.4f, 3.2f, Pad, 0.14f, 50, 57, 62, 66);
        // The plucks swell from 0.05 to about 0.23, and every fourth one jumps from 64 to 71.
        for (var i = 0; i < 92; i++) tape.Add(i * Sixteenth, 0.25f, 0.05f + i * 0.002f, Pluck(i % 4 == 2 ? 71 : 64, 0.08f), 0.3f);
        tape.Reverb(0.25f);
        tape.Add(0f, 2f, 0.6f, Impact(0.35f));
        // One bass note a beat, from 0.8 seconds on, leaving the opening to the impact. The note
        // changes at i = 8 and 16, which is 3.2 and 6.4 seconds, together with the pads.
        for (var i = 2; i < 23; i++)
            tape.Add(i * 4 * Sixteenth, 0.3f, 0.15f + i * 0.012f, Bass(i < 8 ? 40 : i < 16 ? 36 : 38, 0.2f));
    });

    public static readonly AudioClip Won = Tape.OneShot("Race won", 5f, 0.55f, tape =>
    {
        tape.Figure(0f, 0.13f, SawLead, 0.3f, 67, 72, 76, 79, 76, 79);
        tape.Chord(0.8f, 0.35f, SawLead, 0.17f, 68, 72, 80);
        tape.Chord(1.25f, 0.35f, SawLead, 0.17f, 70, 74, 82);
        tape.Chord(1.7f, 1.7f, SawLead, 0.17f, 72, 76, 79, 84);
        tape.Figure(1.7f, 0.09f, Bell, 0.15f, 84, 88, 91, 96, 91, 96);
        tape.Reverb(0.3f);
        // The last three entries repeat the chord times above and climb 32, 34, 36 beneath them; a
        // kick marks each.
        foreach (var (at, note, held) in ((float, int, float)[])[(0f, 36, 0.7f), (0.8f, 32, 0.35f), (1.25f, 34, 0.35f),
            (1.7f, 36, 1.7f)])
        {
            tape.Add(at, held + 0.1f, 0.4f, Bass(note, held));
            tape.Add(at, 0.4f, 0.6f, Kick());
        }
        tape.Add(1.7f, 3f, 0.25f, Cymbal(0.6f, 1));
    });

    public static readonly AudioClip Lost = Tape.OneShot("Race lost", 5f, 0.45f, tape =>
    {
        // Four notes of 0.36 seconds end at 1.44, just before the closing note, pad and bass enter
        // at 1.45.
        tape.Figure(0f, 0.36f, Bell, 0.4f, 76, 74, 72, 71);
        tape.Chord(1.45f, 1.8f, Bell, 0.4f, 69);
        tape.Chord(0f, 1.4f, Pad, 0.1f, 53, 57, 62);
        tape.Chord(1.45f, 1.8f, Pad, 0.1f, 52, 57, 60);
        tape.Reverb(0.35f);
        tape.Add(0f, 1.6f, 0.3f, SoftBass(38, 1.4f));
        tape.Add(1.45f, 2f, 0.3f, SoftBass(33, 1.8f));
    });
}
