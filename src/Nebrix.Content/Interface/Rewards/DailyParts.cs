/*
 * Makes the medals, marker button and reward window of the daily challenge, repeating the parts
 * for each entry of DailyDifficulty.All. Nothing here chooses a difficulty: the parts of all of
 * them are built on top of each other, under names that contain the difficulty's name, and TintOf
 * gives each its colour. Small medals have "S" in their names and the large ones of the reward
 * window "XL", followed by the difficulty's own suffix.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The parts of the daily challenge's screen that come in three difficulties.</summary>
internal static class DailyParts
{
    private const int LargeMedal = 112;

    /// <summary>
    /// Any letter other than E or M falls through to violet.
    /// </summary>
    public static Color TintOf(DailyDifficulty difficulty) =>
        difficulty.Letter switch { 'E' => Theme.Good, 'M' => Theme.Main, _ => Theme.Violet };

    /// <summary>
    /// The sequence is lazy, and each pass through it builds new elements, so enumerate it once for
    /// each place that shows the rows.
    /// </summary>
    public static IEnumerable<Element> MedalRows(int size) => DailyDifficulty.All.Select(difficulty =>
        Group("DEMedals" + difficulty.Name,
            Row(0f, 0f, 6f, difficulty.MedalSuffixes.Select(suffix => MedalOf(difficulty, "DailyEventMedalS" + suffix, size)))));

    /// <summary>
    /// The crests share one spot and the medal rows another, so two difficulties shown at once
    /// would cover each other. The play title has no text yet.
    /// </summary>
    public static Element MarkerButton() => Group("DailyEventButton", DailyDifficulty.All.Select(difficulty =>
            Image("DEButton" + difficulty.Name, RewardArt.Crest(Icons.Flag, TintOf(difficulty))).Does(ActionCode.PlayDaily)))
        .With(MedalRows(48).Select(row => row.At(0f, 124f)))
        .With(Image("PlayWindow", Pictures.Button(200, 52, Emphasis.Main)).Does(ActionCode.PlayDaily).At(0f, -122f)
            .With(Label("PlayTitle").Heading(26f).Tint(Theme.DarkText)))
        .AtViewport(0.5f, 0.5f).Depth(Depths.Screen + 4);

    /// <summary>
    /// The medal groups of all the difficulties lie at the same point in the upper half. The reward
    /// starts as "0" and carries a NumberAnimation.
    /// </summary>
    public static Element RewardWindow() => Window("RewardDaily", Sentence.ChallengeWon, 640, 480, Theme.Main)
        .With(DailyDifficulty.All.Select(WonMedals))
        .With(
            Image("DravinIconXL", RewardArt.Heap(Icons.Coin, 120)).At(-88f, -64f)
                .With(Label("Reward", "0").Bold().Size(56f).Tint(Theme.Gold).Left().At(72f, -6f).Add(new NumberAnimation())),
            Button("videoButton", Sentence.DoubleReward, ActionCode.DoubleDailyRewards, icon: Icons.Video, width: 272)
                .At(-144f, -180f),
            Button("ClaimButton", Sentence.ClaimReward, ActionCode.ClaimDailyRewards, Emphasis.Main, width: 272).At(144f, -180f),
            Backdrop(opacity: 0.45f))
        .Depth(Depths.Window).Enters(scale: 0.92f).AtViewport(0.5f, 0.48f);

    private static Element WonMedals(DailyDifficulty difficulty)
    {
        var group = Group(difficulty.Name).At(0f, 84f);
        foreach (var (index, suffix) in difficulty.MedalSuffixes.Index())
        {
            // Centres the row on the group: the step is 112 + 40 = 152, so three medals stand at
            // -152, 0 and 152, and two at -76 and 76.
            var x = (index - (difficulty.MedalSuffixes.Length - 1) / 2f) * (LargeMedal + 40f);
            // The rays and the halo form a mark of their own, named by the suffix, so they can be
            // handled apart from the medal. The medal's depth lead of 3 keeps it in front of them.
            // The medals land one after another, at 0.7, 0.85 and 1 second.
            group.With(
                Group("MedalMark" + suffix,
                    Image("LightMedal", RewardArt.Rays).Set(rays => rays.scaleFactor = 0.42f)
                        .Add(new Spin { degreesPerSecond = 20f }),
                    Image("BonusCircle", Pictures.Halo(200, TintOf(difficulty)))).At(x, 0f),
                MedalOf(difficulty, "DailyEventMedalXL" + suffix, LargeMedal).Selected().At(x, 0f)
                    .Set(medal => medal.depthLead = 3).Enters(scale: 2.5f, delay: 0.7f + 0.15f * index));
        }
        return group;
    }

    private static Element MedalOf(DailyDifficulty difficulty, string name, int size) =>
        Medal(name, TintOf(difficulty), size, Icons.Calendar);
}
