/*
 * Runs the daily challenge's screen. Created loads the environment, takes over the pending win and
 * places the marker; Started shows the overview and, after a win, the rewards. From then on Frame
 * polls the countdown, and polling is also what renews an expired challenge. SetState moves
 * between overview and close view, SetDailySelected fills the information window, and
 * PlayDailyLevelSelected hands the level on to the ship menu.
 */
namespace Nebrix.Game;

/// <summary>The daily challenge's screen: an overview with its marker, and a closer look at its rules and prizes.</summary>
public sealed partial class DailyChallengeScene : Component
{
    public const int Overview = 1, LevelInformation = 2;

    /// <summary>The large countdown and the small one.</summary>
    public TextMesh hours = null!, minutes = null!, seconds = null!, hours2 = null!, minutes2 = null!, seconds2 = null!;

    public SceneObject smallTimer = null!, timer = null!, levelInfoGUI = null!;
    public CameraDaily cam = null!;

    /// <summary>The markers, from easy to hard.</summary>
    public SceneObject[] levels = [];

    public int state = Overview;
    public int dailySelected;
    public bool stopTimer;

    /// <summary>
    /// Starts at a value that no countdown gives, so the first check writes the clocks.
    /// </summary>
    private int shownSecond = -1;

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static DailyChallengeInfo Info => Profile.dailyChallengeInfo;

    public int GetState() => state;

    public void SetState(int s)
    {
        // Set before the camera restarts, because the camera reads this state to choose its
        // distance and angles.
        state = s;
        var isClose = s == LevelInformation;
        cam.RestartCameraValues(isClose ? levels[dailySelected] : Owner);
        smallTimer.IsActive = levelInfoGUI.IsActive = isClose;
        timer.IsActive = !isClose;
    }

    public void SetDailySelected(SceneObject marker)
    {
        // A marker that is not in the array leaves the earlier selection in place. The window is
        // refreshed either way, from the current challenge.
        if (Array.IndexOf(levels, marker) is >= 0 and var index) dailySelected = index;
        UpdateLevelInfo();
        UpdateLevelInfoDescription();
    }

    public void UpdateLevelInfo()
    {
        var level = Info.getDailyChallenge();
        levelInfoGUI.Child("Reward/CoinsIcon").Child(0).Child(0).Get<TextMesh>().Text = level.prize.ToText();
        DailyDifficulty.Of(level).ShowMedals(levelInfoGUI.Child("EventMedals"), level.completed);
    }

    public void UpdateLevelInfoDescription()
    {
        TextMesh Line(string name) => levelInfoGUI.Child("EventWindowQuad").Child(name).Get<TextMesh>();

        // Without rules the window keeps the texts it had.
        if (Info.getDailyChallenge().gamerulesData is not { } rules) return;

        Line("RaceTitle").Text = LanguageManager.Instance.translateGameMode(rules.className.ToUpperInvariant());
        MenuGalaxel.SetDescription(rules, Line("P1"), Line("P2"), Line("P3"));
    }

    public void PlayDailyLevelSelected()
    {
        var level = Info.getDailyChallenge();
        if (level.completed) return;

        // Stops the polling, so that the challenge cannot be renewed by this screen while the
        // scene is changing.
        stopTimer = true;
        level.ReadTracksFromXML();
        level.ReadAssetsFromXML();
        LevelsManager.Instance.setLevelDailyChallengeSelected(level);
        SceneManager.Instance.changeScene(SceneName.ShipMenu);
    }

    /// <summary>No marker stands for a challenge that was replaced while it was being won.</summary>
    public void UpdateLevelPositionActive()
    {
        // The markers pair with the difficulties by position, so the array has to run easy,
        // medium, hard.
        var current = Info.getDailyChallenge();
        var wasReplaced = reciveRewards && current != RacedLevel;
        foreach (var (marker, difficulty) in levels.Zip(DailyDifficulty.All))
            marker.IsActive = !wasReplaced && difficulty.Letter == current.difficulty;
    }

    public void CheckTimer()
    {
        var hoursLeft = Info.GetDailyChallengeTime();
        // Zero is the answer of the call that has just drawn a new challenge. Loading the scene
        // again lets Created set up its marker.
        if (hoursLeft <= 0f)
        {
            stopTimer = true;
            SceneManager.Instance.changeScene(SceneName.DailyChallenge);
        }

        var second = (int)TimeSpan.FromHours(hoursLeft).TotalSeconds;
        // The clocks change once a second, not each frame: 1.5 hours is second 5400, and frames
        // within it are skipped.
        if (second == shownSecond) return;

        shownSecond = second;
        Utilities.transformTimeHoursFormat2(hoursLeft, hours, minutes, seconds);
        Utilities.transformTimeHoursFormat2(hoursLeft, hours2, minutes2, seconds2);
    }

    /// <summary>
    /// The stored win is cleared as it is taken, so a later visit does not pay again. It has to be
    /// taken before the markers are placed, since they depend on it.
    /// </summary>
    protected override void Created()
    {
        var environments = EnvironmentsManager.Instance;
        environments.selectEnvironment(Info.actualEnv);
        environments.LoadEnvironmentSelected();
        environments.setSkybox();
        environments.setLights();
        environments.setFlare();

        (reciveRewards, Info.winLastMatch) = (Info.winLastMatch, false);
        SetMedalsCounter();
        UpdateLevelPositionActive();
    }

    protected override void Started()
    {
        SetState(Overview);
        if (reciveRewards) DisplayRewards();
    }

    protected override void Frame()
    {
        // No polling during a reward visit, so this screen does not renew the challenge or reload
        // itself under the open window.
        if (!stopTimer && !reciveRewards) CheckTimer();
    }
}
