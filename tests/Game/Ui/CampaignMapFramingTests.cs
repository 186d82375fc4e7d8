namespace Nebrix.Tests;

/// <summary>Where the sector chooser leaves the levels on windows of every shape: inside, clear of the bars, centred.</summary>
public sealed class CampaignMapFramingTests
{
    /// <summary>How far from the middle of the window the middle of a sector may lie, as a share of the window.</summary>
    private const float Centring = 0.03f;

    private static MenuGalaxel Menu => MenuGalaxel.Instance;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Every_sector_comes_to_rest_whole_and_centred_whichever_level_was_chosen_last(int width, int height)
    {
        using var game = new TestGame();
        game.Drive("given won 5_8");
        game.World.Screen.Resize(width, height);

        game.Drive("run Common/main-menu.drive\nclick EnterCareer\nwait seconds 4");
        for (var sector = Menu.actualWorld; sector > 0; sector--)
        {
            AssertFramed(game, sector);
            game.Drive("click PreviousSelection\nwait seconds 4");
        }

        // The last level chosen lies at the sector's right end.
        game.Drive("click SelectLevel 0/Levels/1");
        for (var level = 2; level <= 8; level++) game.Drive("click NextSelection");
        game.Drive("wait seconds 2\nkey Escape\nwait seconds 4");
        AssertFramed(game, 0);

        // Let go between two sectors, the map settles on the nearer. Scripts give pixels of a 1280 x 720 window.
        game.Drive("drag 1000 130 280 130\nwait seconds 4");
        AssertFramed(game, 1);
    }

    private static void AssertFramed(TestGame game, int sector)
    {
        Assert.Equal((MenuGalaxel.SectorState, sector), (Menu.state, Menu.actualWorld));
        var bars = new[] { Menu.Back, Menu.GUIMenu.Child("Menus"), Menu.SectorSelectorMenu }.SelectMany(AreasOf).ToList();

        var levels = Menu.worlds[sector].levels;
        foreach (var level in levels)
        {
            var marker = AreasOf(level.button.Owner).ToList();
            var where = $"level {sector}_{level.id} at {game.World.Screen.Width} x {game.World.Screen.Height}";
            Assert.True(marker.Count > 0, $"No marker for {where}.");
            Assert.All(marker, part => Assert.True(part.Min is { X: >= 0f, Y: >= 0f } && part.Max is { X: <= 1f, Y: <= 1f },
                $"Part of {where} is off the window: {part}."));
            Assert.False(marker.Any(part => bars.Any(bar => Overlap(bar, part))), $"A bar covers {where}.");
        }

        var buttons = levels.Select(level => level.button.Quad!.ViewportArea()).ToList();
        var middle = (buttons.Select(button => button.Min).Aggregate(Vector2.Min)
            + buttons.Select(button => button.Max).Aggregate(Vector2.Max)) / 2f;
        Assert.True(Vector2.Abs(middle - new Vector2(0.5f)) is { X: <= Centring, Y: <= Centring },
            $"Sector {sector} at {game.World.Screen.Width} x {game.World.Screen.Height} is centred on {middle}.");
    }

    /// <summary>In viewport units, y up.</summary>
    private static IEnumerable<Rect> AreasOf(SceneObject widget) => widget.IsShown
        ? widget.AllInTree<GUIQuad>().Select(quad => quad.ViewportArea()).Where(area => area.Width > 0f)
        : [];

    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
