/*
 * Pays out a won challenge and leaves the screen. DisplayRewards opens the window and copies the
 * raced level's prize and medals into numCoins and numMedals. MultiplyRewardsCoins may double the
 * coins before ClaimPrizes credits and saves them. ClaimPrizes then starts the medal flights and
 * Leave, which picks the next scene. The other steps use the window parts that DisplayRewards
 * stores, so it has to run first.
 */
namespace Nebrix.Game;

// The visit after a won challenge, which pays it and leads back to the menu.
public sealed partial class DailyChallengeScene
{
    public const string RewardTemplate = "DailyChallenge/RewardDaily", CounterClip = "ScaleButton";

    private const float MedalSoundDelay = 1f, SecondsBetweenMedals = 0.2f, MedalFlightSeconds = 0.5f, SecondsToLeave = 3f;

    /// <summary>The medal counter's number.</summary>
    public TextMesh medals = null!;

    public ClipPlayer animatorMedalMini = null!;
    public SceneObject circleMedal = null!;
    /// <summary>
    /// Created sets it from the stored win. While it is true the countdown is not polled.
    /// </summary>
    public bool reciveRewards;
    public int numMedals, numCoins;

    private SceneObject rewardsGUI = null!, medalsRewards = null!;
    private NumberAnimation coinCounter = null!;

    private ButtonScriptQuad Counter => medals.Owner.Ancestor(2).Get<ButtonScriptQuad>();

    /// <summary>
    /// Null when the selected level is not a daily challenge.
    /// </summary>
    private static LevelDailyChallenge? RacedLevel => LevelsManager.Instance.levelSelected as LevelDailyChallenge;

    public void SetMedalsCounter() => medals.Text = Info.numMedals.ToText();

    /// <summary>
    /// The text itself holds the running count, so 12 becomes 13. ClaimPrizes has already credited
    /// the whole sum, and this only lets the display catch up medal by medal.
    /// </summary>
    public void AddMedalsCounter()
    {
        medals.Text = (TextForms.ParseInt(medals.Text) + 1).ToText();
        circleMedal.IsActive = true;
        animatorMedalMini.Play(CounterClip);
    }

    public void DisplayRewards()
    {
        World.Scenes.Get("DailyEventsGUI/Back").Child(0).Get<MeshVisual>().IsEnabled = false;
        // Without a completed daily level there is nothing to pay, and no window opens.
        if (RacedLevel is not { completed: true } level) return;

        (numCoins, numMedals) = (level.prize, level.medals);
        rewardsGUI = Template.Spawn(RewardTemplate, Owner);
        rewardsGUI.Name = "RewardDaily";

        // The medals fly from the window into the counter, so it stands in front of the window's backdrop while it is open.
        Counter.depth = rewardsGUI.Get<ButtonScriptQuad>().depth - 1;
        medalsRewards = DailyDifficulty.Of(level).ShowOwn(rewardsGUI);
        coinCounter = rewardsGUI.Child("DravinIconXL").Child(0).Child("Reward").Get<NumberAnimation>();
        coinCounter.SetActualNumber(numCoins);
        timer.IsActive = false;
        Run(RingMedals());
    }

    /// <summary>
    /// The doubled figure is also the sum that ClaimPrizes pays, so this must come before the
    /// claim. Each call doubles again: 100, 200, 400.
    /// </summary>
    public void MultiplyRewardsCoins() => coinCounter.SetTargetNumber(numCoins *= 2);

    public void ClaimPrizes()
    {
        // The video button goes first, so that it cannot double a prize already being paid.
        rewardsGUI.Child("videoButton").IsActive = false;
        Profile.UpdatePlayerDravins(Profile.playerInfo.name, numCoins, increment: true);
        Info.addNumMedals(numMedals);
        // Saved after both credits, so that the file holds the coins and the medals alike.
        Profile.CreateXML();
        coinCounter.SetTargetNumber(0);

        // The flights start 0.2 seconds apart. A hard challenge's three medals land after about
        // 0.5, 0.7 and 0.9 seconds, well before Leave changes the scene at 3.
        foreach (var (index, suffix) in DailyDifficulty.Of(RacedLevel!).MedalSuffixes.Index())
            Run(FlyMedal(suffix, index * SecondsBetweenMedals));
        var social = SceneManager.Instance.socialPlay;
        social.IncrementEvent(social._EVENT_MEDAL, (uint)numMedals);
        Run(Leave());
    }

    private static Steps RingMedals()
    {
        yield return Wait.Seconds(MedalSoundDelay);
        AudioManager.Instance.playFX(EventsType.medal);
    }

    private Steps FlyMedal(string suffix, float delay)
    {
        var flight = medalsRewards.Child("DailyEventMedalXL" + suffix).Add(new MoveGUItoTarget
        {
            target = Counter,
            animationTime = MedalFlightSeconds,
            actualScale = 1f,
        });
        yield return Wait.Seconds(delay);

        var mark = medalsRewards.Child("MedalMark" + suffix);
        mark.Child("LightMedal").IsActive = mark.Child("BonusCircle").IsActive = false;
        flight.Move();
        yield return Wait.Seconds(MedalFlightSeconds);
        AddMedalsCounter();
    }

    private static Steps Leave()
    {
        var reveal = CameraRenderCofre.InScene();
        reveal.mode = RevealMode.Unlock;
        reveal.reset();
        Profile.updateUnlockedItemsCofre();
        // Reads the medals that ClaimPrizes has just added. The unlock scene comes only if they
        // reach the threshold and the environment is not yet available; otherwise the menu
        // follows.
        var opensEnvironment = Profile.playerInfo.numDailyMedals >= UserInfoManager.MedalsForEnvironment
            && !Profile.GetEnvironmentAvaliable(((int)Environments.Vector_Area).ToText());
        yield return Wait.Seconds(SecondsToLeave);

        var progression = ProgressionManager.Instance;
        if (opensEnvironment) (progression.levelName, progression.nextScene) = (ProgressionManager.DailyReward, SceneName.Menu);
        SceneManager.Instance.changeScene(opensEnvironment ? SceneName.Unlock : SceneName.Menu);
    }
}
