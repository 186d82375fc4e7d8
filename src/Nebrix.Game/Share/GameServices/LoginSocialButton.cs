namespace Nebrix.Game;

/// <summary>Shows some objects only while the player is signed in, and others only while not.</summary>
public sealed class LoginSocialButton : Component
{
    public SceneObject loginButton = null!;
    public SceneObject[] InConnected = [], InNotConnected = [];

    private bool connected;

    protected override void Enabled() => Apply();

    protected override void Frame()
    {
        if (connected != SceneManager.Instance.socialPlay.IsConnected()) Apply();
    }

    private void Apply()
    {
        connected = SceneManager.Instance.socialPlay.IsConnected();
        loginButton.IsActive = !connected;
        foreach (var shown in InConnected) shown.IsActive = connected;
        foreach (var shown in InNotConnected) shown.IsActive = !connected;
    }
}
