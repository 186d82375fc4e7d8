/*
 * Fills the texts and icons of the sector and level choosers from the selection kept in
 * actualWorld and actualLevel. SetActualWorld refreshes the sector's title, while SelectLevel
 * calls UpdateLevelGUIInfo last, once both indexes are set. That method takes the rules and the
 * result from the selected marker and hands them to static helpers, which write to whatever
 * elements they are given.
 */
namespace Nebrix.Game;

// The choosers' titles and the level's information panel.
public sealed partial class MenuGalaxel
{
    public TextMesh RaceTitleInfo = null!, RaceBestTime = null!, Camp1 = null!, Camp2 = null!, Camp3 = null!;
    public ButtonScriptQuad RaceIcon = null!, ChallengeMedal = null!;

    /// <summary>Gold, silver and bronze.</summary>
    public List<ButtonScriptQuad> raceMedals = [];

    /// <summary>Gives an element the icon of a game mode.</summary>
    public static void AssignUVs(GameRulesData data, ButtonScriptQuad bsq)
    {
        var icon = data.getUVS();
        // Both states get the same picture, so selecting the element doesn't change its icon.
        bsq.setNormalTexture(icon.X, icon.Y, icon.Z, icon.W);
        bsq.setSelectedTexture(icon.X, icon.Y, icon.Z, icon.W);
    }

    public static void SetDescription(GameRulesData data, TextMesh text1, TextMesh text2, TextMesh text3)
    {
        var laps = Fact(Sentence.Laps, data.numLaps);
        (string, string)? facts = data switch
        {
            SurvivalRaceData race =>
                (race.perLap ? laps : Fact(Sentence.EliminationTime, race.eliminationTime),
                    Fact(Sentence.Racers, race.numIaPlayers + 1)),
            SingleRaceData race => (laps, Fact(Sentence.Racers, race.numIaPlayers + 1)),
            GhostVsData => (laps, ""),
            SurvivalTimeData run =>
                (run.perLap ? laps : Fact(Sentence.Checkpoints, run.numLaps), Fact(Sentence.StartingTime, run.initialTime)),
            _ => null,
        };
        // A mode that the switch doesn't list leaves all three texts as they were, the description
        // included.
        if (facts is var (first, second)) (text1.Text, text2.Text, text3.Text) = (data.getDescription(), first, second);
    }

    public void UpdateSectorGUIName() => TitleOf(SectorSelectorMenu).Text = $"{Text(Sentence.Sector)}  {actualWorld}";

    public void UpdateLevelGUIInfo()
    {
        var marker = GetActualLevel();
        // The sector shows as its index, from 0, and the level as its id, from 1.
        TitleOf(LevelSelectorMenu).Text = $"{Text(Sentence.Sector)} {actualWorld} - {Text(Sentence.Level)} {marker.id}";
        RaceTitleInfo.Text = LanguageManager.Instance.translateGameMode(marker.Rules.className.ToUpperInvariant());
        RaceBestTime.Text = Utilities.transformTime(marker.Result.timeRecord, true);
        // A pos of 1 lights medals 1 and 2, silver and bronze; modes other than races show the
        // challenge medal's holder instead.
        marker.ShowResultOn(raceMedals, ChallengeMedal, marker.Result.pos);
        AssignUVs(marker.Rules, RaceIcon);
        SetDescription(marker.Rules, Camp1, Camp2, Camp3);
    }

    private static TextMesh TitleOf(SceneObject chooser) => chooser.Child(0).Child(0).Get<TextMesh>();

    private static string Text(int sentence) => LanguageManager.Instance.getText(sentence);

    private static string Fact(int sentence, float value) => $"{Text(sentence)}: {value.ToText()}";
}
