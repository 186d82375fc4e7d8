namespace Nebrix.Content;

/// <summary>
/// A piece of music as written. Pitches are steps of its scale, 0 being the key note, one character each ("a" is 10).
/// In every line "-" holds the note before it and "." is a rest; blanks are only for the eye.
/// </summary>
/// <param name="Key">The key note in the bass.</param>
/// <param name="Bass">One bar of sixteenths, in steps above the chord's root.</param>
/// <param name="Arpeggio">The same, for the plucked figure.</param>
internal sealed record Song(
    string Name, int Tempo, int Key, int[] Scale, Groove Groove, Instrument Lead, string Bass, string Arpeggio, Tune Verse,
    Tune Chorus)
{
    /// <summary>Soft voices, and an arrangement that stays in the background.</summary>
    public bool IsCalm { get; init; }

    public float Note(int step) => Key + 12 * (step / Scale.Length) + Scale[step % Scale.Length];
}

/// <summary>Eight bars: a chord root for each, and a melody in eighths.</summary>
internal sealed record Tune(string Chords, string Melody);

/// <summary>One bar of drums in sixteenths: "x" is a stroke, "o" a light one, or an open hat.</summary>
internal sealed record Groove(string Kick, string Snare, string Hats);
