namespace Nebrix.Game;

/// <summary>Turns the editor's camera with a drag, and zooms it with a pinch or the wheel.</summary>
public sealed class TouchSwipeGesture : Component
{
    private static readonly Vector2 DegreesPerScreen = new(500f, -270f);

    public EditorCamera edcam = null!;
    public float limit_x_min = 0.2f, limit_x_max = 0.8f, limit_y_min = 0.3f;
    public float oldDistanceTouches;

    protected override void Created() => edcam = Get<EditorCamera>();

    // Touches change once a frame, so reading them here sees each movement exactly once.
    protected override void Frame()
    {
        if (TracksManager.Instance.getCircuitSize() == 0) return;

        if (Gestures.Drag(World) is { } drag && Covers(Input.Touches[0].Position / Screen.Size))
        {
            var turn = drag * DegreesPerScreen / (World.Platform == DevicePlatform.Ios ? 3f : 1f);
            edcam.TurnByHand(turn.Y, turn.X);
        }
        edcam.updateDistance(Gestures.Pinch(Input, ref oldDistanceTouches));
        edcam.ZoomByWheel();
    }

    private bool Covers(Vector2 point) => point.X > limit_x_min && point.X < limit_x_max && point.Y > limit_y_min;
}
