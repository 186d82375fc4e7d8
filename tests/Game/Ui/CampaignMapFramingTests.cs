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

    /// <param name="reached">The last level won: the next is the player's, and opens the level view.</param>
    [Theory]
    [InlineData(1280, 720, "0_4", true)]
    [InlineData(1024, 768, "0_4", false)]
    [InlineData(1920, 1080, "0_7", false)]
    [InlineData(2560, 1080, "3_7", false)]
    public void Every_open_level_of_the_chosen_ones_sector_stays_whole_and_clear_of_the_bars_and_panels(
        int width, int height, string reached, bool inGerman)
    {
        using var game = new TestGame();
        game.Drive($"given won {reached}");
        game.World.Screen.Resize(width, height);
        game.Drive("run Common/main-menu.drive");
        if (inGerman) game.Drive("click Feedback OptionsButton\nclick LanguageGerman\nwait text \"Optionen\"\nkey Escape");

        game.Drive("wait button EnterCareer\nclick EnterCareer\nwait seconds 4");
        var sector = Menu.actualWorld;
        game.Drive($"click SelectLevel {sector}/Levels/5\nwait seconds 4");

        // The camera sways about the sector, slowly: every few seconds for a whole swing.
        for (var look = 0; look < 14; look++)
        {
            AssertFramed(game, sector, MenuGalaxel.LevelState);
            game.Drive("wait seconds 3");
        }

        for (var level = 5; level > 1; level--) game.Drive("click PreviousSelection");
        game.Drive("wait seconds 4");
        Assert.Equal(0, Menu.actualLevel);
        AssertFramed(game, sector, MenuGalaxel.LevelState);
    }

    private static void AssertFramed(TestGame game, int sector, int state = MenuGalaxel.SectorState)
    {
        Assert.Equal((state, sector), (Menu.state, Menu.actualWorld));
        var bars = new[] { Menu.Back, Menu.GUIMenu.Child("Menus"), Menu.SectorSelectorMenu, Menu.LevelSelectorMenu,
            Menu.LevelInfoMenu }.SelectMany(AreasOf).ToList();

        var levels = Menu.worlds[sector].levels;
        foreach (var level in levels.Where(level => level.active))
        {
            // The chosen level's rays are a glow behind it, and may spread under the panels.
            var marker = AreasOf(level.button.Owner, quad => !quad.Owner.Name.StartsWith("Light")).ToList();
            var where = $"level {sector}_{level.id} at {game.World.Screen.Width} x {game.World.Screen.Height}";
            Assert.True(marker.Count > 0, $"No marker for {where}.");
            Assert.All(marker, part => Assert.True(part.Min is { X: >= 0f, Y: >= 0f } && part.Max is { X: <= 1f, Y: <= 1f },
                $"Part of {where} is off the window: {part}."));
            Assert.False(marker.Any(part => bars.Any(bar => Overlap(bar, part))), $"A bar covers {where}.");
        }
        if (state != MenuGalaxel.SectorState) return;

        var buttons = levels.Select(level => level.button.Quad!.ViewportArea()).ToList();
        var middle = (buttons.Select(button => button.Min).Aggregate(Vector2.Min)
            + buttons.Select(button => button.Max).Aggregate(Vector2.Max)) / 2f;
        Assert.True(Vector2.Abs(middle - new Vector2(0.5f)) is { X: <= Centring, Y: <= Centring },
            $"Sector {sector} at {game.World.Screen.Width} x {game.World.Screen.Height} is centred on {middle}.");
    }

    /// <summary>In viewport units, y up.</summary>
    private static IEnumerable<Rect> AreasOf(SceneObject widget) => AreasOf(widget, _ => true);

    private static IEnumerable<Rect> AreasOf(SceneObject widget, Func<GUIQuad, bool> counts) => widget.IsShown
        ? widget.AllInTree<GUIQuad>().Where(counts).Select(quad => quad.ViewportArea())
            .Where(area => area.Width > 0f)
        : [];

    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
