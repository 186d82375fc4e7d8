namespace Nebrix.Desktop;

/// <summary>The names under which the game reads one player's pad; they differ between desktops and phones.</summary>
internal sealed record PadNames(string Steering, string Pitch, string Roll, Action<InputState, PadState> ReportTriggers)
{
    public string LookBack { get; private init; } = "LBJoy";
    public string Cockpit { get; private init; } = "RBJoy";
    public string Respawn { get; private init; } = "YJoy1";

    public static PadNames[] For(DevicePlatform platform) =>
    [
        platform switch { DevicePlatform.Android => Android(), DevicePlatform.Ios => Ios(), _ => Desktop("", throttleSign: -1f) },
        Desktop("2", throttleSign: 1f),
        Desktop("3", throttleSign: 1f),
        Desktop("4", throttleSign: 1f),
    ];

    public void Report(InputState input, PadState pad)
    {
        input.SetAxis(Steering, pad.LeftStick.X);
        input.SetAxis(Pitch, pad.RightStick.Y);
        input.SetAxis(Roll, -pad.RightStick.X);
        ReportTriggers(input, pad);
    }

    private static PadNames Desktop(string player, float throttleSign)
    {
        var trigger = "Trigger" + player;
        return new("HorizontalJoy" + player, "VerticalJoyRight" + player, "HorizontalJoyRight" + player,
            (input, pad) => input.SetAxis(trigger, throttleSign * (pad.RightTrigger - pad.LeftTrigger)));
    }

    private static PadNames Android() =>
        new("AND-MCCTRL-HorizontalJoyLeft", "AND-MCCTRL-VerticalJoyRight", "AND-MCCTRL-HorizontalJoyRight", (input, pad) =>
        {
            input.SetAxis("AND-MCCTRL-TriggerR", pad.RightTrigger);
            input.SetAxis("AND-MCCTRL-TriggerL", pad.LeftTrigger);
        })
        { LookBack = "AND-MCCTRL-L1", Cockpit = "AND-MCCTRL-R1", Respawn = "AND-MCCTRL-Y" };

    private static PadNames Ios() =>
        new("mfiHorizontalJoy", "mfiVerticalJoyRight", "mfiHorizontalJoyRight", (input, pad) =>
        {
            input.SetButton("mfiTriggerR", pad.RightTrigger > 0f);
            input.SetButton("mfiTriggerL", pad.LeftTrigger > 0f);
        })
        { LookBack = "mfiL1", Cockpit = "mfiR1", Respawn = "mfiY" };
}
