/*
 * Chooses a template by the source of the race, spawns it and writes the circuit's or level's
 * details into its text fields. Build asks RaceSource and hands over to ForCircuit or ForLevel,
 * which both take their screen from SpawnWithTip; a tournament match gets its own template as it
 * is. SceneManager calls for the screen during a change and destroys it before the race appears.
 */
namespace Nebrix.Game;

/// <summary>Picks and fills the screen that shows while a race loads.</summary>
internal static class RaceLoadingScreen
{
    /// <summary>
    /// Compared with a level's uniqueId; this one level loads under the tutorial's title.
    /// </summary>
    private const string FirstLevel = "0_1";

    public static SceneObject Build()
    {
        // The selected index is shared by both slot managers, so the source decides whose circuit
        // it points to.
        if (RaceSource.IsOnline) return ForCircuit(OnlineSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected));
        if (RaceSource.IsSlot) return ForCircuit(CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected));
        // Has to come before ForLevel, which would give a match the ordinary level screen.
        if (RaceSource.Level is TournamentMatchLevel) return Template.Spawn("LoadingScreens/LS Weekly");
        return ForLevel(LevelsManager.Instance.levelSelected!);
    }

    /// <summary>
    /// A circuit that cannot be found leaves the name empty instead of stopping the load.
    /// </summary>
    private static SceneObject ForCircuit(CircuitSlot? circuit)
    {
        var screen = SpawnWithTip("LoadingScreens/LS Time Attack");
        LowerText(screen, "Environment").Text = circuit?.circuit_name.ToUpperInvariant() ?? "";
        return screen;
    }

    private static SceneObject ForLevel(Level level)
    {
        var language = LanguageManager.Instance;
        var screen = SpawnWithTip("LoadingScreens/LS Base");
        var upperBar = screen.Child("UpBar");
        var title = upperBar.Child(0).Child("RaceTitle").Get<TextMesh>();
        var description = upperBar.Child(0).Child("RaceDescription").Get<TextMesh>();
        // The rules receive the fields to fill; a level without rules keeps the template's own
        // texts.
        level.gamerulesData?.SetDescription(
            upperBar.Child("Icon").Get<ButtonScriptQuad>(), title, description,
            LowerText(screen, "Time"), LowerText(screen, "Pilots"));

        // A daily challenge shows only its heading. Other levels add their place: sector 0 and id
        // 1 give the heading followed by "0  -  1".
        LowerText(screen, "Environment").Text = level is LevelDailyChallenge
            ? language.getText(Sentence.DailyChallenge).ToUpperInvariant()
            : $"{language.getText(Sentence.SectorHeading)}   {level.sectorID}  -  {level.id}";
        if (level.uniqueId != FirstLevel) return screen;

        // With no goal beneath it, the title stands in the middle of its bar, beside the icon.
        (title.Text, description.Text) = (language.getText(Sentence.TutorialTitle), "");
        // Only Y is reset, so the title keeps its horizontal distance from the icon.
        var place = title.Get<TextOnElement>();
        place.offset = place.offset with { Y = 0f };
        return screen;
    }

    /// <summary>
    /// The template has to carry a RandomActivation and an "UpBar" child, to which the tip is
    /// attached.
    /// </summary>
    private static SceneObject SpawnWithTip(string template)
    {
        var screen = Template.Spawn(template);
        screen.Get<RandomActivation>().startRandomActivation();
        return screen;
    }

    private static TextMesh LowerText(SceneObject screen, string name) =>
        screen.Child("DownBar/TransBar").Child(0).Child(name).Get<TextMesh>();
}
