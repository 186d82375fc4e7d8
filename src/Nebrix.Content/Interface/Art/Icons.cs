/*
 * Describes the icons as SVG path text on a grid of about 24 units, centred on 12. The second path
 * of a Symbol, where given, is made up of closed shapes and rings, while the first also has open
 * lines. Ring comes from Symbol through the static using and supplies the text for a circle from
 * its centre and radius. The properties build a new Symbol at each read, so nothing is shared or
 * stored. A part of the class added elsewhere cannot reuse a name from here.
 */
using static Nebrix.Content.Symbol;

namespace Nebrix.Content;

/// <summary>The icons. An area that needs more adds a part of this class beside its screens.</summary>
public static partial class Icons
{
    // Moving about
    public static Symbol Back => new("M11 5l-7 7 7 7M4.5 12H20");
    /// <summary>
    /// Lower-case letters take relative steps: (15,5), (8,12), (15,19). Right mirrors this about x
    /// = 12, and Up and Down mirror each other about y = 12.
    /// </summary>
    public static Symbol Left => new("M15 5l-7 7 7 7");
    public static Symbol Right => new("M9 5l7 7-7 7");
    public static Symbol Up => new("M5 15l7-7 7 7");
    public static Symbol Down => new("M5 9l7 7 7-7");
    public static Symbol Forward => new("M5 6l6 6-6 6M13 6l6 6-6 6");
    public static Symbol Close => new("M6 6l12 12M18 6L6 18");
    /// <summary>
    /// A minus sign also separates numbers, so 10-11 is a step of 10 right and 11 up, ending at
    /// (19.5,6.5).
    /// </summary>
    public static Symbol Check => new("M4.5 12.5l5 5 10-11");
    public static Symbol Plus => new("M12 5v14M5 12h14");
    /// <summary>
    /// The door belongs to the outline of the walls: the line leaves the base at x = 10, rises to y
    /// = 14 and returns at x = 14.
    /// </summary>
    public static Symbol Home => new("M3 11.5L12 4l9 7.5M5.5 10v10h4.5v-6h4v6h4.5V10");
    public static Symbol Menu => new("M4 6h16M4 12h16M4 18h16");
    public static Symbol Exit => new("M10 4H4v16h6M10 12h11M16.5 7.5L21 12l-4.5 4.5");
    /// <summary>
    /// The arc flags 1 0 take the long way round underneath, which leaves the gap at the top for
    /// the bar.
    /// </summary>
    public static Symbol Power => new("M12 3v9M7 6.5a8 8 0 1 0 10 0");
    public static Symbol Play => new("", "M7 4l13 8-13 8Z");
    public static Symbol Pause => new("", "M6 4.5h4v15H6ZM14 4.5h4v15h-4Z");
    public static Symbol Restart => new("M19.5 13a7.5 7.5 0 1 1-2.5-6.3L20 9M20 4v5h-5");
    public static Symbol Undo => new("M8 4L3.5 8.5 8 13M4 8.5h10.5a5.5 5.5 0 0 1 0 11H9");
    public static Symbol Swap => new("M4 8h16M16 4l4 4-4 4M20 16H4M8 12l-4 4 4 4");

