namespace Nebrix.Game;

/// <summary>The names of the axes and buttons that a race reads. The host binds them to its devices.</summary>
public static class Controls
{
    /// <summary>The keys, or a direction pad.</summary>
    public const string Horizontal = "Horizontal", Vertical = "Vertical";

    public const string LeftStickX = "HorizontalJoy", LeftStickY = "VerticalJoy";
    public const string RightStickX = "HorizontalJoyRight", RightStickY = "VerticalJoyRight";

    /// <summary>Both triggers on one axis. Throttle is negative for the first player and positive for the others.</summary>
    public const string Trigger = "Trigger";

    public const string LookBack = "LBJoy";
    public const string Cockpit = "RBJoy";
    public const string Respawn = "YJoy1";
    public const string RespawnKey = "R";
    public const string Pause = "StartJoy";
    public const string Confirm = "AJoy";

    /// <summary>Each desktop player's axes: the first has the plain names, the others have their number appended.</summary>
    public static readonly IReadOnlyList<PlayerAxes> Players = [new(""), new("2"), new("3"), new("4")];
}

/// <summary>The axes of one desktop player.</summary>
public sealed class PlayerAxes(string suffix)
{
    public string Horizontal { get; } = Controls.Horizontal + suffix;
    public string Vertical { get; } = Controls.Vertical + suffix;
    public string LeftStickX { get; } = Controls.LeftStickX + suffix;
    public string RightStickX { get; } = Controls.RightStickX + suffix;
    public string RightStickY { get; } = Controls.RightStickY + suffix;
    public string Trigger { get; } = Controls.Trigger + suffix;
}

/// <summary>The axes and buttons of one family of phone gamepads.</summary>
public sealed class PhonePad(string prefix, string leftStick)
{
    public const string XiaomiName = "小米蓝牙手柄";
    public const string XiaomiBack = "AND-XIAOMI-BACK";

    public static readonly PhonePad Xiaomi = new("AND-XIAOMI-", "HorizontalJoyLeft");
    public static readonly PhonePad Android = new("AND-MCCTRL-", "HorizontalJoyLeft");
    public static readonly PhonePad Ios = new("mfi", Controls.LeftStickX);

    public string Steering { get; } = prefix + leftStick;
    public string Throttle { get; } = prefix + "TriggerR";
    public string Brake { get; } = prefix + "TriggerL";
    public string Pitch { get; } = prefix + Controls.RightStickY;
    public string Roll { get; } = prefix + Controls.RightStickX;
    public string LookBack { get; } = prefix + "L1";
    public string Cockpit { get; } = prefix + "R1";
    public string Respawn { get; } = prefix + "Y";
    public string Pause { get; } = prefix + "A";

    /// <summary>With one of these connected, the touch pads are not needed.</summary>
    public static bool IsKnown(string name) => name is XiaomiName or "Mad Catz Micro C.T.R.L.R" or "SteelSeries Stratus XL";
}
