namespace Nebrix.Game;

// Rules files name the record that they fill.
public sealed partial class GameRulesManager
{
    /// <summary>A record with its defaults, or none when the mode has no record. Blanks in the name are ignored.</summary>
    public static GameRulesData? CreateGameRulesData(string className) => className.Replace(" ", "") switch
    {
        "SingleRace" => new SingleRaceData(),
        "SurvivalRace" => new SurvivalRaceData(),
        "SurvivalTime" => new SurvivalTimeData(),
        "GhostClub" => new GhostClubData(),
        "GhostInfinite" => new GhostInfiniteData(),
        "GhostTournament" => new GhostTournamentData(),
        "GhostTournamentDravikEditor" => new GhostTournamentDravikEditorData(),
        "GhostVs" => new GhostVsData(),
        _ => null,
    };
}
