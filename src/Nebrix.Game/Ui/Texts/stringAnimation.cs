/*
 * Rolls the characters of text from space up to tilde and round again, one step whenever timeP
 * seconds have passed. With find, a character that equals its counterpart in texto holds still,
 * and the rolling stops once both strings match.
 */
namespace Nebrix.Game;

/// <summary>Rolls every character through the alphabet; with <see cref="find"/> each one stops where it belongs.</summary>
public sealed class stringAnimation : Component
{
    private const char First = ' ';
    private const char Last = '~';

    public string texto = "";
    public float timeP = 0.01f;
    public bool find;

    private char[] text = [];
    private float time;

    public void setTargetText(string target)
    {
        texto = target;
        text = [.. target.Select(_ => (char)Random.Range(First, (int)Last))];
    }

    protected override void Started()
    {
        // Keeps the characters already rolled by an earlier setTargetText, and makes the lengths
        // equal because Frame indexes both by i.
        if (text.Length != texto.Length) setTargetText(texto);
    }

    protected override void Frame()
    {
        time += Clock.Delta;
        if (time < timeP || (find && texto.AsSpan().SequenceEqual(text))) return;
        time = 0f;
        for (var i = 0; i < text.Length; i++)
            if (!find || text[i] != texto[i]) text[i] = text[i] == Last ? First : (char)(text[i] + 1);
        Get<TextMesh>().Text = new string(text);
    }
}
