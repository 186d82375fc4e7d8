/*
 * Puts together one HUD for each race mode. The For methods choose the goal, the extra clocks, the
 * lap display and the finish menu; Build adds what the modes share, such as speed, pads, buttons,
 * hints and pause menus, and hangs it all under a new HUD object. InCorner turns a widget's size
 * into a position, so panels keep the same distance from the screen's edge. Object names form
 * paths that are looked up later, as ForTournament does.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>
/// The modes' HUDs. The goal is at the top left, the clocks at the top right, and the middle is left to the road.
/// </summary>
internal static class RaceHud
{
    private const float Edge = 24f;
    /// <summary>
    /// Lifts the speed panel over a phone's pads: its lower edge comes to 24 + 168 = 192, while the
    /// pads, centred at 104 and 136 high, end at 172.
    /// </summary>
    private const float AbovePads = 168f;

    public static SceneObject ForSingleRace() => Build(
        goal: [HudWidgets.Positions()], clocks: [HudWidgets.Laps()], LapPopUp(), FinishMenus.ForRace(paysLapsLed: false));

    /// <summary>
    /// The countdown's label is named Time here but CountDown in ForSurvivalTime, and both modes
    /// show BigDigits in place of the lap banner.
    /// </summary>
    public static SceneObject ForSurvivalRace() => Build(
        goal: [HudWidgets.Positions()], clocks: [HudWidgets.CountDown("Time", Sentence.Elimination, Icons.Skull)], BigDigits(),
        FinishMenus.ForRace(paysLapsLed: true));

    public static SceneObject ForSurvivalTime() => Build(
        goal: [HudWidgets.Checkpoints()], clocks: [HudWidgets.CountDown("CountDown", Sentence.TimeLeft, Icons.Stopwatch)],
        BigDigits(),
        FinishMenus.ForChallenge(paysTimeLeft: true));

    public static SceneObject ForGhostVs() => AgainstGhosts(FinishMenus.ForChallenge(paysTimeLeft: false));

    public static SceneObject ForGhostInfinite() => AgainstGhosts(FinishMenus.ForLaps());

    /// <summary>
    /// With no goal and no extra clock, the lap time and the speed remain as the panels in the
    /// corners.
    /// </summary>
    public static SceneObject ForGhostClub() => Build(goal: [], clocks: [], LapPopUp(), FinishMenus.ForLaps());

    /// <summary>Its clock times the whole race, and has no record under it.</summary>
    public static SceneObject ForTournament()
    {
        // Starts from the finished HUD of the ghost modes and changes it in place, so the path
        // below must match the names given in Build and HudWidgets.LapTime.
        var hud = AgainstGhosts(FinishMenus.ForLaps());
        hud.Child("Right/LapTime/LapTimeQuad/RecordTitle").Get<TextSelector>().sentenceNum = Sentence.RaceTime;
        // The restart confirmation is looked up directly under the HUD, which works only once
        // Build has attached the parts.
        TryMenus.CountTriesIn(hud.Child("ConfirmationMenuRestart"));
        return hud;
    }

    private static SceneObject AgainstGhosts(Element finishMenu) =>
        Build(goal: [HudWidgets.BigLaps()], clocks: [HudWidgets.TargetTime()], LapPopUp(), finishMenu);

    /// <param name="clocks">What hangs under the lap clock.</param>
    private static SceneObject Build(Element[] goal, Element[] clocks, Element timeLap, Element finishMenu)
    {
        // Made before the speed panel, which keeps references to both. The same two elements then
        // go into the list below, so that what the gauge drives is what the HUD shows.
        var (lines, sparks) = (SpeedEffects.Lines(), SpeedEffects.Sparks());
        var speed = HudWidgets.Speed(lines, sparks);
        var isPhone = World.Current.IsPhone;
        // Goals share one place and clocks another, so a mode passes at most one of each. The
        // clock's 104 is the lap panel's height of 96 and a gap of 8. TimerAlive and the hiding of
        // timeLap are added here, for the banner and the big digits alike.
        Element[] parts =
        [
            lines, sparks, TouchPads.Build(),
            Group("Left", goal.Select(widget => InCorner(widget, Anchor.TopLeft, 0f)))
                .With(InCorner(speed, Anchor.BottomLeft, isPhone ? AbovePads : 0f), RaceHints.Rolling()),
            Group("Right", InCorner(HudWidgets.LapTime(), Anchor.TopRight, 0f))
                .With(clocks.Select(widget => InCorner(widget, Anchor.TopRight, 104f)))
                .With(Buttons(isPhone), RaceHints.Views()),
            Banner("Message", "", width: 720, height: 72).At(Anchor.Top, 0f, -184f).Enters(scale: 1.25f).Add(new TimerAlive())
                .Hidden(),
            Gap("CheckPointTimerGUIUp", Theme.Good, Icons.Up, 112f),
            Gap("CheckPointTimerGUIDown", Theme.Bad, Icons.Down, 160f),
            timeLap.Add(new TimerAlive()).Hidden(),
            RaceHints.FirstRace(), RaceHints.Jump(),
            finishMenu, PauseMenu.Build(), .. PauseMenu.Confirmations(),
        ];

        var hud = new SceneObject("HUD");
        hud.Add<GUICamUsed>();
        // Parts become children of the HUD in the order of the list.
        foreach (var part in parts) part.Under(hud);
        return hud;
    }

    /// <param name="along">How far it stands from the corner, along the side of the screen.</param>
    private static Element InCorner(Element widget, Anchor corner, float along)
    {
        // The y axis points up, so a widget moves up from a bottom corner and down from a top one.
        // An anchor that is not a corner would be treated as TopRight.
        var inwards = new Vector2(corner is Anchor.TopLeft or Anchor.BottomLeft ? 1f : -1f,
            corner is Anchor.BottomLeft ? 1f : -1f);
        // A position is that of the widget's centre, hence half its extent. A goal panel of 168 by
        // 96 at the top left comes to (84 + 24, -(48 + 24)) = (108, -72).
        var place = (widget.Extent / 2f + new Vector2(Edge, Edge + along)) * inwards;
        return widget.At(corner, place.X, place.Y);
    }

    /// <summary>
    /// The callers stack the two panels under the goal, which ends 120 below the top: at 112 the
    /// first covers 136 to 176, and at 160 the second covers 184 to 224.
    /// </summary>
    private static Element Gap(string name, Color tint, Symbol icon, float along) =>
        InCorner(Image(name, Pictures.Panel(168, 40, tint).Marked(icon, 22f, tint, x: 26f)), Anchor.TopLeft, along)
            .With(Label("Text").Bold().Size(Theme.HeadingSize).Tint(tint).Right().At(68f, 0f).Fit(104f))
            .Enters(x: -32f).Add(new TimerAlive()).Hidden();

    private static Element LapPopUp() =>
        Banner("TimeLap", "", Theme.Main, width: 320, height: 64).At(Anchor.Top, 0f, -64f).Enters(y: 24f);

    /// <summary>
    /// Takes the same name, TimeLap, as the lap banner whose slot it fills; the two labels carry
    /// the digits on either side of the colon.
    /// </summary>
    private static Element BigDigits() => Image("TimeLap", Pictures.Ribbon(440, 80, Theme.Accent)).At(Anchor.Top, 0f, -72f).With(
        Label("TimeLap", "00").Bold().Size(60f).Right().At(-12f, 0f),
        Label("TimeLap2", "00").Bold().Size(40f).Left().At(12f, -7f),
        Label("Separacion", ":").Heading(40f).Fit(320f));

    /// <summary>A phone's bottom corners belong to its pads, so there the buttons stand higher.</summary>
    private static Element Buttons(bool isPhone)
    {
        // Made ahead of the row because the respawn button needs it twice: as its child, and as
        // the finger that RespawnTuto refers to.
        var finger = Icon("Finger", Icons.Hand, 56, Theme.Main).At(0f, 68f).Set(hand => hand.angle = 180f)
            .Add(new ButtonScriptAlphaAnimation()).Hidden();
        // Four buttons of 48 with gaps of 8 are 216 wide, so half of that, 108, plus Edge leaves
        // 24 free at the screen's side.
        return Group("Buttons", Row(0f, 0f, 8f,
                Keyed("LookBack", Icons.LookBack, ActionCode.LookBack, "C", "LB"),
                Keyed("Cockpit", Icons.Eye, ActionCode.CockpitView, "V", "RB"),
                Keyed("Respawn", Icons.Undo, ActionCode.Respawn, "R", "Y").With(finger).Add(new RespawnTuto { finger = finger }),
                Keyed("Pause", Icons.Pause, ActionCode.BackWithoutPulse, "Esc", "Start")))
            .At(isPhone ? Anchor.Right : Anchor.BottomRight, -Edge - 108f, isPhone ? 112f : Edge + 44f);

        // A phone gets no key label. Elsewhere KeyName holds both the key and the pad's button for
        // the label.
        Element Keyed(string name, Symbol icon, ActionCode code, string key, string padButton) =>
            IconButton(name, icon, code, Emphasis.Quiet, size: 48).With(isPhone ? [] :
                [Label("Key", key).Bold().Size(Theme.SmallSize).Shadowed().At(0f, -38f).Fit(52f)
                    .Add(new KeyName { key = key, padButton = padButton })]);
    }
}
