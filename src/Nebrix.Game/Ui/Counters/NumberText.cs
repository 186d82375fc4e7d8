namespace Nebrix.Game;

/// <summary>Writes a rounded number into a text, only when it has changed.</summary>
internal sealed class NumberText(TextMesh mesh)
{
    private int? shown;

    public void Show(float number)
    {
        var rounded = Maths.RoundToInt(number);
        if (shown != rounded) (shown, mesh.Text) = (rounded, rounded.ToText());
    }
}
