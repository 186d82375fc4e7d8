namespace Nebrix.Desktop;

/// <summary>
/// Presents the keyboard, the mouse and the pads as the devices that the game knows. The window and the drive scripts both
/// come in through here. Pixels count from the top left, and keys go by SDL's names.
/// </summary>
public sealed class DesktopControls(World world)
{
    public const int MostPads = 4;

    /// <summary>A key reaches full lock in an eighth of a second, so that a tap is a small correction.</summary>
    private const float KeySteeringRate = 8f;

    private const float FullTilt = 0.6f;
    private const float PadPointerScreensPerSecond = 0.9f;

    private readonly HashSet<string> heldKeys = new(StringComparer.OrdinalIgnoreCase);
    private readonly PadState[] pads = new PadState[MostPads];
    private readonly PadNames[] padNames = PadNames.For(world.Platform);
    private Vector2 mouse;
    private bool isMouseDown;
    private bool hasPadMovedPointer;
    private float keySteering;

    private InputState Input => world.Input;

    /// <summary>While a ship answers the stick, the pointer does not.</summary>
    private bool IsFlying => world.Scenes.Active.Is(SceneName.Race) && world.Clock.Scale > 0f;

    public void SetKey(string name, bool isDown)
    {
        if (isDown) heldKeys.Add(name);
        else heldKeys.Remove(name);

        if (isDown && Input.WantsText && KeyBindings.Typed.TryGetValue(name, out var typed)) Input.ReportText(typed);
        UpdateButtons();
    }

    public void MoveMouse(Vector2 pixel)
    {
        if (pixel == mouse) return;
        mouse = pixel;
        Input.Pointer = new Vector2(pixel.X, world.Screen.Height - pixel.Y);
        if (isMouseDown) Input.ReportTouch(0, TouchPhase.Moved, Input.Pointer);
    }

    public void SetMouseButton(bool isDown)
    {
        if (isDown == isMouseDown) return;
        isMouseDown = isDown;
        Input.ReportTouch(0, isDown ? TouchPhase.Began : TouchPhase.Ended, Input.Pointer);
    }

    public void ConnectPads(IReadOnlyList<string> names)
    {
        Input.Pads.Clear();
        Input.Pads.AddRange(names);
        for (var player = 0; player < MostPads; player++) SetPad(player, default);
    }

    public void SetPad(int player, PadState state)
    {
        var before = pads[player];
        var pad = pads[player] = state.WithoutDrift();
        padNames[player].Report(Input, pad);
        if (player > 0 || pad.Buttons == before.Buttons) return;

        if (pad.Holds(PadButtons.A) != before.Holds(PadButtons.A)) SetMouseButton(pad.Holds(PadButtons.A) && !IsFlying);
        UpdateButtons();
    }

    /// <summary>Lets go of everything, as the window will not hear of releases while it lacks the focus.</summary>
    public void ReleaseAll()
    {
        heldKeys.Clear();
        if (isMouseDown) Input.ReportTouch(0, TouchPhase.Cancelled, Input.Pointer);
        isMouseDown = false;
        UpdateButtons();
    }

    /// <summary>Once before each frame.</summary>
    public void Update()
    {
        var steering = KeyAxis(KeyBindings.Steering);
        if (steering * keySteering <= 0f) keySteering = 0f;
        keySteering = Maths.MoveTowards(keySteering, steering, KeySteeringRate * Clock.Step);

        Input.SetAxis(Controls.Horizontal, keySteering);
        Input.SetAxis(Controls.Vertical, KeyAxis(KeyBindings.Throttle));
        if (pads[0].RightStick.X == 0f) Input.SetAxis(padNames[0].Roll, KeyAxis(KeyBindings.Roll));
        if (world.IsPhone) Input.Tilt = new Vector3(keySteering * FullTilt, 0f, -1f);
        if (pads[0].LeftStick != Vector2.Zero && !IsFlying) MovePointerByPad(pads[0].LeftStick);
    }

    /// <summary>Where the system's pointer must go to follow the pad, if the pad has moved it.</summary>
    public Vector2? TakePadPointerMove()
    {
        var moved = hasPadMovedPointer;
        hasPadMovedPointer = false;
        return moved ? mouse : null;
    }

    private void MovePointerByPad(Vector2 stick)
    {
        var step = new Vector2(stick.X, -stick.Y) * stick.Length() * world.Screen.Width * PadPointerScreensPerSecond * Clock.Step;
        MoveMouse(Vector2.Clamp(mouse + step, Vector2.Zero, world.Screen.Size - Vector2.One));
        hasPadMovedPointer = true;
    }

    private void UpdateButtons()
    {
        var (pad, names) = (pads[0], padNames[0]);
        Input.SetButton(InputState.Back, heldKeys.Contains(KeyBindings.Back) || pad.Holds(PadButtons.Start));
        Input.SetButton(names.LookBack, heldKeys.Contains(KeyBindings.LookBack) || pad.Holds(PadButtons.LeftShoulder));
        Input.SetButton(names.Cockpit, heldKeys.Contains(KeyBindings.Cockpit) || pad.Holds(PadButtons.RightShoulder));
        Input.SetButton(names.Respawn, pad.Holds(PadButtons.Y));
        Input.SetButton(Controls.RespawnKey, heldKeys.Contains(KeyBindings.Respawn));
    }

    private float KeyAxis(KeyBindings.Axis axis) => (AnyHeld(axis.Positive) ? 1f : 0f) - (AnyHeld(axis.Negative) ? 1f : 0f);

    private bool AnyHeld(string[] keys)
    {
        foreach (var key in keys)
            if (heldKeys.Contains(key)) return true;
        return false;
    }
}
