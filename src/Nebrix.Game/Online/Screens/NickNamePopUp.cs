/*
 * Starts the field with the player's saved name and overwrites it when the social network supplies
 * a new one.
 */
namespace Nebrix.Game;

/// <summary>Asks for the player's name, and suggests the one from the social network.</summary>
public sealed class NickNamePopUp : Component
{
    public TextField nickname = null!;
    public SceneObject buttonLogOut = null!, textFacebook = null!;

    private string suggested = "";

    protected override void Started()
    {
        nickname.setText(UserInfoManager.Instance.GetPlayerName());
        Frame();
    }

    protected override void Frame()
    {
        var league = OnlineSlotManager.Instance;
        buttonLogOut.IsActive = league.isLoggedInFacebook();
        textFacebook.IsActive = !buttonLogOut.IsActive;

        var name = league.GetMyFacebookName(completo: false);
        // Comparing with the last suggestion keeps typed text from being overwritten every frame;
        // only a changed, non-empty name replaces it.
        if (name != suggested && name != "") nickname.setText(name);
        suggested = name;
    }
}