    // Notices
    public static Symbol Info => new($"{Ring(12, 12, 9.5f)}M12 11v6", Ring(12, 7.5f, 1.2f));
    /// <summary>
    /// Text after a Ring begins with an absolute M, so it does not depend on where the circle's
    /// path ends.
    /// </summary>
    public static Symbol Help => new($"{Ring(12, 12, 9.5f)}M9 9.5a3 3 0 1 1 4.5 2.6c-1 .6-1.5 1-1.5 1.9", Ring(12, 17.2f, 1.2f));
    public static Symbol Warning => new("M12 3.5L22 20.5H2ZM12 10v4.5", Ring(12, 17.5f, 1.1f));
    public static Symbol Lock => new("M5 10.5h14v10H5ZM8 10.5V7.5a4 4 0 0 1 8 0v3M12 14v3");
    /// <summary>
    /// Body and keyhole repeat Lock, so swapping the two moves only the shackle, which ends free at
    /// (15.7,6) instead of returning to the body.
    /// </summary>
    public static Symbol Unlocked => new("M5 10.5h14v10H5ZM8 10.5V7.5a4 4 0 0 1 7.7-1.5M12 14v3");
    public static Symbol Clock => new($"{Ring(12, 12, 9)}M12 7v5.5l3.5 2");
    public static Symbol Stopwatch => new($"{Ring(12, 13.5f, 7.8f)}M9.5 2.5h5M12 2.5v3M12 13.5l3-3.5M18 7.5l1.5-1.5");
    public static Symbol Calendar => new("M4 6h16v14.5H4ZM4 10.5h16M8 3.5V7M16 3.5V7M9 15.2l2.2 2.2 4-4");
    public static Symbol Hand =>
        new("M9 14V4.5a1.7 1.7 0 0 1 3.4 0V10l5.4 1.2a2 2 0 0 1 1.6 2.3L18.3 21H9.5l-5-6a1.6 1.6 0 0 1 2.3-2.1Z");

    // Settings and devices
    public static Symbol Gear => new(
        $"M9.6 5.4 9.9 2.2 14.1 2.2 14.4 5.4 16.5 6.6 19.4 5.3 21.5 8.9 18.9 10.8 18.9 13.2 21.5 15.1 19.4 18.7 "
        + "16.5 17.4 14.4 18.6 14.1 21.8 9.9 21.8 9.6 18.6 7.5 17.4 4.6 18.7 2.5 15.1 5.1 13.2 5.1 "
        + $"10.8 2.5 8.9 4.6 5.3 7.5 6.6Z{Ring(12, 12, 3)}");
    public static Symbol Sound => new("M3 9.5v5h4l5 4.5V5L7 9.5ZM15.5 9a4.2 4.2 0 0 1 0 6M18.2 6a8.3 8.3 0 0 1 0 12");
    /// <summary>
    /// The heads touch their stems: 6.3 + 2.7 = 9 and 17.3 + 2.7 = 20. Move a stem and its ring
    /// together.
    /// </summary>
    public static Symbol Music => new($"M9 18V5.5L20 3.5V16M9 9.5l11-2{Ring(6.3f, 18, 2.7f)}{Ring(17.3f, 16, 2.7f)}");
    public static Symbol Globe => new($"{Ring(12, 12, 9.5f)}M2.5 12h19M12 2.5c-5.5 5-5.5 14 0 19 5.5-5 5.5-14 0-19");
    public static Symbol Monitor => new("M3 4.5h18v12H3ZM8 20.5h8M12 16.5v4");
    public static Symbol Gamepad => new(
        "M7 6.5h10c4 0 6.5 11.5 3 12-2 .2-3-3-4.5-3h-7c-1.5 0-2.5 3.2-4.5 3-3.5-.5-1-12 3-12ZM7.5 9.3v3.4M5.8 11h3.4",
        $"{Ring(15.5f, 12, 1)}{Ring(17.5f, 10, 1)}");
    public static Symbol Phone => new("M7 2.5h10v19H7ZM11 18.5h2");
    public static Symbol Tilt => new("M3.5 11L18 6l2.6 7.5-14.5 5ZM3 7a7 7 0 0 1 5-3.5M21 17.5a7 7 0 0 1-5 3.5");
    public static Symbol Camera => new($"M3 7.5h4l1.5-3h7l1.5 3h4v12H3Z{Ring(12, 13, 3.6f)}");
    public static Symbol Photo => new("M3 4.5h18v15H3ZM3 17l5.5-5.5 4 4 3-3L21 18", Ring(16, 8.7f, 1.5f));
    public static Symbol Video => new("M3 5h18v14H3Z", "M10 8.5l6 3.5-6 3.5Z");
    /// <summary>
    /// Frames and blocks share their centres: a frame from 3.5 to 10.5 and a block from 6 to 8 both
    /// centre on 7.
    /// </summary>
    public static Symbol Qr => new(
        "M3.5 3.5h7v7h-7ZM13.5 3.5h7v7h-7ZM3.5 13.5h7v7h-7Z",
        "M6 6h2v2H6ZM16 6h2v2h-2ZM6 16h2v2H6ZM13 13h3v3h-3ZM18 13h3v3h-3ZM15.5 16h3v2.5h-3ZM13 "
        + "18.5h2.5V21H13ZM18.5 18.5H21V21h-2.5Z");
    /// <summary>
    /// The links start and end about 2.7 from the ring centres, just outside the radius of 2.6.
    /// </summary>
    public static Symbol Share =>
        new($"{Ring(6, 12, 2.6f)}{Ring(18, 5.5f, 2.6f)}{Ring(18, 18.5f, 2.6f)}M8.4 10.7l7.2-3.9M8.4 13.3l7.2 3.9");
    public static Symbol Upload => new("M12 15.5V4M7 8.5L12 3.5l5 5M4 15v5.5h16V15");
    /// <summary>
    /// The tray is the same path as in Upload, so a change to one belongs in both.
    /// </summary>
    public static Symbol Download => new("M12 3.5V15M7 10.5l5 5 5-5M4 15v5.5h16V15");
    public static Symbol Cloud => new("M7 19a4.5 4.5 0 0 1-.6-9 6 6 0 0 1 11.5 1.1A4 4 0 0 1 17.5 19Z");
    public static Symbol Folder => new("M3 5h6.5l2 3H21v11.5H3Z");
    public static Symbol Search => new($"{Ring(10.5f, 10.5f, 6.5f)}M15.5 15.5l5 5");
    public static Symbol User => new($"{Ring(12, 8, 4.2f)}M4 20.5c.5-7.5 15.5-7.5 16 0");
    public static Symbol Users =>
        new($"{Ring(9, 8.5f, 3.5f)}M2.5 19.5c.5-6.5 12.5-6.5 13 0M15.5 5.2a3.5 3.5 0 0 1 0 6.6M18 15c2 .8 3.3 2.3 3.5 4.5");

