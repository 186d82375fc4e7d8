/*
 * Builds a WM_DELETE_WINDOW message by hand and sends it to a window through Xlib, over a
 * connection opened just for that.
 */
using System.Runtime.InteropServices;

namespace Nebrix.Tests;

/// <summary>Xvfb has no window manager, so the message of a window's close button is sent from here.</summary>
internal static class WindowManager
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    /// <summary>
    /// Xlib's XEvent is a union padded to 24 longs.
    /// </summary>
    private const int WordsInEvent = 24;

    public static void AskToClose(string displayName, long window)
    {
        var display = XOpenDisplay(displayName);
        // Each index is an eight-byte slot of XClientMessageEvent on 64-bit Linux: type 0, window
        // 4, message type 5, format 6 and first data word 7.
        var message = new long[WordsInEvent];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        // Closing also flushes the request, which could otherwise stay in Xlib's buffer.
        _ = XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
