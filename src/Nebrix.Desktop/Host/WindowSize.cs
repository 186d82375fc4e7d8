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
}
