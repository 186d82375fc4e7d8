/*
 * Turns a finished race into coins, filled frames on the finish menu and stored progress. PayOut
 * drives it: it runs the level's own rewards and the bonuses it is given, adds the daily
 * percentage, credits the player and saves the profile. The frames are filled through ShowReward,
 * which the pass-or-miss rewards reach by way of Bonus, and a miss there clears perfectRace. The
 * first-pass reward depends on StoredPlace, so rewards have to run before PayOut updates the
 * level.
 */
namespace Nebrix.Game;

// What a race pays. Each reward fills its frame of the finish menu and returns its Dravins.
public partial class GameRules
{
    private const int RecordBonus = 50;
    private const int FeatBonus = 25;
    private const int LapLedBonus = 10;
    private const float MedalDelay = 1f;

    /// <summary>No reward of this pay-out has been missed.</summary>
    public bool perfectRace;

    protected delegate int Reward(Racer racer, SceneObject rewards);

    protected static SocialPlay Achievements => SceneManager.Instance.socialPlay;

    /// <summary>The best place that the player had on this level before this race.</summary>
    protected static int StoredPlace => UserInfoManager.Instance.GetLevelUser(RaceSource.Level!.uniqueId).pos;

    /// <summary>
    /// Returns the coins exactly as given, whatever the achieved flag says, so a caller must pass 0
    /// for a missed reward.
    /// </summary>
    protected static int ShowReward(SceneObject frame, SceneObject button, bool achieved, int coins, TextMesh? label = null)
    {
        var shown = frame.Get<BonusFrame>();
        shown.SetValues(label ?? frame.Child("CoinIcon").Caption(), button.Get<ButtonScriptQuad>(), achieved, coins);
        frame.Ancestor(1).Get<Rewards>().framesRewards.Add(shown);
        return coins;
    }

    /// <summary>The head of the finish menu: the level, the result and the best lap.</summary>
    protected static void ShowResult(SceneObject finishMenu, Racer racer, string result, string bestLap)
    {
        var (texts, level) = (finishMenu.Child("FinishMenuQuad"), RaceSource.Level!);
        texts.Write("Environment", $"{Text(Sentence.SectorHeading)}   {level.sectorID}  -  {level.id}");
        texts.Write("Time", $"{bestLap}   {Utilities.transformTime(racer.getBestTimeStage(), true)}");
        texts.Child(1).Get<TextMesh>().Text = result;
    }

    /// <summary>
    /// Pays per unit of alwaysFirst, so 3 gives 30. It skips Bonus, so a zero here leaves
    /// perfectRace standing. It fills the same BonusFrame3 as RewardsNewRecord, and passing both to
    /// one PayOut would fill that frame twice.
    /// </summary>
    protected static int RewardsAlwaysFirst(Racer racer, SceneObject rewards)
    {
        var frame = rewards.Child("BonusFrame3");
        return ShowReward(frame, frame.Child("BonusAlwaysFirst"), racer.alwaysFirst > 0, LapLedBonus * racer.alwaysFirst);
    }

    /// <summary>Shows and pays the level's own two rewards, then the bonuses in that order, and stores the result.</summary>
    /// <param name="place">0 to 2, or none for a lost race.</param>
    protected void PayOut(Racer racer, SceneObject finishMenu, int place, params Reward[] bonuses)
    {
        // Bonus can only clear this flag, so it has to be set before the first reward runs.
        perfectRace = true;
        var rewards = finishMenu.Child("Rewards");
        var coins = RewardsLevelCompletedFirsTime(racer, rewards) + RewardsLevelCompleted(racer, rewards);
        foreach (var bonus in bonuses) coins += bonus(racer, rewards);
        // Runs last because it is a share of everything earned so far. With 175 coins and 10
        // percent it adds 17, and the later doubling covers it too: 192 becomes 384.
        coins += RewardsDaily(rewards, coins);
        if (perfectRace) Achievements.UpdateAchievementProgress(Achievements._PERFECTRACE, 100);
        SetTotalCoins(RewardsCoins.PaysDouble ? 2 * coins : coins);

        ProgressionManager.Instance.unlock(place != LevelsInfoClass.None);
        // An unfinished or eliminated race stores no race time, though the best lap is still
        // passed on below.
        var raceTime = racer.finishedRace && !racer.eliminated ? racer.time : LevelsInfoClass.None;
        UserInfoManager.Instance.UpdateLevel(RaceSource.Level!.uniqueId, place, raceTime, racer.bestTime);
        SaveFinishedRace();
    }

