namespace Nebrix.Game;

/// <summary>Where the race in hand comes from. While one is prepared or run, exactly one of the three holds.</summary>
public static class RaceSource
{
    public static bool IsLevel => LevelsManager.Instance.b;
    public static bool IsSlot => CircuitSlotManager.Instance.b;
    public static bool IsOnline => OnlineSlotManager.Instance.b;
    public static bool IsLeagueMatch => IsOnline && OnlineSlotManager.Instance.viewMode == OnlineModeSlotView.matchCircuit;

    /// <summary>A league circuit with the league's own ghost: anything but the run that proves an upload.</summary>
    public static bool IsForeignCircuit =>
        IsOnline && OnlineSlotManager.Instance.viewMode != OnlineModeSlotView.uploadingMyCircuit;

    public static bool IsCampaign => Level is not (null or LevelDailyChallenge or TournamentMatchLevel);

    /// <summary>The selected campaign, daily or tournament level, while a level is the source.</summary>
    public static Level? Level => IsLevel ? LevelsManager.Instance.levelSelected : null;

    /// <summary>The screen on which the selected level was chosen.</summary>
    public static string LevelScreen => Level switch
    {
        LevelDailyChallenge => SceneName.DailyChallenge,
        TournamentMatchLevel => SceneName.Tournament,
        _ => SceneName.Menu,
    };
}
