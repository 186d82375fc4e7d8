namespace Nebrix.Game;

/// <summary>A pop-up whose message depends on what is being bought.</summary>
public sealed class PopUpShop : Component
{
    public SceneObject popUp = null!;
    public TextMesh tm = null!;

    public void Show(int sentence) => (popUp.IsActive, tm.Text) = (true, LanguageManager.Instance.getText(sentence));
}
