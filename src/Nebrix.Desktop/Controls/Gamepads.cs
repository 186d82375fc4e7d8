/*
 * Opens gamepads through SDL and passes their names and states to DesktopControls. The constructor
 * only starts SDL's gamepad subsystem, so Read reports nothing until Reconnect has filled the list
 * of open handles. A pad's place in that list is its player number, for ConnectPads and SetPad
 * alike.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Nebrix.Desktop;

/// <summary>Reads the connected gamepads. They may come and go at any time, and having none is no error.</summary>
internal sealed unsafe class Gamepads
{
    private static readonly (SDL_GamepadButton Native, PadButtons Ours)[] Buttons =
    [
        (SDL_GAMEPAD_BUTTON_SOUTH, PadButtons.A),
        (SDL_GAMEPAD_BUTTON_NORTH, PadButtons.Y),
        (SDL_GAMEPAD_BUTTON_START, PadButtons.Start),
        (SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, PadButtons.LeftShoulder),
        (SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, PadButtons.RightShoulder),
    ];

    private readonly DesktopControls controls;
    private readonly List<nint> open = [];

    public Gamepads(DesktopControls controls)
    {
        this.controls = controls;
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public void Reconnect()
    {
        foreach (var pad in open) SDL_CloseGamepad((SDL_Gamepad*)pad);
        open.Clear();

        using var connected = SDL_GetGamepads();
        // A pad that fails to open is skipped and the next one takes its place, so the limit
        // counts opened pads and player numbers have no gaps. A null list counts as empty.
        for (var i = 0; i < (connected?.Count ?? 0) && open.Count < DesktopControls.MostPads; i++)
            if ((nint)SDL_OpenGamepad(connected![i]) is not 0 and var pad) open.Add(pad);
        controls.ConnectPads([.. open.Select(pad => SDL_GetGamepadName((SDL_Gamepad*)pad) ?? "Gamepad")]);
    }

    public void Read()
    {
        for (var player = 0; player < open.Count; player++) controls.SetPad(player, StateOf((SDL_Gamepad*)open[player]));
    }

    private static PadState StateOf(SDL_Gamepad* pad)
    {
        var held = PadButtons.None;
        foreach (var (native, ours) in Buttons)
            if (SDL_GetGamepadButton(pad, native)) held |= ours;

        // SDL's stick y grows downward while PadState wants it upward, hence the minus signs.
        return new PadState(
            new Vector2(Axis(pad, SDL_GAMEPAD_AXIS_LEFTX), -Axis(pad, SDL_GAMEPAD_AXIS_LEFTY)),
            new Vector2(Axis(pad, SDL_GAMEPAD_AXIS_RIGHTX), -Axis(pad, SDL_GAMEPAD_AXIS_RIGHTY)),
            Axis(pad, SDL_GAMEPAD_AXIS_LEFT_TRIGGER), Axis(pad, SDL_GAMEPAD_AXIS_RIGHT_TRIGGER), held);
    }

    /// <summary>
    /// The float divisor avoids integer division: 32767 becomes 1 and 16384 about 0.5.
    /// </summary>
    private static float Axis(SDL_Gamepad* pad, SDL_GamepadAxis axis) => SDL_GetGamepadAxis(pad, axis) / (float)short.MaxValue;
}
