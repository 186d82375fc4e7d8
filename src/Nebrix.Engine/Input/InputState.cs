namespace Nebrix.Engine;

public enum Landscape { Neither, Left, Right }

/// <summary>
/// What the player is doing, as the game sees it. The host reports changes at any time; they show from the next frame.
/// A button's edge lasts one frame for frame callbacks, and until one step has seen it for physics steps.
/// </summary>
public sealed class InputState
{
    /// <summary>The back key: Escape, or a pad's Start.</summary>
    public const string Back = "Back";

    private readonly Clock clock;
    private readonly Dictionary<string, float> axes = [];
    private readonly HashSet<string> held = [];
    private readonly List<string> arriving = [];
    private readonly List<string> pressedInFrame = [];
    private readonly List<string> pressedForStep = [];
    private readonly List<Touch> reported = [];
    private readonly List<Touch> touches = [];
    private string arrivingText = "";
    private float arrivingWheel;

    internal InputState(Clock clock) => this.clock = clock;

    /// <summary>This frame's touches. Each shows as began for one frame and as ended for a later one.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where the pointer is, pressed or not, in pixels from the bottom left.</summary>
    public Vector2 Pointer { get; set; } = new(-1f, -1f);

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>The device's acceleration in g.</summary>
    public Vector3 Tilt { get; set; }

    /// <summary>Which way round the device is held, and which way round its picture is shown.</summary>
    public Landscape HeldAs { get; set; } = Landscape.Left;

    public Landscape ShownAs { get; set; } = Landscape.Left;

    /// <summary>The names of the connected pads, in player order.</summary>
    public List<string> Pads { get; } = [];

    /// <summary>What was typed or pasted in this frame; '\b' is backspace and '\n' is enter.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set by a text field while it has the focus.</summary>
    public bool WantsText { get; set; }

    public float Axis(string name) => axes.GetValueOrDefault(name);

    public bool IsHeld(string button) => held.Contains(button);

    public bool WasPressed(string button) => (clock.IsInStep ? pressedForStep : pressedInFrame).Contains(button);

    /// <summary>Like <see cref="WasPressed"/>, but nobody else sees that press.</summary>
    public bool TakePress(string button)
    {
        if (!WasPressed(button)) return false;
        pressedForStep.Remove(button);
        pressedInFrame.Remove(button);
        return true;
    }

    public void SetAxis(string name, float value) => axes[name] = value;

    public void SetButton(string button, bool isDown)
    {
        if (!isDown) held.Remove(button);
        else if (held.Add(button)) arriving.Add(button);
    }

    public void ReportTouch(int finger, TouchPhase phase, Vector2 position) =>
        reported.Add(new Touch(finger, phase, position, default, position));

    public void ReportWheel(float notches) => arrivingWheel += notches;

    public void ReportText(string text) => arrivingText += text;

    internal void BeginFrame(bool willStep)
    {
        pressedInFrame.Clear();
        pressedInFrame.AddRange(arriving);
        // A press made while the game stands still must not act when it goes on.
        if (willStep) pressedForStep.AddRange(arriving);
        arriving.Clear();

        (Wheel, arrivingWheel) = (arrivingWheel, 0f);
        (TypedText, arrivingText) = (arrivingText, "");
        AdvanceTouches();
    }

    internal void EndStep() => pressedForStep.Clear();

    private void AdvanceTouches()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        // A click quicker than a frame is spread over two, so that nobody misses either end of it.
        var applied = 0;
        while (applied < reported.Count && TryApply(reported[applied])) applied++;
        reported.RemoveRange(0, applied);
    }

    private bool TryApply(Touch change)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Finger != change.Finger) index--;
        if (index < 0)
        {
            if (change.Phase == TouchPhase.Began) touches.Add(change);
            return true;
        }

        var touch = touches[index];
        if (touch.Phase == TouchPhase.Began || touch.IsOver) return false;

        var phase = change.IsOver ? change.Phase : TouchPhase.Moved;
        touches[index] =
            touch with { Phase = phase, Position = change.Position, Delta = touch.Delta + change.Position - touch.Position };
        return true;
    }
}
