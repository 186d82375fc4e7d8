/*
 * Names the numbers that LanguageManager.getText takes for these texts. A number is a place in the
 * language's sentence list, counted from 0, so a sentence put in or taken out earlier in the list
 * shifts the texts that follow. A number past the end gives an empty text, not an error.
 */
namespace Nebrix.Game;

// The texts of the game services: achievements, the leaderboard and the medal event.
public static partial class Sentence
{
    /// <summary>
    /// From here to 939 the texts go in pairs, a feat on an even number and its goal on the next,
    /// as 910 and 911.
    /// </summary>
    public const int WelcomeFeat = 910;
    public const int WelcomeGoal = 911;
    public const int ExplorerFeat = 912;
    public const int ExplorerGoal = 913;
    public const int VoyagerFeat = 914;
    public const int VoyagerGoal = 915;
    public const int LegendFeat = 916;
    public const int LegendGoal = 917;
    public const int GoldFeat = 918;
    public const int GoldGoal = 919;
    public const int StartFeat = 920;
    public const int StartGoal = 921;
    public const int SpinFeat = 922;
    public const int SpinGoal = 923;
    public const int FlawlessFeat = 924;
    public const int FlawlessGoal = 925;
    public const int RegularFeat = 926;
    public const int RegularGoal = 927;
    public const int BuilderFeat = 928;
    public const int BuilderGoal = 929;
    public const int ToolboxFeat = 930;
    public const int ToolboxGoal = 931;
    public const int SharerFeat = 932;
    public const int SharerGoal = 933;
    public const int ContenderFeat = 934;
    public const int ContenderGoal = 935;
    public const int HostFeat = 936;
    public const int HostGoal = 937;
    public const int TreasureFeat = 938;
    public const int TreasureGoal = 939;
    public const int Achievements = 956;
    public const int AchievementEarned = 957;
    public const int Leaderboard = 958;
    public const int Quests = 959;
    public const int LeagueScore = 1800;
    public const int LeagueScoreNote = 1801;
    public const int MedalTally = 1802;
    /// <summary>
    /// As the count starts at 0, a language needs at least 1804 sentences for this one to be found.
    /// </summary>
    public const int MedalTallyNote = 1803;
}
