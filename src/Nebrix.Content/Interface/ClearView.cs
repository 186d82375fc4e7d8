namespace Nebrix.Content;

/// <summary>The part of the screen that a screen's own windows and buttons leave to the 3D view behind them.</summary>
public static class ClearView
{
    /// <summary>
    /// Between edges given in interface units from the left, top, right and bottom of the screen; the interface shrinks on a
    /// screen narrower than its own shape, and so do they. In shares of the screen from its bottom left, as a camera sees it.
    /// </summary>
    public static Rect Between(Display screen, float left, float top, float right, float bottom)
    {
        var shrink = GUIQuad.Shrink(screen);
        var (across, down) = (shrink / (GUIQuad.ViewHeight * screen.Aspect), shrink / GUIQuad.ViewHeight);
        return new Rect(left * across, bottom * down, 1f - (left + right) * across, 1f - (bottom + top) * down);
    }
}
