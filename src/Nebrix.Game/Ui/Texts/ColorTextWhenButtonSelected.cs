namespace Nebrix.Game;

/// <summary>Colours a text by whether a button is selected.</summary>
public sealed class ColorTextWhenButtonSelected : Component
{
    public Color notSelectedColor = new(60, 76, 89, 255);
    public Color selectedColor = new(224, 242, 255, 255);
    public TextMesh tm = null!;
    public ButtonScriptQuad bsq = null!;

    protected override void Frame() => tm.Color = bsq.isSelected ? selectedColor : notSelectedColor;
}
