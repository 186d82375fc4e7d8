/*
 * Takes the player into, out of and back into a race, with RaceSource deciding which route
 * applies. Starting and restarting charge energy through the profile first. A league match is then
 * handed to OnlineSlotManager, while other races go through changeScene, apart from a tournament's
 * first start, which runs as steps. Restarting also lifts the pause, because clock speed and mute
 * outlive the race scene.
 */
namespace Nebrix.Game;

// Starting, leaving and repeating a race.
public sealed partial class SceneManager
{
    private const int AbandonedRaceMenuDelay = 8;

    /// <summary>
    /// Returns true on each route without waiting for the backend, so the result says nothing about
    /// a match having been registered.
    /// </summary>
    public bool StartGameScene()
    {
        Log.Info("SCENE MANAGER start game scene");
        var profile = UserInfoManager.Instance;
        profile.DecressEnergyRaceGame();

        // A match and a tournament try change the scene themselves, once the backend has registered them.
        if (RaceSource.IsLeagueMatch) OnlineSlotManager.Instance.CreateMatch();
        else if (RaceSource.Level is TournamentMatchLevel) Run(profile.Get<WeekendTournamentManager>().ParticipateInTournament());
        else changeScene(SceneName.Race);
        return true;
    }

    /// <summary>
    /// The order of the tests matters, since a slot race returns to its slot view even if another
    /// kind also applies. For the rest, nextScene is set before the change: the level's own screen
    /// for a level, the league's slot view for an online race. With no kind matching, the player
    /// stays where they are.
    /// </summary>
    public void exitRace()
    {
        if (RaceSource.IsSlot)
        {
            changeScene(SceneName.SlotView);
        }
        else if (RaceSource.IsLevel || RaceSource.IsOnline)
        {
            ProgressionManager.Instance.nextScene = RaceSource.IsLevel ? RaceSource.LevelScreen : SceneName.LeagueSlotView;
            changeScene(RaceSource.Level is TournamentMatchLevel ? SceneName.Tournament : SceneName.Unlock);
        }
    }

    /// <summary>Runs the same race again. The pop-up that asked goes with the scene, so it needs no hiding.</summary>
    public void RestartGame(SceneObject? popup = null, bool hide = false)
    {
        var profile = UserInfoManager.Instance;
        profile.DecressEnergyRaceGame();
        RaceAgain();
        // A race without a level, a tournament match and a daily challenge are not reported as a
        // replay.
        if (RaceSource.Level is { } level and not (TournamentMatchLevel or LevelDailyChallenge))
            profile.Get<AnalyticsEvents>().play(level.uniqueId, NaveSelectionManager.Instance.navePickedString());
    }

    public void RestartGameNaveSelec()
    {
        Unpause();
        UserInfoManager.Instance.DecressEnergyRaceGame();
        changeScene(SceneName.ShipMenu);
    }

    public SceneObject SetRaceLoadingScreen()
    {
        Log.Info("SCENE MANAGER set race loading screen");
        AudioManager.Instance.muteMusic();
        return RaceLoadingScreen.Build();
    }

    /// <summary>
    /// Charges no energy itself, so a caller that should charge must do so first, as RestartGame
    /// does. A league match returns before Unpause and the scene change, leaving both to
    /// RestartMatch.
    /// </summary>
    internal void RaceAgain()
    {
        if (RaceSource.IsLeagueMatch)
        {
            OnlineSlotManager.Instance.RestartMatch();
            return;
        }
        Unpause();
        changeScene(SceneName.Race);
    }

    internal void Unpause()
    {
        Clock.Scale = 1f;
        AudioManager.Instance.optionsVol.unMute();
    }

    /// <summary>
    /// Called while the application quits, ahead of saving the profile, so that changes made by
    /// ending the race can still be written. Rules that have already ended are left alone.
    /// </summary>
    private void AbandonRace()
    {
        if (ActiveScene.Is(SceneName.Race) && GameRulesManager.Instance.rules is { gameEnd: false } rules)
            World.Log.Guard("Ending the race", () => rules.EndGame(AbandonedRaceMenuDelay, false));
    }
}
