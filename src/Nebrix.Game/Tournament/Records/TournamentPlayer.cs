namespace Nebrix.Game;

/// <summary>Whether the leader's ghost has been bought. It is outdated once somebody else leads.</summary>
public enum LeaderGhostLock { locked, unlocked, outdated }

/// <summary>A participant: the local player, or a row of the ranking.</summary>
public class TournamentPlayer
{
    /// <summary>The position, time or prize mark of a player who has none.</summary>
    public const int None = -1;

    public int position = None;

    /// <summary>A ship's number or its name, in any case.</summary>
    public string ship = "";

    public int skin;
    public int rgb;
    public float time = None;
    public int remainingTries;
    public string facebook_id = "";
    public string name = "";
    public bool localPlayer;
    public bool participate = true;

    /// <summary>0 while a prize is waiting, 1 once it has been collected.</summary>
    public int prize_collected = None;

    public LeaderGhostLock firstGhostLock;

    public bool IsLeader => position == 1;

    public int? KnownShip =>
        Enum.TryParse<Naves>(ship, ignoreCase: true, out var kind) && Enum.IsDefined(kind) ? (int)kind : null;

    /// <summary>A ship that this game doesn't know stands as the first.</summary>
    public int ShipNumber => KnownShip ?? 0;

    public ShipChoice Look =>
        new(ShipNumber, Math.Clamp(skin, 0, ShipChoice.Skins - 1), Math.Clamp(rgb, 0, ShipChoice.Colours - 1));

    /// <summary>The local player of a tournament's description, where every key may be left out.</summary>
    public static TournamentPlayer ReadStanding(Json player)
    {
        return new TournamentPlayer
        {
            remainingTries = Number("remaining_tries", 0),
            position = Number("position", None),
            participate = Has("position"),
            firstGhostLock = (LeaderGhostLock)Number("extra_status", 0),
            ship = player["ship"].TextOr(""),
            time = Has("time") ? player["time"].Float : None,
            skin = Number("skin", 0),
            rgb = Number("rgb", 0),
            prize_collected = Number("prize_collected", None),
        };

        bool Has(string key) => !player[key].IsAbsent && !player[key].IsNull;

        int Number(string key, int fallback) => Has(key) ? player[key].Int : fallback;
    }

    public static TournamentPlayer ReadRow(Json row)
    {
        var player = new TournamentPlayer
        {
            name = row["pilot_name"].Text,
            facebook_id = row["facebook_id"].Text,
            localPlayer = row["local_player"].Text == "1",
        };
        player.ReadBestRun(row);
        return player;
    }

    /// <summary>Takes all of it or, when a value cannot be read, nothing.</summary>
    public void ReadBestRun(Json run) =>
        (position, ship, skin, rgb, time) =
            (run["position"].Int, run["ship"].Text, run["skin"].Int, run["rgb"].Int, run["time"].Float);

    public void Adopt(TournamentPlayer row) =>
        (name, position, ship, skin, rgb, time) = (row.name, row.position, row.ship, row.skin, row.rgb, row.time);

    public void UseTry() => remainingTries--;

    public void AddTries(int val) => remainingTries += val;
}
