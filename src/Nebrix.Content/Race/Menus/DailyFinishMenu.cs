/*
 * Builds the pop-up that ends a daily challenge: a ribbon with the verdict, a set of medals for
 * each difficulty, and the buttons to leave or retry. Build makes all the variants at once and
 * Medals fills each set, so that a result is shown by switching named objects.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The result of a daily challenge: its medals, lit if they were won.</summary>
internal static class DailyFinishMenu
{
    /// <summary>
    /// Exit and Retry, 272 wide and centred 144 either side, leave 16 between them.
    /// </summary>
    private const float ButtonsY = -152f;

    public static SceneObject Build() => Group("FinishEvent", Window("FinishEventPopUp", Sentence.DailyChallenge, 640, 432).With(
            Image("Message", Pictures.Ribbon(560, 64, Theme.Accent)).At(0f, -56f).With(
                Label("MessageWin", Sentence.LevelCompleted).Heading(32f).Tint(Theme.Good),
                Label("MessageLose", Sentence.LevelFailed).Heading(32f).Tint(Theme.Bad),
                Label("Description")),
            Medals("DEMedalsEasy", Theme.Good, ""),
            Medals("DEMedalsMedium", Theme.Main, "_1", "_2").Hidden(),
            Medals("DEMedalsHard", Theme.Violet, "_1", "_2", "_3").Hidden(),
            Button("Exit", Sentence.LeaveRace, ActionCode.ExitDailyRace, icon: Icons.Exit, width: 272).At(-144f, ButtonsY),
            Button("Retry", Sentence.Retry, ActionCode.RestartDailyRace, Emphasis.Main, Icons.Restart, 272).At(144f, ButtonsY),
            Button("Continue", Sentence.Continue, ActionCode.ExitDailyRace, Emphasis.Main, Icons.Forward, 272).At(0f, ButtonsY),
            Backdrop(opacity: 0.35f))
        .Depth(Depths.Window).Enters(scale: 0.92f));

    /// <summary>
    /// Each suffix makes one medal and ends its name: "_1" and "_2" give DailyEventMedalXL_1 and
    /// DailyEventMedalXL_2.
    /// </summary>
    private static Element Medals(string name, Color metal, params string[] suffixes) =>
        Group(name, Row(0f, 64f, 24f,
            suffixes.Select(suffix => Medal("DailyEventMedalXL" + suffix, metal, 112, Icons.Calendar))));
}
