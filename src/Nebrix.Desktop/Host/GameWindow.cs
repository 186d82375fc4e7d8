using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Nebrix.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Nebrix";
    private readonly SDL_GLContextState* context;

    /// <param name="fitsTheDisplay">Shrinks the window to fit the display's usable area where that is smaller.</param>
    /// <exception cref="LaunchException">There is no display, or it lacks OpenGL 3.3.</exception>
    public GameWindow(int width, int height, bool isHidden = false, bool fitsTheDisplay = false)
    {
        // We handle the signals ourselves, so that a game without a window ends in the same way.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) ChooseDriver();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || VideoDriver is "offscreen" or "dummy")
            throw new LaunchException(DisplayChoice.NoDisplay);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var usable = UsableArea();
        if (fitsTheDisplay) (width, height) = WindowSize.Fit(width, height, usable is var (_, _, across, down) ? (across, down) : null);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | (isHidden
            ? SDL_WindowFlags.SDL_WINDOW_HIDDEN
            : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        Handle = SDL_CreateWindow(Title, width, height, flags);
        if (Handle is not null && WindowSize.Place(width, height, usable) is var (x, y)) PlaceBelowItsFrame(x, y);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null) throw new LaunchException($"The display does not offer OpenGL 3.3: {SDL_GetError()}");

        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>SDL's name for the kind of display the window is on, such as "x11" or "wayland".</summary>
    public string? VideoDriver => SDL_GetCurrentVideoDriver();

    /// <summary>Pixels for each unit that the system measures the window and the mouse in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    public static string SystemLanguage()
    {
        var locales = SDL_GetPreferredLocales(null);
        var language = locales is null || locales[0] is null ? null : PtrToStringUTF8(locales[0]->language);
        SDL_free(locales);
        return language ?? "en";
    }

    /// <exception cref="LaunchException">No display can be reached.</exception>
    private static void ChooseDriver()
    {
        var drivers = DisplayChoice.Drivers(Environment.GetEnvironmentVariable);
        if (drivers is not null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        if (drivers != "x11" && !WindowFrame.CanBeDrawn(Environment.GetEnvironmentVariable))
            SDL_SetHint(SDL_HINT_VIDEO_WAYLAND_ALLOW_LIBDECOR, "0");
    }

    /// <summary>
    /// The main display less its panels and docks, measured as windows are sized: where the system counts in points on a
    /// high-density display, both are in points, so the fit holds at any pixel density.
    /// </summary>
    private static (int X, int Y, int Width, int Height)? UsableArea()
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) ? (area.x, area.y, area.w, area.h) : null;
    }

    /// <summary>The position is the picture's corner; the title bar, where the system draws one, goes above it.</summary>
    private void PlaceBelowItsFrame(int x, int y)
    {
        int top = 0, left = 0;
        if (!SDL_GetWindowBordersSize(Handle, &top, &left, null, null)) (top, left) = (0, 0);
        SDL_SetWindowPosition(Handle, x + left, y + top);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
