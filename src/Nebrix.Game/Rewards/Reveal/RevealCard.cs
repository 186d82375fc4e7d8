namespace Nebrix.Game;

/// <summary>The card of one tier: four lines of text, a surface for a preview, and what that tier calls things.</summary>
public sealed class RevealCard : Component
{
    public TextMesh type = null!, description = null!, description2 = null!, description3 = null!;
    public SceneObject surface = null!;
    public Color tint;
    public EventsType sound;
    public int shipSentence, skinSentence, pieceSentence, decorationSentence;

    public void Write(string first, string second = "", string third = "", string fourth = "") =>
        (type.Text, description.Text, description2.Text, description3.Text) = (first, second, third, fourth);
}
