namespace Nebrix.Game;

/// <summary>
/// A line that the player types, shown by the text on the same object. It takes the focus when it appears or its box is
/// pressed, with its default text selected, so that the first key replaces it.
/// </summary>
public sealed class TextField : Component
{
    /// <summary>These would break the files and requests that names travel in.</summary>
    private const string Refused = "\" <>\\/#*+'\u5350";
    private const float BlinkSeconds = 1f;
    private const float CaretWidth = 2f;
    private const float SelectionAlpha = 0.3f;

    public string text = "";
    public string _default = "";
    public int maxStringSize = 16;

    /// <summary>A unit quad under the text: the caret, or the mark of the selection.</summary>
    public MeshVisual? caret;

    /// <summary>Touched when the player presses Enter.</summary>
    public ButtonScriptQuad? submit;

    private TextMesh shown = null!;
    private string lastText = "";
    private bool isSelected;
    private float blink;

    private bool HasFocus => World.Single<TextField>() == this;

    public void SetDefault() => setText(_default);

    public void setText(string name) => text = name;

    public string getText() => text;

    protected override void Created()
    {
        shown = Get<TextMesh>();
        if (text == "") text = _default;
    }

    protected override void Enabled() => Focus();

    protected override void Disabled()
    {
        if (HasFocus) Blur();
    }

    protected override void Frame()
    {
        // A text that the game has put there is a suggestion too.
        if (text != lastText) isSelected = text != "";
        if (Input.Touches is [{ Phase: TouchPhase.Began }, ..] && World.Pointer.Pressed?.Owner == Owner.Parent) Focus();
        if (HasFocus)
            foreach (var key in Input.TypedText) Type(key);
        shown.Text = lastText = text;
        ShowCaret();
    }

    private void Focus()
    {
        World.SetSingle(this);
        (Input.WantsText, isSelected, blink) = (true, text != "" && text == _default, 0f);
    }

    private void Blur()
    {
        World.SetSingle<TextField>(null);
        Input.WantsText = false;
    }

    private void Type(char key)
    {
        if (key == '\n') submit?.buttonTouched();
        if (key != '\b' && (char.IsControl(key) || char.IsSurrogate(key) || Refused.Contains(key))) return;
        if (isSelected) text = "";
        (isSelected, blink) = (false, 0f);
        if (key == '\b') text = text[..Math.Max(0, text.Length - 1)];
        else if (text.Length < maxStringSize) text += key;
    }

    private void ShowCaret()
    {
        if (caret is null) return;
        blink = (blink + Clock.RealDelta) % BlinkSeconds;
        caret.IsEnabled = HasFocus && (isSelected || blink < BlinkSeconds / 2f);
        var width = shown.Measure().X + 2f * CaretWidth;
        caret.Owner.LocalPosition = new Vector3(isSelected ? 0f : width / 2f, 0f, 0.1f);
        caret.Owner.LocalScale = new Vector3(isSelected ? width : CaretWidth, shown.Size * 1.2f, 1f);
        caret.OwnMaterial.Color = caret.OwnMaterial.Color.WithAlpha(isSelected ? SelectionAlpha : 1f);
    }
}
