/*
 * Measures the titles of the race panels in each language. It gathers them once from the templates
 * of the seven modes, then switches the language and lays each title out again, so the panels are
 * never shown in a race.
 */
namespace Nebrix.Tests;

public sealed class HudTitleTests
{
    private static readonly string[] Modes =
        ["SingleRace", "SurvivalRace", "SurvivalTime", "GhostVs", "GhostInfinite", "GhostClub", "GhostTournament"];

    /// <summary>The panels' titles are read at a glance in a race: in a window of 1280 x 720 none shrinks below 14 px.</summary>
    [Fact]
    public void No_language_shrinks_a_title_on_the_race_panels_too_far()
    {
        using var game = TestGame.PastTutorial();
        // Hidden texts are included, because panels for the end of a race are not visible in a
        // fresh template. Titles are recognised by the end of their object's name.
        var titles = Modes.SelectMany(mode => Template.Load(GameRulesManager.ModeFolder + mode).Get<GameRules>().HUD
                .AllInTree<TextSelector>(includeHidden: true)
                .Where(text => text.Owner.Name.EndsWith("Title", StringComparison.Ordinal))
                .Select(text => (mode, text)))
            .ToList();
        // Collects the failures of the whole run, so that one report names each mode, text and
        // size.
        var tiny = new List<string>();
        for (var language = 0; language < Language.All.Count; language++)
        {
            LanguageManager.Instance.selectedLanguage = language;
            foreach (var (mode, text) in titles)
            {
                // The size is only valid for the new language after this call.
                text.updateText();
                if (text.tm!.Layout.Size < 14f) tiny.Add($"{mode}: {text.tm.Text} {text.tm.Layout.Size:0.0}");
            }
        }

        // If the objects were renamed, no title would be found and the size check would pass on
        // nothing.
        Assert.True(titles.Count >= Modes.Length * 2, $"Only {titles.Count} titles were found.");
        Assert.True(tiny.Count == 0, string.Join(", ", tiny));
    }
}
