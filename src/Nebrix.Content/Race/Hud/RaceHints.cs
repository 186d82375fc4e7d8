/*
 * Builds the hints that teach steering, throttle, rolling, respawning and jumping, along with the
 * dialog of the first race. TouchPads places the hints for steering and throttle over its pads,
 * and RaceHud places the rest. Hint and Jump ask Keys for their symbols, which gives one icon on a
 * phone and a row of key caps elsewhere.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>What the first race shows to teach the controls. Everything here is hidden until its tutorial asks for it.</summary>
internal static class RaceHints
{
    /// <summary>
    /// Measured between centres: half a pad is 68 and half a hint 52, which leaves a gap of 16.
    /// </summary>
    private const float PadHintY = 136f;

    /// <summary>
    /// Read from the current world at each call, so a world must exist before a hint is built.
    /// </summary>
    private static bool IsPhone => World.Current.IsPhone;

    public static Element Steering() =>
        Hint(Sentence.Steer, Icons.Steering, () => [KeyCap(Icons.Left), KeyCap(Icons.Right), KeyCap("A"), KeyCap("D"), Pad("LS")])
            .At(0f, PadHintY);

    public static Element Throttle() => Hint(Sentence.ThrottleAndBrake, Icons.Speed,
        () => [KeyCap(Icons.Up), KeyCap(Icons.Down), KeyCap("W"), KeyCap("S"), Pad("RT"), Pad("LT")]).At(0f, PadHintY);

    public static Element Rolling() =>
        Hint(Sentence.AirRoll, Icons.Tilt, () => [KeyCap("Q"), KeyCap("E"), Pad("RS")]).At(Anchor.Left, 184f, 16f);

    public static Element Views() =>
        Hint(Sentence.BackOnTrack, Icons.Undo, () => [KeyCap("R"), Pad("Y")]).At(Anchor.Right, -184f, 16f);

    /// <summary>Only its button closes it: the back key does nothing until the controls have been seen.</summary>
    public static Element FirstRace() => Dialog("GameTutorial", Sentence.Controls, 520, 288,
        Label("Text", Sentence.FirstRaceGoal).Size(22f).At(0f, 8f).Wrap(456f, 112f),
        Button("Ok", ActionCode.CloseRaceHint, Emphasis.Main).At(0f, -92f));

    /// <summary>
    /// Stands apart from Hint because it is a wide ribbon at the top with a TimerAlive of its own.
    /// </summary>
    public static Element Jump() => Image("AirMobile", Pictures.Ribbon(800, 104, Theme.Main))
        .With(Label("Text", Sentence.JumpHint).Heading().At(0f, 22f).Fit(600f))
        .With(Row(0f, -22f, 8f, Keys(Icons.Tilt, () => [KeyCap("Q"), KeyCap("E"), Pad("RS")])))
        .At(Anchor.Top, 0f, -176f).Enters(y: 24f).Add(new TimerAlive()).Hidden();

    private static Element Pad(string button) => KeyCap(button, onPad: true);

    /// <summary>
    /// The desktop's caps come as a function, so that none are created on a phone.
    /// </summary>
    private static Element[] Keys(Symbol onPhone, Func<Element[]> onDesktop) =>
        IsPhone ? [Icon("Icon", onPhone, 32, Theme.Accent)] : onDesktop();

    /// <summary>
    /// These panels share the name Tutorial, so only the group they are put in tells them apart.
    /// </summary>
    private static Element Hint(int title, Symbol onPhone, Func<Element[]> onDesktop) => Panel("Tutorial", 304, 104)
        .With(Label("Text", title).Heading(20f).At(0f, 24f)).With(Row(0f, -20f, 8f, Keys(onPhone, onDesktop)))
        .Depth(Depths.Warning).Enters(scale: 0.9f).Hidden();
}
