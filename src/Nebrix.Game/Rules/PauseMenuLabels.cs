/*
 * Labels a race's menus by where the race came from: a circuit slot, an online race or a level.
 * Fill picks the case and writes the Environment text, while ShowCredits does the shared work of
 * showing a person and a place and hands back the picture, so that its callers can settle whether
 * it is enabled.
 */
namespace Nebrix.Game;

/// <summary>Writes into a race's menus which circuit is being raced, and whose it is.</summary>
internal static class PauseMenuLabels
{
    private static LanguageManager Language => LanguageManager.Instance;

    public static void Fill(SceneObject menu)
    {
        var environment = menu.FindChild("PauseMenuQuad/Environment");
        var label = "";
        // Just one flag may be set, and its circuit or level must exist. Any other mix falls to
        // default, which logs an error and leaves the label empty.
        switch (RaceSource.IsSlot, RaceSource.IsLevel, RaceSource.IsOnline)
        {
            case (true, false, false) when GameRules.RacedCircuit is { } circuit:
                label = NamesOf(circuit);
                // The builder's name is shown, but the picture is switched off.
                ShowCircuit(menu, circuit).IsEnabled = false;
                break;
            case (false, false, true) when GameRules.RacedCircuit is { } circuit:
                label = NamesOf(circuit);
                menu.Child("Exit").Caption().Get<TextSelector>().Show(Sentence.GiveUp);
                if (RaceSource.IsLeagueMatch) ShowCircuit(menu, circuit);
                break;
            case (false, true, false) when RaceSource.Level is { } level:
                label = $"{Language.getText(Sentence.SectorHeading)}   {level.sectorID}  -  {level.id}";
                ShowLevel(menu, level);
                break;
            default:
                Log.Error("CUIDADOO!!");
                break;
        }
        // Environment is optional. In a menu named PauseMenu it is the object that ShowCredits
        // hides, so there this text matters when no credits were shown, as in an online race
        // outside a league.
        environment?.Get<TextMesh>().Text = label;
    }

    /// <summary>Shows a circuit's name and its builder in a pause or finish menu.</summary>
    /// <returns>The builder's picture.</returns>
    public static FacebookPic ShowCircuit(SceneObject menu, CircuitSlot circuit) =>
        ShowCredits(menu, circuit.creator_name,
            $"{Language.getText(Sentence.Circuit)}: {circuit.circuit_name.ToUpperInvariant()}");

    private static string NamesOf(CircuitSlot circuit) => $"{circuit.circuit_name}\n{circuit.creator_name}".ToUpperInvariant();

    private static void ShowLevel(SceneObject menu, Level level)
    {
        var picture = ShowCredits(menu, UserInfoManager.Instance.GetPlayerName(), level switch
        {
            LevelDailyChallenge => Language.getText(Sentence.DailyChallenge).ToUpperInvariant(),
            TournamentMatchLevel => Language.getText(Sentence.WeekendEvent),
            _ => $"{Language.getText(Sentence.SectorHeading)}   {level.sectorID}  -  {level.id}",
        });
        // Only a tournament match enables the picture, with its player flag set; other levels
        // switch both off.
        picture.IsEnabled = picture.player = level is TournamentMatchLevel;
    }

    private static FacebookPic ShowCredits(SceneObject menu, string person, string place)
    {
        var (photo, line) = (menu.Child("PhotoMark"), menu.Child("LineIzq"));
        photo.IsActive = line.IsActive = true;
        (photo.Caption().Text, line.Caption().Text) = (person.ToUpperInvariant(), place);
        menu.FindChild(menu.Name + "Quad/Environment")?.IsActive = false;
        return photo.Get<FacebookPic>();
    }
}
