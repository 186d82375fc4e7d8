namespace Nebrix.Game;

/// <summary>On the gold skin's button: shows that it doubles the Dravins while it is selected.</summary>
public sealed class GoldenSkinIconSelecNaves : Component
{
    public SceneObject goldenIcon = null!;

    protected override void Frame() => goldenIcon.IsActive = Get<ButtonScriptQuad>().isSelected;
}
