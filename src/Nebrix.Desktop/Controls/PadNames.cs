/*
 * Turns one pad's state into the named axes and buttons that the game reads from InputState. For
 * builds one set of names per player, and Report then writes that player's sticks and leaves the
 * triggers to a delegate, because platforms differ in how they report them.
 */
namespace Nebrix.Desktop;

/// <summary>The names under which the game reads one player's pad; they differ between desktops and phones.</summary>
internal sealed record PadNames(string Steering, string Pitch, string Roll, Action<InputState, PadState> ReportTriggers)
{
    public string LookBack { get; private init; } = Controls.LookBack;
    public string Cockpit { get; private init; } = Controls.Cockpit;
    public string Respawn { get; private init; } = Controls.Respawn;

    /// <summary>
    /// Only the first player's names depend on the platform; the other three use the desktop axes
    /// everywhere, with the opposite trigger sign to the first desktop player's.
    /// </summary>
    public static PadNames[] For(DevicePlatform platform) =>
    [
        platform switch { DevicePlatform.Android => Android(), DevicePlatform.Ios => Ios(),
            _ => Desktop(Controls.Players[0], throttleSign: -1f) },
        Desktop(Controls.Players[1], throttleSign: 1f),
        Desktop(Controls.Players[2], throttleSign: 1f),
        Desktop(Controls.Players[3], throttleSign: 1f),
    ];

    public void Report(InputState input, PadState pad)
    {
        input.SetAxis(Steering, pad.LeftStick.X);
        input.SetAxis(Pitch, pad.RightStick.Y);
        // Negated, so a stick pushed fully right (1) reports -1.
        input.SetAxis(Roll, -pad.RightStick.X);
        ReportTriggers(input, pad);
    }

    /// <summary>
    /// Both triggers share one axis and cancel out when pulled equally. Right 1 and left 0.25 give
    /// 0.75, or -0.75 with a throttleSign of -1.
    /// </summary>
    private static PadNames Desktop(PlayerAxes axes, float throttleSign) =>
        new(axes.LeftStickX, axes.RightStickY, axes.RightStickX,
        (input, pad) => input.SetAxis(axes.Trigger, throttleSign * (pad.RightTrigger - pad.LeftTrigger)));

    private static PadNames Android() => Phone(PhonePad.Android, (input, pad) =>
    {
        input.SetAxis(PhonePad.Android.Throttle, pad.RightTrigger);
        input.SetAxis(PhonePad.Android.Brake, pad.LeftTrigger);
    });

    /// <summary>
    /// The triggers become buttons here, and any reading above 0 is a press, so a trigger at rest
    /// must read exactly 0.
    /// </summary>
    private static PadNames Ios() => Phone(PhonePad.Ios, (input, pad) =>
    {
        input.SetButton(PhonePad.Ios.Throttle, pad.RightTrigger > 0f);
        input.SetButton(PhonePad.Ios.Brake, pad.LeftTrigger > 0f);
    });

    private static PadNames Phone(PhonePad names, Action<InputState, PadState> reportTriggers) =>
        new(names.Steering, names.Pitch, names.Roll, reportTriggers)
        { LookBack = names.LookBack, Cockpit = names.Cockpit, Respawn = names.Respawn };
}