    protected static void SaveFinishedRace()
    {
        UserInfoManager.Instance.CreateXML();
        UserInfoManager.Instance.Get<AnalyticsEvents>().finishRace();
    }

    /// <summary>
    /// The base pays nothing and fills no frame; a mode overrides it to do both.
    /// </summary>
    protected virtual int RewardsLevelCompleted(Racer racer, SceneObject rewards) => 0;

    protected virtual int RewardsLevelCompletedFirsTime(Racer racer, SceneObject rewards) => 0;

    protected int RewardsNewRecord(Racer racer, SceneObject rewards) =>
        Bonus(rewards.Child("BonusFrame3/BonusNewRecord"), racer.newRecord, RecordBonus);

    protected int Rewards360degrees(Racer racer, SceneObject rewards) =>
        Bonus(rewards.Child("BonusFrame4/BonusStunt360"), racer.airRotation360, FeatBonus);

    protected int RewardsNoFenceHit(Racer racer, SceneObject rewards) =>
        Bonus(rewards.Child("BonusFrame5/BonusCleanRaceI"), racer.noHitValla, FeatBonus);

    /// <summary>
    /// Hitting only another racer still pays the first 25 but clears perfectRace; hitting a fence
    /// loses both bonuses.
    /// </summary>
    protected virtual int RewardsCleanRace(Racer racer, SceneObject rewards) => RewardsNoFenceHit(racer, rewards)
        + Bonus(rewards.Child("BonusFrame6/BonusCleanRaceII"), racer.noHitValla && racer.noHitRacer, FeatBonus);

    protected int RewardsPerfectGO(Racer racer, SceneObject rewards) =>
        Bonus(rewards.Child("BonusFrame7/BonusPerfectStart"), racer.perfectGo, FeatBonus);

    /// <summary>
    /// The first reward of a level that is either passed or failed. A racer who failed it counts as eliminated.
    /// </summary>
    protected int RewardsFirstPass(Racer racer, SceneObject rewards, int coins, string bestLap)
    {
        var (finishMenu, frame) = (rewards.Ancestor(1), rewards.Child("BonusFrame1"));
        ShowResult(finishMenu, racer, Text(racer.eliminated ? Sentence.LevelFailed : Sentence.LevelCompleted), bestLap);
        if (!racer.eliminated) Run(ShowMedal(finishMenu.Child(0)));

        // Needs a pass and no place stored from earlier races. The frame is filled without Bonus,
        // so passing a level again does not cost the perfect race.
        var isFirst = !racer.eliminated && StoredPlace == LevelsInfoClass.None;
        return ShowReward(frame, frame.Child(0), isFirst, isFirst ? coins : 0);
    }

    /// <summary>
    /// Goes through Bonus, so failing the level ends the perfect race as well as paying 0.
    /// </summary>
    protected int RewardsPass(Racer racer, SceneObject rewards, int coins) =>
        Bonus(rewards.Child("BonusFrame2").Child(0), !racer.eliminated, coins);

    protected static Steps ShowMedal(SceneObject medal)
    {
        yield return Wait.Seconds(MedalDelay);
        medal.IsActive = true;
    }

    private static int RewardsDaily(SceneObject rewards, int totalC)
    {
        var (frame, percent) = (rewards.Child("BonusFrame0"), UserInfoManager.Instance.bonusDiario);
        var button = frame.Child("Daily");
        // Below 1 percent the label is blank, yet the frame is still filled as achieved.
        button.Child(0).Child(1).Get<TextMesh>().Text = percent >= 1 ? $"+ {percent}%" : "";
        return ShowReward(frame, button, achieved: true, (int)(percent * 0.01f * totalC), button.Caption());
    }

    private static void SetTotalCoins(int TotalCoins) =>
        UserInfoManager.Instance.UpdatePlayerDravins(UserInfoManager.Instance.GetPlayerName(), TotalCoins, increment: true);

    /// <summary>
    /// Takes the button's parent as the frame, so each path must end at a direct child of its
    /// BonusFrame. One miss keeps perfectRace false for the rest of the pay-out.
    /// </summary>
    private int Bonus(SceneObject button, bool achieved, int coins)
    {
        perfectRace &= achieved;
        return ShowReward(button.Ancestor(1), button, achieved, achieved ? coins : 0);
    }
}
