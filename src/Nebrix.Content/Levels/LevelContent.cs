/*
 * Builds a LevelDesign for each campaign row and for each daily circuit at each difficulty, then
 * registers their files with the content library. Both lists are built once, when the class is
 * initialised, and Register walks them to add three texts per level: rules (_GR), circuit (_C) and
 * decorations (_A). Those texts are passed as lambdas, so a faulty layout shows up when its text
 * is produced, not when its level is listed.
 */
using System.Xml.Linq;

namespace Nebrix.Content;

/// <summary>
/// Turns the tables of levels into the files that the game reads: the campaign's list, rules, circuits, decorations.
/// </summary>
public static class LevelContent
{
    private const float FirstPace = 0.8f, LastPace = 1.08f;

    private static readonly (char Letter, float Pace)[] Difficulties = [('E', 0.84f), ('M', 0.94f), ('H', 1.03f)];
    /// <summary>
    /// Has one contest more than there are difficulties, so a circuit never repeats a contest
    /// across its three levels.
    /// </summary>
    private static readonly Contest[] DailyContests = [Contest.Race, Contest.Timed, Contest.Knockout, Contest.Ghost];

    /// <summary>Where the choice of ship matters most.</summary>
    private static readonly Dictionary<string, Naves[]> Recommendations = new()
    {
        ["0_2"] = [Naves.LynX, Naves.Volans],
        ["1_2"] = [Naves.Volans, Naves.Corvus],
        ["3_2"] = [Naves.Volans, Naves.Corvus],
        ["4_2"] = [Naves.LynX, Naves.Volans, Naves.Corvus],
        ["5_1"] = [Naves.Draco, Naves.Harpoon, Naves.Mars],
        ["5_8"] = [Naves.Pegasus, Naves.Corvus, Naves.Mars],
    };

    /// <summary>
    /// Both lists are filled on the spot, and static initialisers run from top to bottom, so the
    /// tables they read, such as Recommendations and Difficulties, must stay above them; below,
    /// they would still be null.
    /// </summary>
    public static IReadOnlyList<LevelDesign> Campaign { get; } = [.. CampaignLevels()];
    public static IReadOnlyList<LevelDesign> Daily { get; } = [.. DailyLevels()];

    public static void Register(ContentLibrary library)
    {
        library.AddText(LevelsManager.CampaignList, CampaignList);
        library.AddTemplate("Environment/" + JumpHint.Name, JumpHint.Build);
        foreach (var level in Campaign.Concat(Daily))
        {
            library.AddText(level.Stem + "_GR", () => level.RulesXml);
            library.AddText(level.Stem + "_C", () => level.Circuit.CircuitXml);
            // Only the first campaign level gets the hint. JumpHint looks for the first piece of
            // the jump type and throws if there is none, so that level's layout must keep one.
            library.AddText(level.Stem + "_A",
                () => level.Circuit.DecorationXml(level == Campaign[0] ? [JumpHint.Before(level.Circuit.Plan)] : []));
        }
    }

    /// <summary>
    /// Sectors count from 0 and levels from 1, the same numbering as the ids in CampaignLevels, so
    /// that list and file names agree.
    /// </summary>
    private static string CampaignList() => new XElement("galaxel", CampaignTable.Sectors.Select((sector, number) =>
        new XElement("environment", new XAttribute("id", number), Enumerable.Range(1, sector.Levels.Length).Select(level =>
            new XElement("level", new XAttribute("id", level), new XAttribute("cid", level)))))).ToString();

    private static IEnumerable<LevelDesign> CampaignLevels()
    {
        // The 1f makes last a float (48 levels give 47), which keeps number / last from being a
        // whole-number division that would hold every level but the last at FirstPace.
        var (number, last) = (0, CampaignTable.Sectors.Sum(sector => sector.Levels.Length) - 1f);
        foreach (var (sectorNumber, sector) in CampaignTable.Sectors.Index())
        {
            foreach (var (index, row) in sector.Levels.Index())
            {
                var id = $"{sectorNumber}_{index + 1}";
                var circuit = new CircuitDesign(row.Name, sector.Environment, row.Layout);
                // Arguments are evaluated from left to right, so the pace uses number before it is
                // raised. Level 1_1 has number 8 and a pace of 0.8 + 0.28 * 8 / 47, about 0.85.
                yield return new LevelDesign(Level.CampaignFolder + id, circuit, row.Contest,
                    Maths.Lerp(FirstPace, LastPace, number / last), number++)
                {
                    Recommended = Recommendations.GetValueOrDefault(id, []),
                    GhostPaths = row.Contest == Contest.Ghost ? [$"GHOSTS/ghost{id}K0Dravik", $"GHOSTS/ghost{id}K1Dravik"] : [],
                };
            }
        }
    }

    /// <summary>
    /// The difficulty shifts the contest along: Kube 4, at index 3, is Ghost on E, Race on M and
    /// Timed on H. The last argument rises by one every two circuits and by one per difficulty, so
    /// Kube 4 gets 1, 2 and 3.
    /// </summary>
    private static IEnumerable<LevelDesign> DailyLevels() =>
        from difficulty in Difficulties.Index()
        from circuit in EventCircuits.Daily.Index()
        let stem = $"{LevelDailyChallenge.DailyFolder}D_{difficulty.Item.Letter}_{circuit.Index + 1}"
        let contest = DailyContests[(circuit.Index + difficulty.Index) % DailyContests.Length]
        select new LevelDesign(stem, circuit.Item, contest, difficulty.Item.Pace, circuit.Index / 2 + difficulty.Index)
        {
            GhostPaths = contest == Contest.Ghost ? [stem + "_GR_G"] : [],
        };
}
