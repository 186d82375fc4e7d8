/*
 * Introduces a race through the steps of Introduce, which Started sets going. After the first wait
 * it looks at RaceSource.Level once: a tournament match gets a panel spawned from the template and
 * filled by FillLineUp, bar by bar through FillBar, and any other race gets the text of
 * NameOfRace. An empty text leaves the standard message hidden.
 */
namespace Nebrix.Game;

/// <summary>
/// Says what the race is, a second after its scene comes in: the mode's name, or the line-up of a tournament try.
/// </summary>
public sealed class GameTypeRacingIndication : Component
{
    public const string LineUpTemplate = "WeekendTournament/TournamentRaceStart";
    public const int RivalBars = 3;

    /// <summary>Where the two looks of a bar lie in its atlas.</summary>
    public static readonly Vector4 LeaderBar = new(0f, 0.668f, 1f, 0.832f), PlainBar = new(0f, 0.836f, 1f, 1f);

    private const float ShownAt = 1f, LineUpGoneAt = 7f;

    private static readonly Color LeaderGold = new(1f, 0.8039f, 0.05f);

    /// <summary>It hides by itself.</summary>
    public SceneObject StandarMessage = null!;

    protected override void Started() => Run(Introduce());

    private static string NameOfRace()
    {
        var language = LanguageManager.Instance;
        // No level at all means time attack. The tutorial is known by its id, but a daily
        // challenge with that id falls through to the name of its game mode.
        return RaceSource.Level switch
        {
            null => language.getText(Sentence.TimeAttack),
            { uniqueId: "0_1" } and not LevelDailyChallenge => language.getText(Sentence.TutorialTitle),
            var level => language.translateGameMode(level.gamerulesData?.className.ToUpperInvariant() ?? ""),
        };
    }

    private static void FillLineUp(SceneObject panel)
    {
        var tournament = UserInfoManager.Instance.Get<WeekendTournamentManager>();
        // Without a current tournament the position becomes 0, for which FillBar writes no number.
        FillBar(panel.Child("BarPlayer"), tournament.currentTournament?.player.position ?? 0,
            UserInfoManager.Instance.GetPlayerName(),
            NaveSelectionManager.Instance.navesSeleccionadas[0].Ship);

        // Sorted before the cut, so the three best placed rivals fill Ghost0 to Ghost2 in order.
        // With fewer rivals, the bars left over are not touched and stay as the template has them.
        foreach (var (index, rival) in tournament.Match.rivals.OrderBy(rival => rival.position).Take(RivalBars).Index())
        {
            var bar = panel.Child($"Ghost{index}");
            FillBar(bar, rival.position, rival.name, rival.KnownShip ?? -1);
            bar.Child("facebook_mark").Get<FacebookPic>().SetPicFromFBID(rival.facebook_id);
        }
    }

    private static void FillBar(SceneObject bar, int position, string name, int ship)
    {
        bar.IsActive = true;
        // Gold goes to whoever is first, the player or a rival.
        var (corners, ink) = position == 1 ? (LeaderBar, LeaderGold) : (PlainBar, HudColours.normal);
        bar.Get<ButtonScriptQuad>().setNormalTexture(corners.X, corners.Y, corners.Z, corners.W);

        // The texts hang under a child named after its bar, such as BarPlayerQuad, so both names
        // must change together.
        var texts = bar.Child(bar.Name + "Quad");
        texts.Write("Pos", position > 0 ? $"# {position}" : "");
        texts.Write("Name", name);
        foreach (var text in texts.AllInTree<TextMesh>()) text.Color = ink;
        bar.Child("Ships").Get<ChildElementsGUIWeekendTournament>().ActivateElement(ship);
    }

    private Steps Introduce()
    {
        yield return Wait.Seconds(ShownAt);
        if (RaceSource.Level is not TournamentMatchLevel)
        {
            StandarMessage.Caption().Text = NameOfRace();
            StandarMessage.IsActive = StandarMessage.Caption().Text != "";
            yield break;
        }
        var TournamentMessage = Template.Spawn(LineUpTemplate, Owner);
        FillLineUp(TournamentMessage);

        // Both times count from the start of the routine, so 7 - 1 leaves six seconds to wait
        // here.
        yield return Wait.Seconds(LineUpGoneAt - ShownAt);
        TournamentMessage.IsActive = false;
    }
}
