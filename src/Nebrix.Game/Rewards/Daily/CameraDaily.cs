namespace Nebrix.Game;

/// <summary>Sways round the daily challenge's set, and closes in on a chosen marker with room beside it for the window.</summary>
public sealed class CameraDaily : SlotViewCamera
{
    private const float FarDistance = 2000f, CloseDistance = 1000f, CloseOffset = 150f;

    public DailyChallengeScene dailyScene = null!;
    public float rightOffset;

    private bool IsClose => dailyScene.state == DailyChallengeScene.LevelInformation;

    public void RestartCameraValues(SceneObject subject)
    {
        SetTarget(subject);
        target_position = target;
        (rightOffset, distance, min_vertical, max_vertical) =
            IsClose ? (CloseOffset, CloseDistance, 20f, 30f) : (0f, FarDistance, -10f, 50f);
        updateAngles(0f, 0f);
    }

    /// <summary>There is no circuit here to find the middle of.</summary>
    protected override void Started() { }

    protected override void Frame()
    {
        if (IsClose) Hover();
        else
        {
            Sway();
            Follow(updateTarget(), OrbitOffset);
        }
    }

    private void Hover()
    {
        var aim = target + targetRight * rightOffset;
        var drift = Owner.Right * (1f + MathF.Cos(0.5f * Clock.Time)) + Owner.Up * (2f * MathF.Cos(0.15f * Clock.Time));
        var goal = aim + drift * rightOffset + Orbit * (targetForward * -distance);
        Owner.SetPose(Maths.Lerp(Owner.Position, goal, Clock.Delta),
            Maths.Slerp(Owner.Rotation, Rotations.Look(aim - Owner.Position), Clock.Delta));
    }
}
