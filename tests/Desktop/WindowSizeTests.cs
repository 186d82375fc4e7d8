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
}
