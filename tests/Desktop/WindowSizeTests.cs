namespace Nebrix.Tests;

public sealed class WindowSizeTests
{
    /// <summary>
    /// The usable area is the display less its panels, -1 where the system cannot tell it; the game wants 1280 x 720 when no
    /// size is given.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1280, 720)]
    [InlineData(1366, 768, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 600, 1024, 576)]
    [InlineData(1024, 640, 1024, 576)]
    [InlineData(800, 600, 800, 450)]
    [InlineData(1280, 692, 1230, 692)]
    [InlineData(2560, 700, 1244, 700)]
    [InlineData(1080, 1920, 1080, 607)]
    [InlineData(0, 0, 1280, 720)]
    [InlineData(-1, -1, 1280, 720)]
    public void The_window_opens_at_the_wanted_size_or_the_largest_of_its_shape_that_the_display_holds(int usableWidth,
        int usableHeight, int width, int height)
    {
        (int, int)? usable = usableWidth < 0 ? null : (usableWidth, usableHeight);
        Assert.Equal((width, height), WindowSize.Fit(1280, 720, usable));
    }

    /// <summary>A 1920 x 1080 display, whole or less a panel of 32 along its top and a dock of 64 at its left.</summary>
    [Theory]
    [InlineData(0, 0, 4000, 2000, 0, 0)]
    [InlineData(0, 0, 4000, 700, 0, 190)]
    [InlineData(0, 0, 1000, 2000, 460, 0)]
    [InlineData(64, 32, 4000, 2000, 64, 32)]
    [InlineData(64, 32, 1856, 1100, 64, 32)]
    [InlineData(64, 32, 1000, 1100, 492, 32)]
    public void A_window_larger_than_the_display_opens_with_its_corner_on_it(int left, int top, int width, int height, int x, int y)
    {
        Assert.Equal((x, y), WindowSize.Place(width, height, (left, top, 1920 - left, 1080 - top)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_window_that_fits_or_a_display_of_unknown_size_is_left_where_the_system_puts_it(int width, int height)
    {
        Assert.Null(WindowSize.Place(width, height, (0, 0, 1920, 1080)));
        Assert.Null(WindowSize.Place(4000, 2000, null));
    }
}
