namespace Nebrix.Game;

/// <summary>Starts and holds the rules of the race.</summary>
public sealed partial class GameRulesManager : Component
{
    public GameRules? rules;

    public static GameRulesManager Instance => World.Current.SingleOrCreate<GameRulesManager>();

    public void StartRules(GameRulesData? data) { }
}
