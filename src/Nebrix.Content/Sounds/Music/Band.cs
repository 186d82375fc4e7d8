/*
 * Turns a written Song into a looping clip. Record picks a form, works out the tape's length, and
 * has a Band play the sections in two passes: melody, arpeggio and pads, then bass and drums.
 * Echo, reverb and ducking come between the passes and so touch only the first. Notes decodes the
 * pitched lines, PlayLine sounds them, and PlayDrums reads the groove itself.
 */
using static Nebrix.Content.Instruments;

namespace Nebrix.Content;

/// <summary>Arranges a song and plays it onto a looping tape.</summary>
internal sealed class Band(Song song, Tape tape)
{
    /// <summary>
    /// Each Tune must fill this: eight chord roots and 64 melody characters. Anything longer would
    /// run into the next section.
    /// </summary>
    private const int BarsPerSection = 8;
    /// <summary>
    /// Extra seconds of tape after a note is let go, so that its end is not cut off.
    /// </summary>
    private const float Ring = 0.45f;
    private const Parts Rhythm = Parts.Drums | Parts.Bass;

    /// <summary>
    /// The fourth section drops drums and bass, yet PlayRhythm still gives it the opening cymbal
    /// and closing snare roll, which build up to the last chorus.
    /// </summary>
    private static readonly Section[] RaceForm =
    [
        new(false, Rhythm | Parts.Arpeggio),
        new(false, Rhythm | Parts.Pad | Parts.Lead),
        new(true, Rhythm | Parts.Arpeggio | Parts.Pad | Parts.Lead),
        new(false, Parts.Arpeggio | Parts.Pad | Parts.Bells),
        new(true, Rhythm | Parts.Arpeggio | Parts.Pad | Parts.Lead | Parts.Bells),
    ];

    private static readonly Section[] CalmForm =
    [
        new(false, Parts.Pad | Parts.Arpeggio | Parts.Bass),
        new(false, Rhythm | Parts.Pad | Parts.Lead),
        new(true, Rhythm | Parts.Pad | Parts.Arpeggio | Parts.Lead),
    ];

    private readonly float beat = 60f / song.Tempo;

    [Flags]
    private enum Parts { Drums = 1, Bass = 2, Pad = 4, Arpeggio = 8, Lead = 16, Bells = 32 }

    private float Bar => 4f * beat;

    /// <summary>
    /// Sections × 8 bars × 4 beats × 60 / tempo: a race song at 160 lasts 60 seconds, as does a
    /// calm one at 96. This must agree with the section starts in Play, or the loop would gap or
    /// overlap.
    /// </summary>
    public static AudioClip Record(Song song)
    {
        var form = song.IsCalm ? CalmForm : RaceForm;
        var length = form.Length * BarsPerSection * 4f * 60f / song.Tempo;
        return Tape.Loop(song.Name, length, song.IsCalm ? 0.4f : 0.5f, tape => new Band(song, tape).Play(form));
    }

    /// <summary>The notes of a line: where each begins, how many characters it lasts, and its step.</summary>
    private static IEnumerable<(int At, int Length, int Step)> Notes(string written)
    {
        // Blanks go first because a character's index is its time. A hold can therefore cross
        // them: "4---7-8-" yields (0, 4, 4), (4, 2, 7) and (6, 2, 8).
        var line = written.Replace(" ", "");
        for (var at = 0; at < line.Length; at++)
        {
            // A "-" was already counted in the note before it; one with no note before it is
            // silent.
            if (line[at] is '.' or '-') continue;
            var length = 1 + line.Skip(at + 1).TakeWhile(mark => mark == '-').Count();
            yield return (at, length, char.IsDigit(line[at]) ? line[at] - '0' : line[at] - 'a' + 10);
        }
    }

    private void Play(Section[] form)
    {
        // The upper voices go first, so that the echoes and the hall leave the bass and the drums dry.
        foreach (var (index, section) in form.Index()) PlayUpperVoices(section, index * BarsPerSection * Bar);
        tape.Echo(beat * 0.75f, 0.33f);
        tape.Reverb(song.IsCalm ? 0.3f : 0.18f);
        // Dips the upper voices to as little as 0.65 of their level once a beat, making room for
        // the kick. It has to come before the rhythm pass, or the drums would duck as well.
        if (!song.IsCalm) tape.Shape(time => 1f - 0.35f * Signals.Gate(time % beat, 0.008f, 0.02f, beat * 0.5f));
        foreach (var (index, section) in form.Index()) PlayRhythm(section, index * BarsPerSection * Bar);
    }

