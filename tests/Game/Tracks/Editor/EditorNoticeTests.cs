namespace Nebrix.Tests;

public sealed class EditorNoticeTests
{
    private const string ToTheEditor = """
        given won 0_1 dravins 0 tokens 0
        run Common/new-skyline.drive
        wait seconds 1
        """;

    /// <summary>A new builder's pieces earn an achievement as the editor opens; its banner leaves the heights be.</summary>
    [Theory]
    [InlineData(960), InlineData(1280), InlineData(1680)]
    public void The_first_achievement_in_the_editor_leaves_the_height_strip_in_sight(int width)
    {
        using var folder = new ScratchFolder();
        using var game = new SimulatedGame(new LaunchOptions(folder.Path) { Width = width, Height = 720 });
        new Driver(game, TextWriter.Null) { Shoot = _ => game.RunFrame() }.Run(ToTheEditor);

        var banner = Area(game.World.Scenes.Get("AchievementBanner"));
        var heights = Area(game.World.Scenes.Get("EditorHeights" + Template.CopySuffix + "/Background"));
        var status = Area(game.World.Scenes.Get("Status/Plate"));

        Assert.False(Overlap(banner, heights), $"The banner {banner} covers the heights {heights}.");
        Assert.False(Overlap(banner, status), $"The banner {banner} covers the circuit's name {status}.");
        Assert.True(banner.Min.Y > 0f && banner.Max.Y < 720f, $"The banner {banner} is off the screen.");
    }

    /// <summary>
    /// Where a quad lies on the screen, in pixels from the bottom left. Each layer of the interface has a camera and a place of
    /// its own.
    /// </summary>
    private static Rect Area(SceneObject element)
    {
        var quad = element.AllInTree<ButtonScriptQuad>().First().Quad!;
        var (middle, half) = (quad.Owner.Position, quad.Owner.LocalScale / 2f);
        var (low, high) = (quad.guicam!.WorldToScreen(middle - half).XY, quad.guicam.WorldToScreen(middle + half).XY);
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    private static bool Overlap(Rect one, Rect other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
}
