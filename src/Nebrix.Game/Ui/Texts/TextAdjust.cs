/*
 * Wraps the text on the same object whenever it is enabled, breaking at spaces by a count of
 * characters.
 */
using System.Text;

namespace Nebrix.Game;

/// <summary>Breaks a text into lines of so many characters whenever it is shown.</summary>
public sealed class TextAdjust : Component
{
    public int lineLenght = 10;
    public string originalText = "";

    public static string Wrap(string text, int lineLength)
    {
        var result = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' '))
        {
            // The 1 is the separator. With a limit of 10, "one two three" breaks before "three",
            // as 8 + 1 + 5 is 14. A word over the limit is not split.
            var fits = line + 1 + word.Length <= lineLength;
            result.Append(fits ? ' ' : '\n').Append(word);
            line = (fits ? line + 1 : 0) + word.Length;
        }
        // Drops the separator put before the first word.
        return result.ToString(1, result.Length - 1);
    }

    protected override void Enabled()
    {
        var mesh = Get<TextMesh>();
        originalText = mesh.Text;
        Log.Info("VOY A AJUSTAR: " + originalText);
        mesh.Text = Wrap(originalText, lineLenght);
    }
}
