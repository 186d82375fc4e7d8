namespace Nebrix.Game;

/// <summary>Starts and holds the rules of the race.</summary>
public sealed partial class GameRulesManager : Component
{
    public GameRules? rules;

    public static GameRulesManager Instance => World.Current.SingleOrCreate<GameRulesManager>();

    /// <summary>The go has been given.</summary>
    public static bool HasStarted => World.Current.Single<GameRulesManager>()?.rules is { gameStart: true };

    public static bool HasEnded => World.Current.Single<GameRulesManager>()?.rules is { gameEnd: true };

    public void StartRules(GameRulesData? data) { }
}
