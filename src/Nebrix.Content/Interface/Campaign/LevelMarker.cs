/*
 * Supplies the template for the level buttons on the campaign map. Register gives the library a
 * function, so Build runs when the library calls it. Build stacks the mode's icon, the number, two
 * sets of rays, the play badge, the medals and a pointing hand, each made by a small helper.
 * Looping motions keep two of these moving: the rays turn and the hand sways.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>A level's button on the map. It is drawn at half this size unless it is the selected one.</summary>
internal static class LevelMarker
{
    private const int Size = 128, RaySize = 232, MedalSize = 42, NumberSize = 48;
    /// <summary>
    /// Measured from the marker's middle. The number disc reaches 42 + 24 = 66, just past the
    /// button's edge at 64, and the medals reach down 72 + 21 = 93. Reach is worked out from the
    /// same constants, so it follows when they change.
    /// </summary>
    private const float MedalY = -72f, NumberAt = 42f;

    /// <summary>How far the marker's number and medals reach from its middle at full size: across, up and down.</summary>
    public static readonly Vector3 Reach = new(NumberAt + NumberSize / 2f, NumberAt + NumberSize / 2f, MedalSize / 2f - MedalY);

    public static void Register(ContentLibrary library) => library.AddTemplate(LevelGUI.ButtonTemplate, () => Build());

    /// <summary>
    /// The race medals and the challenge medal share one height, so only one of the two groups can
    /// be seen properly at a time.
    /// </summary>
    private static Element Build() =>
        ModeIcons.Icon("LevelButton").Stretched(Size, Size).Does(ActionCode.SelectLevel)
            .AtViewport(0.5f, 0.5f).With(
                Image("Number", NumberDisc).With(Label("Text").Bold().Size(32f).Fit(36f)).At(-NumberAt, NumberAt),
                Rays("Light1", 14f),
                Rays("Light2", -9f),
                Image("PlayWindow", PlayBadge).At(48f, -24f),
                Group("RaceMedals", Row(0f, MedalY, 0f,
                    Award("RaceGoldS", Theme.Gold), Award("RaceSilverS", Theme.Silver), Award("RaceBronzeS", Theme.Bronze))),
                Group("ChallengeMedals", Award("ChallengeMedalS", Theme.Gold, Icons.Check).At(0f, MedalY)),
                Finger());

    /// <summary>
    /// The stroke is 2 wide about a radius of 22, so it ends at 23 and stays inside the picture's
    /// half width of 24.
    /// </summary>
    private static Picture NumberDisc => new("number disc", NumberSize, NumberSize, p =>
    {
        p.Fill(Painter.Circle(24f, 24f, 22f), Theme.Night);
        p.Stroke(Painter.Circle(24f, 24f, 22f), Theme.Quiet, 2f);
    });

    /// <summary>
    /// The disc nearly fills the 36 units of the picture, so the glow round it needs the extra
    /// margin to be drawn in.
    /// </summary>
    private static Picture PlayBadge => new Picture("play badge", 36, 36, p =>
    {
        p.Glow(Painter.Circle(18f, 18f, 17f), Theme.Main);
        p.Fill(Painter.Circle(18f, 18f, 17f), Theme.Main);
    })
    { Margin = 8 }.Marked(Icons.Play, 20f, Theme.DarkText);

    private static Element Award(string name, Color metal, Symbol? symbol = null) =>
        Medal(name, metal, MedalSize, symbol).Add(new NebrixMedal());

    /// <summary>
    /// The speed must not be zero, as it divides the length of a turn: 14 gives about 26 seconds,
    /// and -9 gives 40 seconds the other way. The phase comes in radians, and the sign of the speed
    /// sets the direction.
    /// </summary>
    private static Element Rays(string name, float degreesPerSecond) =>
        Image(name, new Picture("level rays", RaySize, RaySize, PaintRays)).Behind().Depth(Depths.Screen + 1).Add(
            Motions.Looping(360f / MathF.Abs(degreesPerSecond), (rays, phase) =>
                rays.Get<ButtonScriptQuad>().angle = MathF.Sign(degreesPerSecond) * phase * Maths.RadiansToDegrees));

    /// <summary>
    /// The canvas keeps its rotation from one pass to the next, so the same wedge lands 40 degrees
    /// further on each time and nine of them close the circle.
    /// </summary>
    private static void PaintRays(Painter p)
    {
        const int Count = 9;
        const float Middle = RaySize / 2f;
        for (var ray = 0; ray < Count; ray++)
        {
            p.Canvas.RotateDegrees(360f / Count, Middle, Middle);
            p.Light(Painter.Polygon(new(Middle, Middle), new(Middle - 13f, 0f), new(Middle + 13f, 0f)), Middle, Middle, Middle,
                Theme.Accent);
        }
    }

    /// <summary>It must stay the marker's last child.</summary>
    private static Element Finger() => Group("Finger",
            Icon("Hand", Icons.Hand, 88, Theme.Text).Add(Motions.Looping(1f, (hand, phase) =>
                hand.Get<ButtonScriptQuad>().position = new Vector2(0.002f, -0.01f) * MathF.Cos(phase))))
        .At(40f, -72f).Depth(2).Hidden();
}
