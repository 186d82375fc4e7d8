/*
 * Drains SDL's event queue and passes the events on to the world, the controls, the gallery or the
 * gamepads. Pump handles the waiting events first, then reads the gamepads, brings SDL's text
 * input in line with what the game wants, and moves the mouse pointer where the controls ask for
 * it. isTyping holds the text state that SDL was last told, and HandleKey uses it to tell pasting
 * from playing.
 */
using Nebrix.Services;
using SDL;
using static SDL.SDL3;

namespace Nebrix.Desktop;

/// <summary>Hands what happens to the window to the game.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, RunningGame game)
{
    private readonly Gamepads gamepads = new(game.Controls);
    private bool isTyping;

    private DesktopControls Controls => game.Controls;

    public void Pump()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening)) Handle(happening);

        gamepads.Read();
        FollowTextFocus();
        // The controls work in pixels and SDL's pointer in window units: at a density of 2, pixel
        // 800 is warped to 400. Mouse positions are multiplied by the same density on the way in.
        if (Controls.TakePadPointerMove() is { } pixel)
            SDL_WarpMouseInWindow(window.Handle, pixel.X / window.PixelDensity, pixel.Y / window.PixelDensity);
    }

    public void FollowSize()
    {
        var (width, height) = window.PixelSize;
        game.World.Screen.Resize(width, height);
    }

    private void Handle(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                game.World.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // Keys let go while another window has the focus are not reported here, so without
                // this they would stay held.
                Controls.ReleaseAll();
                game.World.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                game.World.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Controls.MoveMouse(new Vector2(happening.motion.x, happening.motion.y) * window.PixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Controls.MoveMouse(new Vector2(happening.button.x, happening.button.y) * window.PixelDensity);
                Controls.SetMouseButton(happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                game.World.Input.ReportWheel(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(happening.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                game.World.Input.ReportText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_DROP_FILE:
                game.World.State<LocalGallery>().Pick(happening.drop.GetData() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED or SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                gamepads.Reconnect();
                break;
        }
    }

    private void HandleKey(SDL_KeyboardEvent key)
    {
        const SDL_Keymod Command = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;
        if (key.scancode == SDL_Scancode.SDL_SCANCODE_F11)
        {
            // F11 ends here, its release too, and repeats are dropped, or holding it would flip
            // the window back and forth.
            if (key.down && !key.repeat) window.ToggleFullScreen();
        }
        else if (isTyping && key.down && key.key == SDL_Keycode.SDLK_V && (key.mod & Command) != 0)
        {
            // Line breaks and tabs are control characters, so "ab", a line break and "cd" arrive
            // as "abcd".
            game.World.Input.ReportText(string.Concat((SDL_GetClipboardText() ?? "").Where(letter => !char.IsControl(letter))));
        }
        else
        {
            // By position, so that WASD lie under the hand on any layout.
            Controls.SetKey(SDL_GetScancodeName(key.scancode) ?? "", key.down);
        }
    }

    private void FollowTextFocus()
    {
        // SDL is told only when the wish changes; flipping isTyping then makes the two equal.
        if (isTyping == game.World.Input.WantsText) return;

        isTyping = !isTyping;
        if (isTyping) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }
}
