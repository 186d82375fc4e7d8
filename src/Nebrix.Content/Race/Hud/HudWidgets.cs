/*
 * Builds the panels that RaceHud places in the corners of the screen: positions, laps,
 * checkpoints, countdowns, clocks and the speed gauge. The public methods choose titles, labels
 * and scripts, and leave the layout to Goal for big panels, Strip for low ones and Timed for
 * clocks. Each call makes new elements, and the caller decides where they stand. The scripts
 * receive their texts and pictures while the panel is built, so a label must exist before the
 * script that holds it.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The panels that the modes' HUDs are put together from.</summary>
internal static class HudWidgets
{
    /// <summary>
    /// LapTime and the strips share this width, so they line up when RaceHud hangs one under the
    /// other.
    /// </summary>
    private const int ClockWidth = 232;
    private const int GoalWidth = 168, PanelHeight = 96, StripHeight = 48;
    private const int GaugeWidth = 216, GaugeHeight = 36, GaugeCells = 18;
    private const float Opacity = 0.8f;

    /// <summary>
    /// A title of two words that is too long for its panel goes onto a second line rather than shrinking out of sight; a
    /// title of one long word still has the room to keep its size.
    /// </summary>
    private const float TwoLines = 36f;

    /// <summary>
    /// Both numbers are driven by the same script; bTotal is what makes the second one the total.
    /// </summary>
    public static Element Positions() => Goal("Positions", Sentence.Position,
        Label("Position", "5").Add(new Position()), "TotalPositions",
        Label("TotalPositions", "5").Add(new Position { bTotal = true }));

    /// <summary>
    /// The large form of the lap count, for the goal's corner; Laps is the low strip that hangs
    /// under the lap clock.
    /// </summary>
    public static Element BigLaps() => Goal("Laps", Sentence.Lap, LapNumber(), "TotalLaps", Label("Text"));

    public static Element Checkpoints() =>
        Goal("Checkpoints", Sentence.Checkpoints, Label("Checkpoints"), "TotalCheckpoints", Label("Text"));

    /// <summary>
    /// The total sits slightly lower than the lap number, because it is set in a smaller size: 22
    /// against 32.
    /// </summary>
    public static Element Laps() => Strip("Laps", Sentence.Lap, Icons.Lap)
        .With(LapNumber().Bold().Size(32f).Right().At(54f, 0f), OutOf("TotalLaps", Label("Text"), 22f).At(80f, -3f));

    /// <summary>
    /// The room of 108 keeps title and figure apart: the title runs from -70 to 38 at most, and the
    /// figure, which ends at 100 and is fitted to 60, starts no further left than 40.
    /// </summary>
    public static Element CountDown(string counter, int title, Symbol icon) =>
        Strip("CountDown", title, icon, Theme.Main, room: 108f)
            .With(Label(counter).Bold().Size(32f).Right().At(100f, 0f).Fit(60f));

    /// <summary>
    /// Wraps a strip in Timed, so the target is a clock with the same three texts as the lap time,
    /// only smaller.
    /// </summary>
    public static Element TargetTime() =>
        Timed(Strip("TargetTime", Sentence.Target, Icons.Ghost, Theme.Main, room: 84f), 20f, 100f, 0f, Theme.Main);

    /// <summary>
    /// RaceHud.ForTournament looks up RecordTitle by its path through this panel, so the names
    /// LapTime and RecordTitle have to change in both places.
    /// </summary>
    public static Element LapTime()
    {
        // The title's 108 ends just before the record's digits: it runs from -100 to 8, and the
        // minutes, which end at 46.6 and are fitted to 34.8, start at 11.8.
        var panel = Timed(Glass("LapTime", ClockWidth, PanelHeight), 44f, 100f, 14f, Theme.Text)
            .With(Label("RecordTitle", Sentence.Record).Heading(Theme.SmallSize).Quiet().Left().At(-100f, -28f)
                .Wrap(108f, TwoLines));

        // The record is a clock of its own, whose texts still lie on the panel.
        var record = panel.Quad!.Owner.AddChild("Record").Add(Timer(panel, "Record", 20f, 100f, -28f, Theme.Accent));
        // Timer has put the three texts on the panel, so they are moved under the object that
        // holds the record's own clock.
        foreach (var text in (TextMesh[])[record.minutesGO, record.secondsGO, record.microGO])
            text.Owner.SetParent(record.Owner, false);
        return panel;
    }

    /// <summary>
    /// The same lines and sparks must also be put on the HUD by the caller, since VelocityGUI only
    /// keeps references to them. The unlit gauge lies behind the lit one as its track.
    /// </summary>
    public static Element Speed(Element lines, Element sparks) => Glass("Speed", 248, 112)
        .With(Label("Vel", "0").Bold().Size(56f).Right().At(40f, 20f).Fit(144f).As(out var figure))
        .With(Label("Unit", "km/h").Heading(16f).Quiet().Left().At(50f, 8f))
        .With(Image("Bar", Gauge(isLit: true)).At(0f, -26f).With(Image("Track", Gauge(isLit: false)).Behind()).As(out var bar))
        .Set(_ => bar.Script.depthLead = 2)
        .Add(new VelocityGUI { velText = figure, velGUI = bar, speedFX = lines, sparksFXs = sparks });

    private static Caption LapNumber() => Label("Lap", "1").Add(new TextLapAnimation());

    private static Element Glass(string name, int width, int height, Color? edge = null) =>
        Image(name, Pictures.Panel(width, height, edge, Opacity));

    /// <summary>A big number out of a total.</summary>
    private static Element Goal(string name, int title, Caption number, string totalName, Caption total) =>
        Glass(name, GoalWidth, PanelHeight).With(
            number.Bold().Size(64f).Right().At(8f, -12f).Fit(76f),
            Label("Title", title).Heading(Theme.SmallSize).Tint(Theme.Accent).At(0f, 30f).Wrap(GoalWidth - 24f, TwoLines),
            OutOf(totalName, total, 30f).At(42f, -22f));

    /// <summary>
    /// The clear picture only serves as a common origin, so number and slash move together. Their
    /// offsets grow with the size: at 30 the slash stands at -18.6 and the total starts at -7.5.
    /// </summary>
    private static Element OutOf(string name, Caption total, float size) => Image(name, Pictures.Flat(4, 4, Color.Clear))
        .With(total.Bold().Size(size).Quiet().Left().At(-size * 0.25f, 0f),
            Label("Slash", "/").Size(size).Quiet().At(-size * 0.62f, 0f));

    /// <param name="room">From the title's start to what stands right of it.</param>
    private static Element Strip(string name, int title, Symbol icon, Color? tint = null, float room = 100f) =>
        Image(name, Pictures.Panel(ClockWidth, StripHeight, tint, Opacity).Marked(icon, 22f, tint ?? Theme.Accent, x: 28f))
            .With(Label("Title", title).Heading(Theme.SmallSize).Quiet().Left().At(-70f, 0f).Wrap(room, TwoLines));

    private static Element Timed(Element panel, float size, float right, float y, Color ink) =>
        panel.Add(Timer(panel, "", size, right, y, ink));

    /// <summary>
    /// Adds three labels to the panel and returns the script that holds them, which the caller
    /// still has to attach. The prefix keeps the names of two clocks on one panel apart: Minutes
    /// and RecordMinutes.
    /// </summary>
    private static RecordTimer Timer(Element panel, string prefix, float size, float right, float y, Color ink)
    {
        // Widths are estimated from the font size. At size 20 two digits take 24 and the colon
        // 5.4, so with right at 100 the seconds end at 76 and the minutes at 46.6.
        var (digits, colon) = (size * 1.2f, size * 0.27f);
        return new RecordTimer
        {
            minutesGO = Part("Minutes", right - 2f * digits - colon),
            secondsGO = Part("Seconds", right - digits),
            microGO = Part("Hundredths", right),
        };

        TextMesh Part(string name, float x)
        {
            panel.With(Label(prefix + name).Bold().Size(size).Tint(ink).Right().At(x, y).Fit(digits + colon * 2f)
                .As(out var text));
            return text;
        }
    }

    /// <summary>Slanted cells that grow and heat up towards the speed of a turbo.</summary>
    private static Picture Gauge(bool isLit) => new($"speed gauge {isLit}", GaugeWidth, GaugeHeight, p =>
    {
        // The 8 left over makes room for the slant: the last cell starts at 196.4, leans by 10.1
        // and is 8.6 wide, so it ends at 215.1 of 216.
        const float Pitch = (GaugeWidth - 8f) / GaugeCells;
        for (var cell = 0; cell < GaugeCells; cell++)
        {
            var (share, x) = (cell / (GaugeCells - 1f), cell * Pitch);
            // The cube keeps the early cells low and lets the last ones shoot up: the first is 12
            // high, cell 9 about 15.6 and the last 36.
            var height = Maths.Lerp(12f, GaugeHeight, share * share * share);
            var (top, lean, width) = (GaugeHeight - height, height * 0.28f, Pitch - 3f);
            // Cells 0 to 12 run from Blue to Accent, and 13 to 17 from Main to Bad. There share *
            // 4 - 3 turns 0.75 into 0 and 1 into 1, so cell 13, with a share of 0.765, starts at
            // about 0.06.
            var colour = share < 0.75f
                ? Color.Lerp(Theme.Blue, Theme.Accent, share / 0.7f)
                : Color.Lerp(Theme.Main, Theme.Bad, share * 4f - 3f);
            var shape = Painter.Polygon(
                new(x, GaugeHeight), new(x + lean, top), new(x + lean + width, top), new(x + width, GaugeHeight));
            p.Fill(shape, isLit ? colour : colour.WithAlpha(0.16f));
        }
    });
}
