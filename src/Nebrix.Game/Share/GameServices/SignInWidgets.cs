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

/// <summary>On a phone that is signed out, makes the user button ask for the sign-in.</summary>
public sealed class SocialAuthenticatedGameObjectActivate : Component
{
    /// <summary>Shown only while signed out.</summary>
    public SceneObject[] gOs = [];

    public ButtonScriptQuad principalButton = null!;

    protected override void Frame()
    {
        var isSignedOut = !SceneManager.Instance.socialPlay.IsConnected();
        foreach (var mark in gOs)
            if (mark.IsActive != isSignedOut) mark.IsActive = isSignedOut;

        var dropsDown = !(isSignedOut && World.Platform == DevicePlatform.Ios);
        principalButton.Get<Desplegable>().IsEnabled = principalButton.Get<ButtonScriptActiveOther>().IsEnabled = dropsDown;
        principalButton.buttonType = isSignedOut && World.IsPhone ? ActionCode.ShowConnectPopUp : ActionCode.Feedback;
    }
}
