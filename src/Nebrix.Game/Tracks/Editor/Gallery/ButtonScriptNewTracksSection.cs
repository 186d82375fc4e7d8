namespace Nebrix.Game;

/// <summary>Shows a badge on a gallery's tab while one of its pieces is new.</summary>
public sealed class ButtonScriptNewTracksSection : Component
{
    /// <summary>The tab.</summary>
    public ButtonScriptQuad button = null!;

    private SceneObject newUnlock = null!;
    private SceneObject[] tracks = [];

    public void Initialize()
    {
        (tracks, newUnlock) = ([.. Owner.Children], button.Owner.Child("New"));
        updateNewUnlockIcon();
    }

    public bool updateNewUnlocks() => tracks.Any(piece => NewUnlockManager.Instance.getNewUnlockedTrack(piece.Name));

    public void updateNewUnlockIcon() => newUnlock.IsActive = updateNewUnlocks();
}
