namespace Nebrix.Game;

/// <summary>
/// The root of a window that lies over any scene, outlives scene changes, and is thrown away once it is closed.
/// </summary>
public sealed class Notice : Component
{
    public const string TemplatePath = "GUI/Notice";

    public SceneObject window = null!;

    /// <summary>Tells the player one sentence.</summary>
    public static void Show(int sentence) =>
        Template.Spawn(TemplatePath).Get<Notice>().window.Caption().Text = LanguageManager.Instance.getText(sentence);

    protected override void Created() => Owner.KeepAcrossScenes();

    protected override void Frame()
    {
        if (!window.Exists() || !window.IsActive) Owner.Destroy();
    }
}
