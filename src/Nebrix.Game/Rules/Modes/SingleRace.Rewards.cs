/*
 * Turns the finishing place into coins. PayOut receives the place, RewardsLevelCompleted pays a
 * fixed sum for it, and RewardsLevelCompletedFirsTime pays only what the new medal is worth beyond
 * the stored one. Ranks start at 0 for the winner and index the tables directly.
 */
namespace Nebrix.Game;

// A race pays for the place, and once for each step up the podium.
public partial class SingleRace
{
    private const int GoldMedalProgress = 20;

    private static readonly int[] coinsFirstTime = [250, 150, 50];
    private static readonly int[] coinsSuperado = [100, 75, 50, 20, 10];
    private static readonly int[] MedalNames = [Sentence.GoldMedal, Sentence.SilverMedal, Sentence.BronzeMedal];

    protected virtual Reward LapBonus => RewardsNewRecord;

    protected override void GetRewards(Racer racer, SceneObject finishMenu) =>
        PayOut(racer, finishMenu, racer.rank < WinningPlaces ? racer.rank : LevelsInfoClass.None,
            LapBonus, Rewards360degrees, RewardsCleanRace, RewardsPerfectGO);

    protected override int RewardsLevelCompleted(Racer racer, SceneObject rewards)
    {
        // Can only clear the flag, so a fault noted earlier is not undone by winning.
        perfectRace &= racer.rank == 0;
        var frame = rewards.Child("BonusFrame2");
        frame.Child("BonusMark").Caption().Text = PlaceText(racer.rank);
        // The table has five entries, so the rank must lie between 0 and 4.
        return ShowReward(frame, frame.Child(racer.rank), achieved: true, coinsSuperado[racer.rank]);
    }

    protected override int RewardsLevelCompletedFirsTime(Racer racer, SceneObject rewards)
    {
        var (finishMenu, frame, rank) = (rewards.Ancestor(1), rewards.Child("BonusFrame1"), racer.rank);
        ShowResult(finishMenu, racer, $"{Text(Sentence.Position)}: {rank + 1}", Text(Sentence.BestLap));
        if (rank < WinningPlaces) Run(ShowMedal(finishMenu.Child(rank)));
        if (rank == 0 && StoredPlace == LevelsInfoClass.None)
            Achievements.UpdateAchievementProgress(Achievements._GOLDMEDAL_5, GoldMedalProgress);

        // A stored third place followed by a win pays 250 - 50 = 200. A second place after a
        // stored win gives -100, which is raised to 0.
        var coins = Math.Max(0, WorthOfMedal(rank) - WorthOfMedal(StoredPlace));
        // Coins above 0 imply a rank of 0 to 2, which keeps the index within MedalNames.
        frame.Child("MedalMark").Caption().Text = Text(coins > 0 ? MedalNames[rank] : Sentence.NoMedal);
        return ShowReward(frame, frame.Child(coins > 0 ? rank : 0), achieved: coins > 0, coins);
    }

    /// <summary>
    /// A place outside the table is worth 0, so callers need no range check.
    /// </summary>
    private static int WorthOfMedal(int place) => coinsFirstTime.ElementAtOrDefault(place);
}