    // Racing
    public static Symbol Flag =>
        new("M5 21.5V3.5h15v11H5", "M5 3.5h5v3.7H5ZM15 3.5h5v3.7h-5ZM10 7.2h5v3.6h-5ZM5 10.8h5v3.7H5ZM15 10.8h5v3.7h-5Z");
    public static Symbol Ship => new("M12 2.5l3 9.5 6.5 7.5L14.5 18 12 20l-2.5-2-7 1.5L9 12ZM12 10v4");
    public static Symbol Ghost =>
        new("M5 21V10a7 7 0 0 1 14 0v11l-3.5-2.5L12 21l-3.5-2.5Z", $"{Ring(9.5f, 10.5f, 1.4f)}{Ring(14.5f, 10.5f, 1.4f)}");
    public static Symbol Skull =>
        new("M8 21v-3.5C1 14 4 3 12 3s11 11 4 14.5V21ZM12 18v3", $"{Ring(8.8f, 11.5f, 2)}{Ring(15.2f, 11.5f, 2)}");
    public static Symbol Lap => new("M9 18h7a6 6 0 0 0 0-12H8a6 6 0 0 0-3.5 10.8M12 15l-3 3 3 3");
    /// <summary>
    /// A radius of 9.5 over a chord of 15 puts the centre of the dial near (12,13.2), so the needle
    /// and hub have to move with the arc.
    /// </summary>
    public static Symbol Speed => new("M4.5 19a9.5 9.5 0 1 1 15 0M12 13.5L16.5 8", Ring(12, 13.5f, 2));
    public static Symbol Bolt => new("M13.5 2.5L5 13.5h6l-1 8 9-11.5h-6Z");
    /// <summary>
    /// The lower spoke spans exactly from hub to rim: 12 + 2.5 = 14.5 and 12 + 9.5 = 21.5.
    /// </summary>
    public static Symbol Steering => new($"{Ring(12, 12, 9.5f)}{Ring(12, 12, 2.5f)}M2.8 10.5l6.7 1M21.2 10.5l-6.7 1M12 14.5v7");
    public static Symbol Checkpoint => new("M4 21V8l4-4.5h8L20 8v13M8.5 15l3.5-3.5 3.5 3.5M8.5 20l3.5-3.5 3.5 3.5");
    /// <summary>
    /// A cubic curve reaches three quarters of its control height, here 6.75, so the lids pass y =
    /// 5.25 and 18.75 and clear the pupil.
    /// </summary>
    public static Symbol Eye => new($"M2 12c5-9 15-9 20 0-5 9-15 9-20 0Z{Ring(12, 12, 3)}");
    public static Symbol LookBack => new("M17 20V9a5 5 0 0 0-10 0v8M3 13.5l4 4 4-4");
    public static Symbol Target => new($"{Ring(12, 12, 7)}M12 2v5M12 17v5M2 12h5M17 12h5", Ring(12, 12, 1.6f));
    public static Symbol Planet => new($"{Ring(12, 12, 6.5f)}M6 13.5c-7 5-2 7.5 7.5 2S25 5 17 7.6");
    public static Symbol Shield => new("M12 2.5l8 3V12c0 5-4 8-8 9.5C8 20 4 17 4 12V5.5Z");
    /// <summary>
    /// The letters are drawn as lines, so the icon needs no font.
    /// </summary>
    public static Symbol Versus => new("M3 7l3.5 10L10 7M21 7.5c-6-2.5-9 3-3.5 4.5s2.5 7-3.5 4.5");