    private void PlayUpperVoices(Section section, float start)
    {
        var tune = section.IsChorus ? song.Chorus : song.Verse;
        if (section.Has(Parts.Lead)) PlayLine(tune.Melody, start, beat / 2f, 0, 24, song.Lead, song.Lead == Bell ? 0.3f : 0.2f);
        if (section.Has(Parts.Bells)) PlayLine(tune.Melody, start, beat / 2f, 0, 36, Bell, 0.13f, pan: -0.2f);

        // The index of a root is its bar. Pads stack every second scale step, so root 5 gives 5,
        // 7, 9, folded to 5, 0, 2. The 7 in that fold assumes a scale of seven notes.
        foreach (var (bar, _, root) in Notes(tune.Chords))
        {
            var at = start + bar * Bar;
            if (section.Has(Parts.Arpeggio)) PlayLine(song.Arpeggio, at, beat / 4f, root, 12, Pluck, 0.15f, pan: 0.3f);
            if (!section.Has(Parts.Pad)) continue;

            // Folding the chord into one octave makes each voice move to its nearest note.
            for (var voice = 0; voice < 3; voice++)
                tape.Add(at, Bar + Ring, 0.06f, Pad(song.Note((root + 2 * voice) % 7) + 24, Bar), pan: (voice - 1) * 0.6f);
        }
    }

    private void PlayRhythm(Section section, float start)
    {
        foreach (var (bar, _, root) in Notes((section.IsChorus ? song.Chorus : song.Verse).Chords))
        {
            var at = start + bar * Bar;
            if (section.Has(Parts.Bass))
                PlayLine(song.Bass, at, beat / 4f, root, 0, song.IsCalm ? SoftBass : Bass, song.IsCalm ? 0.22f : 0.36f);
            if (section.Has(Parts.Drums)) PlayDrums(at, song.IsCalm ? 0.45f : 1f);
        }
        if (song.IsCalm) return;

        var end = start + BarsPerSection * Bar;
        tape.Add(start, 2.5f, 0.2f, Cymbal(0.5f, 3), pan: -0.2f);
        tape.Add(end - 2 * Bar, 2 * Bar, 0.25f, Whoosh(400f, 7000f, 2 * Bar, 0.98f));
        // Eight sixteenths fill the last two beats and swell from 0.1 to 0.38, ending just before
        // the next section or the loop point.
        for (var stroke = 0; stroke < 8; stroke++)
            tape.Add(end - (8 - stroke) * beat / 4f, 0.25f, 0.1f + 0.04f * stroke, Snare());
    }

    /// <summary>
    /// The second argument of a stroke is true for "o": softer for kick and snare, longer for hats.
    /// Any mark other than "." or "o" counts as a full stroke.
    /// </summary>
    private void PlayDrums(float start, float gain)
    {
        Strike(song.Groove.Kick, (at, light) => tape.Add(at, 0.4f, gain * (light ? 0.4f : 0.7f), Kick()));
        Strike(song.Groove.Snare, (at, light) => tape.Add(at, 0.3f, gain * (light ? 0.17f : 0.48f), Snare()));
        Strike(song.Groove.Hats,
            (at, open) => tape.Add(at, 0.25f, gain * 0.17f, Cymbal(open ? 0.06f : 0.016f, (int)(at * 50)), pan: 0.25f));

        void Strike(string line, Action<float, bool> stroke)
        {
            foreach (var (at, mark) in line.Replace(" ", "").Index())
                if (mark != '.') stroke(start + at * beat / 4f, mark == 'o');
        }
    }

    private void PlayLine(string line, float start, float unit, int root, int semitonesUp, Instrument voice, float gain,
        float pan = 0f)
    {
        foreach (var (at, length, step) in Notes(line))
        {
            // Notes sound for nine tenths of their written length, so that repeated ones stay
            // apart. The root is added in scale steps, which keeps the line in key, while
            // semitonesUp shifts it by whole octaves in the calls here.
            var held = length * unit * 0.9f;
            tape.Add(start + at * unit, held + Ring, gain, voice(song.Note(root + step) + semitonesUp, held), pan);
        }
    }

    private sealed record Section(bool IsChorus, Parts Playing)
    {
        public bool Has(Parts part) => Playing.HasFlag(part);
    }
}
