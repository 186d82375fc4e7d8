namespace Nebrix.Game;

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
