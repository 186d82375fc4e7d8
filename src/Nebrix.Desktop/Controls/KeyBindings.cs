namespace Nebrix.Desktop;

/// <summary>Which key does what, by SDL's names.</summary>
public static class KeyBindings
{
    public const string Back = "Escape";
    public const string LookBack = "C";
    public const string Cockpit = "V";
    public const string Respawn = "R";

    public static readonly Axis Steering = new(Negative: ["Left", "A"], Positive: ["Right", "D"]);
    public static readonly Axis Throttle = new(Negative: ["Down", "S"], Positive: ["Up", "W"]);

    /// <summary>A positive roll lifts the right wing.</summary>
    public static readonly Axis Roll = new(Negative: ["E"], Positive: ["Q"]);

    /// <summary>The keys that edit a text without typing a letter.</summary>
    public static readonly Dictionary<string, string> Typed = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Backspace"] = "\b",
        ["Return"] = "\n",
        ["Keypad Enter"] = "\n",
    };

    public sealed record Axis(string[] Negative, string[] Positive);
}
