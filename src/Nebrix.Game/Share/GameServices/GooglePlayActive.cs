namespace Nebrix.Game;

/// <summary>Keeps its button lit while the player is signed in; never on iOS.</summary>
public sealed class GooglePlayActive : Component
{
    private ButtonScriptQuad bsq = null!;

    protected override void Created()
    {
        bsq = Get<ButtonScriptQuad>();
        if (World.Platform == DevicePlatform.Ios) bsq.isSelected = IsEnabled = false;
    }

    protected override void Frame() => bsq.isSelected = SceneManager.Instance.socialPlay.IsConnected();
}
