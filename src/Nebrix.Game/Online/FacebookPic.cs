namespace Nebrix.Game;

/// <summary>Shows a player's picture.</summary>
public sealed class FacebookPic : Component
{
    public ButtonScriptQuad facebookPic = null!;

    /// <summary>It follows the local player's own picture.</summary>
    public bool player = true;

    public void SetFacebookPicFromDB(string userID, TextMesh? username, bool nicktoo, SceneObject? facebookFriendIcon) { }

    public void SetPicFromFBID(string? facebookID) { }
}
