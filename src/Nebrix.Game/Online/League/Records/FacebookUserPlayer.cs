namespace Nebrix.Game;

/// <summary>The player's profile on the social network, filled in as its replies arrive.</summary>
public struct FacebookUserPlayer()
{
    public string fbName = "", fbFirstName = "", urlPic = "";
    public string? fbID;
    public Texture? picture;
    public List<string> friends = [];
}
