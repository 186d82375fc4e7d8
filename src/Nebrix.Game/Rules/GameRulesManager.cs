namespace Nebrix.Game;

/// <summary>Starts and holds the rules of the race.</summary>
public sealed partial class GameRulesManager : Component
{
    public const string ModeFolder = "GameModes/";

    public GameRules? rules;

    public static GameRulesManager Instance => World.Current.SingleOrCreate<GameRulesManager>();

    /// <summary>The go has been given.</summary>
    public static bool HasStarted => World.Current.Single<GameRulesManager>()?.rules is { gameStart: true };

    public static bool HasEnded => World.Current.Single<GameRulesManager>()?.rules is { gameEnd: true };

    /// <param name="data">None for a player's own circuit or a league circuit.</param>
    public void StartRules(GameRulesData? data)
    {
        var isRecording = data is null && SceneManager.Instance.dravikEditor;
        data ??= isRecording ? new GhostTournamentDravikEditorData() : new GhostInfiniteData();
        var template = Template.Load(ModeFolder + (isRecording ? "GhostTournamentDravikEditor" : data.className.Replace(" ",
            "")));

        // The mode sets itself up as soon as it is shown, and needs its record for that.
        template.IsActive = false;
        rules = template.Copy().Get<GameRules>();
        rules.GRData = data;
        rules.Owner.IsActive = true;
    }
}
