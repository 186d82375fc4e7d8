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

    /// <summary>Takes all of it, or nothing when any of it, the flight included, cannot be read.</summary>
    public TournamentRival ReadGhost(Json ghost)
    {
        var flight = (ghost["ship"].Text, ghost["skin"].Int, ghost["rgb"].Int, ghost["xml"].Text);
        GhostText.Read(flight.Item4);
        ReadIdentity(ghost);
        (ship, skin, rgb, ghostXML) = flight;
        return this;
    }

    private void ReadIdentity(Json entry) => (ghostID, real, name, facebook_id) =
        (entry["ghost_id"].Text, entry["real"].Text, entry["pilot_name"].Text, entry["facebook_id"].TextOr(""));
}
