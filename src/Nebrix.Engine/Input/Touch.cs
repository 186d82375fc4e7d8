namespace Nebrix.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>A finger, or the left mouse button as finger 0. Positions are pixels from the bottom left.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta, Vector2 Origin)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
