namespace Nebrix.Desktop;

/// <summary>The size that the window opens at when the player has not chosen one.</summary>
public static class WindowSize
{
    /// <summary>
    /// The wanted size, or where the display's usable area is smaller, the largest size of the same shape that fits in it, so
    /// that no edge of the picture opens off the screen.
    /// </summary>
    /// <param name="usable">The display less its panels and docks, measured as the window is; none when it is unknown.</param>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height)? usable)
    {
        if (usable is not var (across, down) || across <= 0 || down <= 0 || (width <= across && height <= down))
            return (width, height);

        // Whichever side of the usable area is the tighter one sets the size, and the other follows the shape.
        return (long)across * height <= (long)down * width
            ? (across, (int)((long)across * height / width))
            : ((int)((long)down * width / height), down);
    }

    /// <summary>
    /// Where a window too large for the usable area opens: centred along a side that fits, and otherwise at the area's top or
    /// left edge, so that its title bar and its corner stay on the screen. None when the window fits, where the system places it.
    /// </summary>
    /// <param name="usable">The usable area's corner and size, measured as the window is; none when it is unknown.</param>
    public static (int X, int Y)? Place(int width, int height, (int X, int Y, int Width, int Height)? usable)
    {
        if (usable is not var (left, top, across, down) || (width <= across && height <= down)) return null;
        return (left + Math.Max(0, (across - width) / 2), top + Math.Max(0, (down - height) / 2));
    }
}
