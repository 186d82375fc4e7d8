namespace Nebrix.Game;

/// <summary>A component that reads swipes in one part of the interface camera's view.</summary>
public abstract class SwipeArea : Component
{
    public Camera? GUICam;
    public float minSwipeDistYUp = 1f;
    public float minSwipeDistYDown;
    public float minSwipeDistXLeft;
    public float minSwipeDistXRight = 1f;

    protected Vector2 InView(Vector2 pixel) =>
        (GUICam ??= GUIQuad.FallbackCamera(Owner))?.ScreenToViewport(pixel) ?? pixel / Screen.Size;

    protected bool Covers(Vector2 point) =>
        point.X >= minSwipeDistXLeft && point.X <= minSwipeDistXRight && point.Y >= minSwipeDistYDown
            && point.Y <= minSwipeDistYUp;
}