    // Building
    public static Symbol Wrench =>
        new("M20.5 6.5l-3 3-3-3 3-3a5.5 5.5 0 0 0-7 7L3.7 17.3a2.1 2.1 0 0 0 3 3l6.8-6.8a5.5 5.5 0 0 0 7-7Z");
    public static Symbol Pencil => new("M4 20l1-5L16.5 3.5l4 4L9 19ZM14 6l4 4");
    public static Symbol Trash => new("M4 6.5h16M9 6.5v-3h6v3M6 6.5l1 14h10l1-14M10.2 10.5v6M13.8 10.5v6");
    public static Symbol Save => new("M4 4h13l3 3v13H4ZM8 4v5h7V4M7.5 20v-6.5h9V20");
    /// <summary>
    /// The dashes grow from 2.5 to 3.5 to 4 towards the viewer, in step with the widening edges.
    /// </summary>
    public static Symbol Straight => new("M8 3L5 21M16 3l3 18M12 4v2.5M12 10v3.5M12 17v4");
    /// <summary>
    /// Both arcs turn about (17,17), with radii 13 and 4, which keeps the track 9 wide through the
    /// bend.
    /// </summary>
    public static Symbol Curve => new("M4 21v-4A13 13 0 0 1 17 4h4M13 21v-4a4 4 0 0 1 4-4h4");
    /// <summary>
    /// The second set of arc numbers continues the same command, from (18,11.5) to (6,11.5). Its
    /// radius must be at least 6, half that distance.
    /// </summary>
    public static Symbol Loop => new("M2 20h9a7.5 7.5 0 0 0 7-8.5 6.05 6.05 0 0 0-12 0A7.5 7.5 0 0 0 13 20h9");
    public static Symbol Fence => new("M5 4v16M12 4v16M19 4v16M2.5 9h19M2.5 15h19");
    /// <summary>
    /// The three long strokes are 19 units each and cross at the centre, about 60 degrees apart.
    /// </summary>
    public static Symbol Ice => new("M12 2.5v19M3.8 7.2l16.4 9.6M3.8 16.8l16.4-9.6M9.5 4L12 6.5 14.5 4M9.5 20l2.5-2.5 2.5 2.5");
    public static Symbol Turbo => new("M5 11l7-7 7 7M5 19l7-7 7 7");
    public static Symbol Palette => new(
        "M12 3a9 9 0 0 0 0 18c3 0 1-3.5 2-5s7 1 7-4.5C21 7 17 3 12 3Z",
        $"{Ring(7.5f, 12, 1.3f)}{Ring(9.7f, 7.8f, 1.3f)}{Ring(14.5f, 7.5f, 1.3f)}");
    public static Symbol Cube => new("M12 2.5l8.5 4.7v9.6L12 21.5l-8.5-4.7V7.2ZM3.5 7.2L12 12l8.5-4.8M12 12v9.5");
    /// <summary>
    /// Squares of 6.5 with a gap of 3 fill the span from 4 to 20: 6.5 + 3 + 6.5 = 16.
    /// </summary>
    public static Symbol Grid => new("M4 4h6.5v6.5H4ZM13.5 4H20v6.5h-6.5ZM4 13.5h6.5V20H4ZM13.5 13.5H20V20h-6.5Z");

