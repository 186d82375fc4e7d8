namespace Nebrix.Game;

/// <summary>The tournament that is to come.</summary>
public sealed class NextWeekendTournament
{
    public float secondsToStart;
}

/// <summary>The tournament that is under way.</summary>
public sealed class CurrentWeekendTournament
{
    public float secondsToEnd;
    public TournamentPlayer player = new();
}

/// <summary>One try at the tournament.</summary>
public sealed class TournamentMatch
{
    public List<TournamentRival> rivals = [];
}

/// <summary>A participant's standing.</summary>
public class TournamentPlayer
{
    public int position = -1;
    public string ship = "";
    public float time = -1f;
    public int remainingTries;
    public string facebook_id = "";
    public string name = "";
}

/// <summary>Another player, raced as a ghost.</summary>
public sealed class TournamentRival : TournamentPlayer;

/// <summary>What the tournament's reward screen is to show.</summary>
public sealed class LaunchRewardClass;
