/*
 * Puts the sentence numbered sentenceNum, between beforeText and afterText, on a TextMesh. The
 * string is rebuilt on enable, on start and by Show, so after changing a field directly, call
 * updateText.
 */
namespace Nebrix.Game;

/// <summary>Shows one sentence in the player's language.</summary>
public sealed class TextSelector : Component
{
    public int sentenceNum;
    public TextMesh? tm;
    public string beforeText = "";
    public string afterText = "";
    public bool UpperCase;

    public void updateText()
    {
        var text = beforeText + LanguageManager.Instance.getText(sentenceNum) + afterText;
        (tm ??= Get<TextMesh>()).Text = UpperCase ? text.ToUpperInvariant() : text;
    }

    public void Show(int sentence)
    {
        sentenceNum = sentence;
        updateText();
    }

    protected override void Enabled() => updateText();

    protected override void Started() => updateText();
}
