namespace Nebrix.Game;

/// <summary>Another player, raced as a ghost.</summary>
public sealed class TournamentRival : TournamentPlayer
{
    /// <summary>Empty until it has been downloaded.</summary>
    public string ghostXML = "";

    /// <summary>What the server knows the ghost by.</summary>
    public string ghostID = "", real = "";

    public static TournamentRival Read(Json entry)
    {
        var rival = new TournamentRival();
        rival.ReadBestRun(entry);
        rival.ReadIdentity(entry);
        if (rival.time <= 0f) rival.time = None;
        return rival;
    }

    public void ReadGhost(Json ghost)
    {
        var flight = (ghost["ship"].Text, ghost["skin"].Int, ghost["rgb"].Int, ghost["xml"].Text);
        ReadIdentity(ghost);
        (ship, skin, rgb, ghostXML) = flight;
    }

    private void ReadIdentity(Json entry) => (ghostID, real, name, facebook_id) =
        (entry["ghost_id"].Text, entry["real"].Text, entry["pilot_name"].Text, entry["facebook_id"].TextOr(""));
}
