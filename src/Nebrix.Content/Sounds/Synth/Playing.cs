namespace Nebrix.Content;

/// <summary>Shorthand for putting a few notes on a tape.</summary>
internal static class Playing
{
    private const float Ring = 0.5f;

    /// <summary>Notes together, spread from left to right.</summary>
    public static void Chord(this Tape tape, float start, float held, Instrument voice, float gain, params int[] notes)
    {
        foreach (var (index, note) in notes.Index())
            tape.Add(start, held + Ring, gain, voice(note, held), pan: (index - (notes.Length - 1) / 2f) * 0.25f);
    }

    /// <summary>Notes one after another.</summary>
    public static void Figure(this Tape tape, float start, float interval, Instrument voice, float gain, params int[] notes)
    {
        foreach (var (index, note) in notes.Index()) tape.Chord(start + index * interval, interval, voice, gain, note);
    }
}
