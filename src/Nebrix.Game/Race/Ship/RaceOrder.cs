namespace Nebrix.Game;

/// <summary>The order of a ship's components within a step, so that a decision acts in the step in which it is made.</summary>
public static class RaceOrder
{
    public const int Driver = 10;
    public const int Autopilot = 11;
    public const int Controls = 12;
    public const int SuperStart = 13;
    public const int Controller = 14;

    /// <summary>
    /// After the controller has stopped the body's spin: damping last step's spin as well would make the hull rock.
    /// </summary>
    public const int Springs = 15;

    public const int Camera = 16;
}
