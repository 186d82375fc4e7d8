/*
 * Builds two groups of two pads, one in each lower corner, under a single ControllersPads. The
 * names of groups and pads are fixed strings, and the hints for steering and throttle are children
 * of the groups.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>A phone's four pads. A desktop hides them, but its first race still finds its key hints here.</summary>
internal static class TouchPads
{
    /// <summary>
    /// With centres 76 to either side, two pads of this size leave a gap of 16.
    /// </summary>
    private const int Side = 136;

    public static Element Build() => Group("TouchPads",
            Group("HorizontalButtons",
                    Pad("LeftTouchPad", Icons.Left).At(-76f, 0f), Pad("RightTouchPad", Icons.Right).At(76f, 0f),
                    RaceHints.Steering())
                .At(Anchor.BottomLeft, 184f, 104f),
            Group("VerticalButtons",
                    Pad("BrakeTouchPad", Icons.Down).At(-76f, 0f), Pad("AcelerateTouchPad", Icons.Turbo).At(76f, 0f),
                    RaceHints.Throttle())
                .At(Anchor.BottomRight, -184f, 104f))
        .Add(new ControllersPads());

    private static Element Pad(string name, Symbol arrow) =>
        Image(name, Pictures.Panel(Side, Side, opacity: 0.3f).Marked(arrow, 64f, Theme.Text.WithAlpha(0.8f))).Solid();
}