    // Rewards
    public static Symbol Trophy =>
        new("M7 3.5h10V10a5 5 0 0 1-10 0ZM7 5.5H3.5c0 4 1.5 5.5 3.7 6M17 5.5h3.5c0 4-1.5 5.5-3.7 6M12 15v5M8 20.5h8");
    public static Symbol Medal => new($"{Ring(12, 15, 6)}M8.5 10L5 3h4.5L12 8l2.5-5H19l-3.5 7", Ring(12, 15, 2));
    public static Symbol Podium => new("M2.5 20.5V12H9V6h6v9h6.5v5.5ZM9 12v8.5M15 15v5.5");
    public static Symbol Crown => new("M4.5 19L3 7l5.5 4.5L12 4.5l3.5 7L21 7l-1.5 12Z");
    public static Symbol Star => new("M12 2.8 14.7 9.1 21.5 9.7 16.4 14.2 17.9 20.9 12 17.4 6.1 20.9 7.6 14.2 2.5 9.7 9.3 9.1Z");
    /// <summary>
    /// Reaches from 2 to 22 where Star reaches from 2.5 to 21.5, so it is a separate outline and
    /// not the same path filled.
    /// </summary>
    public static Symbol FullStar =>
        new("", "M12 2.3 14.8 8.9 22 9.6 16.6 14.3 18.2 21.3 12 17.6 5.8 21.3 7.4 14.3 2 9.6 9.2 8.9Z");
    /// <summary>
    /// The control points at x = -2 and 26 lie off the grid, but the curve itself turns back near 4
    /// and 20.
    /// </summary>
    public static Symbol Heart => new("M12 20.5C-2 11 5.5 0 12 7.5 18.5 0 26 11 12 20.5Z");
    public static Symbol Gift => new("M3.5 8h17v4.5h-17ZM5 12.5v8h14v-8M12 8v12.5M12 8C10 1 3.5 5 9 8M12 8c2-7 8.5-3 3 0");
    public static Symbol Chest => new("M3 20V9l3-4.5h12L21 9v11ZM3 11.5h7M14 11.5h7M10 9.5h4v5h-4Z");
    public static Symbol Cart => new("M2.5 4h3l2.5 11.5h10.5L21 7.5H6.5", $"{Ring(9.5f, 19.5f, 1.6f)}{Ring(17, 19.5f, 1.6f)}");
    /// <summary>
    /// The notches are half circles of radius 2 over a height of 4; the sweep flag 0 makes both
    /// bite inwards.
    /// </summary>
    public static Symbol Ticket => new("M3 6h18v4a2 2 0 0 0 0 4v4H3v-4a2 2 0 0 0 0-4ZM15 8.5v1M15 11.5v1M15 14.5v1");
    /// <summary>
    /// Coin, Gem and Energy also set Enamel, and read its Theme colour anew whenever the property
    /// is read.
    /// </summary>
    public static Symbol Coin =>
        new($"{Ring(12, 12, 7.6f)}M9.7 8.3h2a3.7 3.7 0 0 1 0 7.4h-2Z", Ring(12, 12, 10.5f)) { Enamel = Theme.Gold };
    public static Symbol Gem =>
        new("M2.5 9.5h19M9.5 4L8 9.5l4 11 4-11L14.5 4", "M6.5 3.5h11L22 9.5 12 21.5 2 9.5Z") { Enamel = Theme.Gem };
    public static Symbol Energy => new("", "M14 2L4.5 13.8H11L9.8 22 19.5 9.8H13Z") { Enamel = Theme.Accent };
}
