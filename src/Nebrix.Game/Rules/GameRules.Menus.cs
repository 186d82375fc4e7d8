/*
 * Opens the right finish menu some seconds after a race and fills it with the result. The three
 * ReturnMenu methods each give OpenAfter an action, which it runs once for each player's HUD
 * before hiding that HUD. A level's menu already belongs to the HUD, while the daily and
 * tournament menus are spawned from templates. The select methods later move the arrows on the
 * HUDs' own menus between restarting and going on.
 */
namespace Nebrix.Game;

// The finish menus of a level, of the daily challenge and of the weekend tournament.
public partial class GameRules
{
    public const string DailyFinish = "DailyChallenge/FinishEvent";
    public const string TournamentFinish = "WeekendTournament/TournamentFinishMenu";

    public Steps ReturnMenu(int menuTime) => OpenAfter(menuTime, hud =>
    {
        hud.FinishMenu.IsActive = true;
        GetRewards(hud.Racer, hud.FinishMenu);
    });

    /// <summary>
    /// win is read when the menu opens, not when this is called.
    /// </summary>
    public Steps ReturnMenuDailyChallenge(int menuTime) =>
        OpenAfter(menuTime, _ => GetRewardsDailyChallenge(win, Template.Spawn(DailyFinish)));

    public Steps ReturnMenuWeeklyTournament(int menuTime, bool newTime) => OpenAfter(menuTime, _ =>
    {
        var menu = Template.Spawn(TournamentFinish);
        menu.Get<WeekendTournamentFinishRace>().SetNormalState(newTime);
        menu.IsActive = true;
        GetRewardsWeekendTournament(menu, newTime);
    });

    /// <summary>Points the finish menu at another try.</summary>
    public void selectRestartArrows() => PointFinishMenus(onwards: false);

    public void selectContinuetArrows() => PointFinishMenus(onwards: true);

    /// <summary>
    /// Does nothing unless a mode overrides it to fill in its own rewards.
    /// </summary>
    protected virtual void GetRewards(Racer racer, SceneObject finishMenu) { }

    protected void OpenLevelFinish(int menuTime) =>
        Run(IsDailyChallenge ? ReturnMenuDailyChallenge(menuTime) : ReturnMenu(menuTime));

    private static void GetRewardsDailyChallenge(bool win, SceneObject finish)
    {
        var (popUp, profile) = (finish.Child("FinishEventPopUp"), UserInfoManager.Instance);
        // A loss offers another try or the way out; a win offers only to continue.
        popUp.Child("Retry").IsActive = popUp.Child("Exit").IsActive = !win;
        popUp.Child("Continue").IsActive = win;

        var texts = popUp.Child("Message").Child(0);
        texts.Child("MessageWin").IsActive = win;
        texts.Child("MessageLose").IsActive = !win;
        texts.Child("Description").IsActive = false;

        // The cast throws for any other kind of level, so this is only for a daily challenge.
        var level = (LevelDailyChallenge)RaceSource.Level!;
        ShowDailyMedals(popUp, level.difficulty, win);
        profile.dailyChallengeInfo.winLastMatch = level.completed = win;
        profile.CreateXML();
    }

    private static void ShowDailyMedals(SceneObject popUp, char difficulty, bool win)
    {
        string[] groups = ["DEMedalsEasy", "DEMedalsMedium", "DEMedalsHard"];
        // The letter's place in "EMH" picks the group: 'M' gives 1, the medium medals. Any other
        // letter leaves the medals as the template has them.
        if ("EMH".IndexOf(difficulty) is not (var shown and >= 0)) return;

        foreach (var group in groups) popUp.Child(group).IsActive = group == groups[shown];
        foreach (var medal in popUp.Child(groups[shown]).Children) medal.Get<ButtonScriptQuad>().isSelected = win;
    }

    private static void GetRewardsWeekendTournament(SceneObject menu, bool newTime)
    {
        // Shows the time of the race just run, whether or not it is a record.
        var time = menu.Child("WeekendTournamentFinishMenuQuad/NTime");
        time.Get<TextMesh>().Text = Utilities.transformTime(RacerManager.Player.time, true);
        time.Get<ClipPlayer>().Play(newTime ? "record" : "no record");

        // The tournament may have ended since the finish line.
        StandingCard.Fill(menu, WeekendTournamentManager.Instance.Standing ?? new TournamentPlayer());

        var restart = menu.Child("RestartButton");
        // After a new time the button leads back to the tournament, otherwise to another try; its
        // action and its caption must change together.
        restart.Get<ButtonScriptQuad>().buttonType = newTime ? ActionCode.ReturnToTournament : ActionCode.RetryTournament;
        restart.Write("RestartButtonQuad/Restart", Text(newTime ? Sentence.ToTheTournament : Sentence.Retry).ToUpperInvariant());
    }

    private Steps OpenAfter(int seconds, Action<PlayerHud> open)
    {
        // The wait comes before the check below, because the race can be gone by the time it ends.
        yield return Wait.Seconds(seconds);

        // The tournament's client runs this itself, and outlives the race.
        if (!this.Exists()) yield break;
        foreach (var hud in HUDList)
        {
            open(hud);
            hud.HideHUD();
        }
    }

    /// <summary>
    /// Just one of the two buttons has arrows at a time. The restart button's words change with
    /// them, so both are set here for every player.
    /// </summary>
    private void PointFinishMenus(bool onwards)
    {
        foreach (var hud in HUDList)
        {
            var (restart, next) = (hud.FinishMenu.Child("Restart"), hud.FinishMenu.Child("Continue"));
            restart.Child("ArrowL").IsActive = restart.Child("ArrowR").IsActive = !onwards;
            next.Child("ArrowL").IsActive = next.Child("ArrowR").IsActive = onwards;
            restart.Caption().Text = Text(onwards ? Sentence.RaceAgain : Sentence.Restart);
        }
    }
}
