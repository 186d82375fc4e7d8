namespace Nebrix.Desktop;

/// <summary>One gamepad as it is held now. Sticks are -1..1 with y upward, triggers 0..1.</summary>
public readonly record struct PadState(Vector2 LeftStick, Vector2 RightStick, float LeftTrigger, float RightTrigger,
    PadButtons Buttons)
{
    private const float StickDeadZone = 0.18f;
    private const float TriggerDeadZone = 0.08f;

    /// <summary>Exactly 0 at rest, because any other reading overrides the keyboard.</summary>
    public PadState WithoutDrift() =>
        new(Settle(LeftStick), Settle(RightStick), Settle(LeftTrigger, TriggerDeadZone), Settle(RightTrigger, TriggerDeadZone),
            Buttons);

    public bool Holds(PadButtons button) => (Buttons & button) != 0;

    private static Vector2 Settle(Vector2 stick) => new(Settle(stick.X, StickDeadZone), Settle(stick.Y, StickDeadZone));

    private static float Settle(float value, float deadZone) =>
        MathF.Sign(value) * Maths.InverseLerp(deadZone, 1f, MathF.Abs(value));
}

[Flags]
public enum PadButtons { None = 0, A = 1, Y = 2, Start = 4, LeftShoulder = 8, RightShoulder = 16 }
