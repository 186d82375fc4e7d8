namespace Nebrix.Game;

/// <summary>The two gestures that steer an orbit camera.</summary>
internal static class Gestures
{
    private const float StillPixels = 0.5f;

    /// <summary>This frame's movement of a lone finger that did not start on the interface, in shares of the screen.</summary>
    public static Vector2? Drag(World world) =>
        world.Input.Touches is [{ Phase: TouchPhase.Moved } touch] && world.Pointer.Pressed is null
            ? new Vector2(Steadied(touch.Delta.X), Steadied(touch.Delta.Y)) / world.Screen.Size
            : null;

    /// <summary>By how many pixels two fingers have closed since the last frame.</summary>
    public static float Pinch(InputState input, ref float previousGap)
    {
        var gap = input.Touches is [var first, var second] ? Vector2.Distance(first.Position, second.Position) : 0f;
        var closed = gap == 0f || previousGap == 0f ? 0f : previousGap - gap;
        previousGap = gap;
        return closed;
    }

    private static float Steadied(float pixels) => MathF.Abs(pixels) > StillPixels ? pixels : 0f;
}
