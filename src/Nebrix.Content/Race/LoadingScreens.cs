/*
 * Registers the loading screens and the tips as templates, each built by a function that the
 * library is given. Screen lays out the full overlay with its title, its place and a spinner,
 * while Tip makes a separate panel from a row of the Tips table. The template paths are the keys
 * for finding them, so a renamed tip also changes its path.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>What is seen while a race loads: what kind of race it is, a tip, and where it is run.</summary>
internal static class LoadingScreens
{
    private const int Order = CameraOrder + 2;
    private const int Width = 1040;
    private const float UpperY = 216f;

    /// <summary>
    /// A new row is enough to register another tip, since Register walks the table and uses Name as
    /// the end of the path.
    /// </summary>
    private static readonly (string Name, Symbol Icon, int Title, int Text)[] Tips =
    [
        ("360", Icons.Restart, Sentence.AirSpin, Sentence.SpinTip),
        ("Balance", Icons.Tilt, Sentence.Balance, Sentence.BalanceTip),
        ("Checkpoints", Icons.Checkpoint, Sentence.Checkpoints, Sentence.CheckpointsTip),
        ("PerfectStart", Icons.Bolt, Sentence.PerfectStart, Sentence.PerfectStartTip),
        ("Shortcut", Icons.Curve, Sentence.Shortcuts, Sentence.ShortcutTip),
        ("Turbo", Icons.Turbo, Sentence.Turbo, Sentence.TurboTip),
    ];

    public static void Register(ContentLibrary library)
    {
        // Title and description start empty here, unlike the time attack's, which are fixed.
        library.AddTemplate("LoadingScreens/LS Base", () => Screen("LS Base", ModeIcons.Icon(), "", "",
            Label("Time").Heading(20f).Right().At(224f, 0f).Fit(248f),
            Label("Pilots").Heading(20f).Right().At(488f, 0f).Fit(248f)));
        library.AddTemplate("LoadingScreens/LS Time Attack", () => Screen("LS Time Attack",
            Image("Icon", Pictures.Card(96, 96, Theme.Good).Marked(Icons.Lap, 56f, Theme.Text)), Sentence.TimeAttack,
            Sentence.TimeAttackGoal));
        // The loop variable is new in each round, so each function keeps its own tip even though
        // it runs later.
        foreach (var tip in Tips)
            library.AddTemplate("LoadingScreens/Tips/" + tip.Name, () => Tip(tip.Name, tip.Icon, tip.Title, tip.Text));
    }

    /// <summary>
    /// The place's name may use 440 when facts stand beside it, which ends it at -48, before the
    /// first fact's -24. Without facts it has the full 976, from -488 to 488.
    /// </summary>
    private static SceneObject Screen(string name, Element icon, Words title, Words description, params Caption[] facts)
    {
        var screen = Overlay(name, Order,
            Hyperspace.Backdrop(speed: 0.6f),
            Panel("UpBar", Width, 152).At(0f, UpperY).With(
                Label("RaceTitle", title).Title().Left().At(-368f, 28f),
                Label("RaceDescription", description).Size(20f).Quiet().Left().At(-368f, -28f).Wrap(848f, 56f),
                icon.At(-440f, 0f)),
            Group("DownBar", Panel("TransBar", Width, 64)
                    .With(Label("Environment").Heading().Tint(Theme.Accent).Left().At(-488f, 0f)
                        .Fit(facts.Length > 0 ? 440f : 976f).Name()).With(facts))
                .At(0f, -232f),
            Spinner("Spinner", 44).At(Anchor.BottomRight, -56f, 56f));
        screen.FindInTree<Camera>()!.Clear = ClearMode.Color;
        screen.Add<RandomActivation>();
        return screen;
    }

    /// <summary>
    /// Its height follows from UpperY, -216 - 28 = -244, so raising the upper bar lowers the tips.
    /// The panel is created both disabled and hidden, so it has to be switched on to be seen.
    /// </summary>
    private static SceneObject Tip(string name, Symbol icon, int title, int text) => Panel(name, 800, 208, Theme.Main)
        .At(0f, -UpperY - 28f).With(
            Label("Title", title).Heading(28f).Tint(Theme.Main).Left().At(-208f, 56f),
            Label("Text", text).Size(22f).Left().At(-208f, -24f).Wrap(576f, 104f),
            Icon("Icon", icon, 104, Theme.Main).At(-304f, 0f),
            Badge("Badge", Sentence.Tip, Theme.Main, width: 96).At(-304f, 104f))
        .Set(tip => tip.IsEnabled = false).Hidden();
}
