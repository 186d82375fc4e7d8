/*
 * Checks which SDL video drivers DisplayChoice picks for a given environment. The constructor
 * makes two Wayland sockets in a scratch folder; each case then builds its variables from a line
 * of text, with "~" for that folder, and compares the choice or the refusal's message.
 */
using System.Net.Sockets;

namespace Nebrix.Tests;

public sealed class DisplayChoiceTests : IDisposable
{
    private readonly ScratchFolder runtime = new();
    private readonly List<Socket> compositors = [];

    public DisplayChoiceTests()
    {
        foreach (var name in (string[])["wayland-0", "wl"])
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // Binding alone makes the socket's file. Nothing listens on it, so a connection would
            // be refused.
            socket.Bind(new UnixDomainSocketEndPoint(Path.Combine(runtime.Path, name)));
            compositors.Add(socket);
        }
    }

    /// <summary>"none" is the game's own refusal; a null choice leaves SDL to try its drivers in its own order.</summary>
    [Theory]
    [InlineData("", "none")]
    [InlineData("DISPLAY=:1", "x11")]
    [InlineData("WAYLAND_DISPLAY=wl XDG_RUNTIME_DIR=~", "wayland")]
    [InlineData("XDG_RUNTIME_DIR=~", "wayland")]
    [InlineData("WAYLAND_DISPLAY=~/wl", "wayland")]
    [InlineData("WAYLAND_SOCKET=5", "wayland")]
    [InlineData("WAYLAND_DISPLAY=wl XDG_RUNTIME_DIR=~ DISPLAY=:1", null)]
    [InlineData("WAYLAND_DISPLAY=wl", "none")]
    [InlineData("WAYLAND_DISPLAY=wl DISPLAY=:1", "x11")]
    [InlineData("WAYLAND_DISPLAY=gone XDG_RUNTIME_DIR=~", "none")]
    [InlineData("WAYLAND_DISPLAY=~/gone DISPLAY=:1", "x11")]
    [InlineData("WAYLAND_DISPLAY=wl XDG_RUNTIME_DIR=relative", "none")]
    [InlineData("SDL_VIDEO_DRIVER=x11", null)]
    public void Only_a_display_that_can_be_reached_is_tried(string environment, string? drivers)
    {
        // "WAYLAND_DISPLAY=gone XDG_RUNTIME_DIR=~" becomes two variables, the second holding the
        // scratch folder's path. That case expects a refusal although wayland-0 is there: a
        // display that is named is not swapped for the default one.
        var variables = environment.Replace("~", runtime.Path).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        // A variable that the case does not list reads as null, as if unset; the machine's own
        // environment plays no part.
        string? Choose() => DisplayChoice.Drivers(variables.GetValueOrDefault);

        if (drivers == "none")
            Assert.Equal(DisplayChoice.NoDisplay, Assert.Throws<LaunchException>(Choose).Message);
        else
            Assert.Equal(drivers, Choose());
    }

    public void Dispose()
    {
        compositors.ForEach(socket => socket.Dispose());
        runtime.Dispose();
    }
}
