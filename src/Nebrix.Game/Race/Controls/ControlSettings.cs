namespace Nebrix.Game;

/// <summary>The keys under which the player's control options are stored.</summary>
public static class ControlSettings
{
    public const string Scheme = "ControlSelected";
    public const string AutoAccelerate = "AutoAccel";
    public const string RollTilt = "SensAccel";
    public const string SteeringTilt = "SensAccel2";
    public const string TiltSign = "SignAccel";
}
