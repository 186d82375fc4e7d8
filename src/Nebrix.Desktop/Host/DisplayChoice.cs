namespace Nebrix.Desktop;

/// <summary>Which of SDL's video drivers can reach the player's display on Linux, told from the environment alone.</summary>
/// <remarks>
/// Left to itself SDL tries Wayland first, and libwayland writes to the terminal when there is no session to connect to, so a
/// player without a display, or on X11 without a runtime folder, would read a library's complaints before the game's line.
/// </remarks>
public static class DisplayChoice
{
    public const string NoDisplay = "There is no display to open a window on: start the game on a desktop, which names its " +
        "display in DISPLAY or WAYLAND_DISPLAY, or on a virtual screen, such as under xvfb-run or with DISPLAY set to an Xvfb's.";

    /// <summary>The drivers for SDL to try, or null to let it choose among all that it has.</summary>
    /// <exception cref="LaunchException">No display can be reached.</exception>
    public static string? Drivers(Func<string, string?> variable)
    {
        // The player's own choice, which SDL reads from the same variable.
        if (!string.IsNullOrEmpty(variable("SDL_VIDEO_DRIVER"))) return null;

        return (ReachesWayland(variable), !string.IsNullOrEmpty(variable("DISPLAY"))) switch
        {
            // A Wayland session that also runs X programs: SDL keeps to Wayland unless the compositor lacks what it needs to
            // pace the pictures, and then goes through XWayland.
            (true, true) => null,
            (true, false) => "wayland",
            (false, true) => "x11",
            _ => throw new LaunchException(NoDisplay),
        };
    }

    /// <summary>Looks for the compositor's socket where libwayland will look for it.</summary>
    private static bool ReachesWayland(Func<string, string?> variable)
    {
        if (!string.IsNullOrEmpty(variable("WAYLAND_SOCKET"))) return true;

        var name = variable("WAYLAND_DISPLAY") is { Length: > 0 } named ? named : "wayland-0";
        if (name.StartsWith('/')) return File.Exists(name);
        return variable("XDG_RUNTIME_DIR") is { } folder && folder.StartsWith('/') && File.Exists(Path.Combine(folder, name));
    }
}
