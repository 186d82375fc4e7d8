namespace Nebrix.Game;

/// <summary>The track editor.</summary>
public sealed class EditorManager : Component
{
    public SceneObject popUp1 = null!, popUp2 = null!;
    public string trackToBuy = "";
    public int amountToBuy;
    public bool wantExit;

    public static EditorManager Instance => World.Current.Single<EditorManager>()!;

    public void offGalleries() { }

    public void updateTrapsButtons() { }

    public void updateFenceButtons() { }

    public void UpdateMaterialButtons() { }

    public void executeSaveAnimation() { }

    public void activateSaveMenu(bool shown) { }

    public void activateSaveExitMenu(bool shown) { }

    public void revertTracksRecoveredNum(bool bAdd) { }
}
