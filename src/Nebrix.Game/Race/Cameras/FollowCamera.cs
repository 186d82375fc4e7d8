namespace Nebrix.Game;

/// <summary>
/// The geometry of following a ship: a smoothed copy of its pose, and a place near that which the camera lags behind.
/// </summary>
public abstract class FollowCamera : Component
{
    private const float ReversingSpeed = -15f;
    private const float GroundCatchUp = 0.5f;
    private const float AirCatchUp = 0.05f;

    private static readonly Vector3 thirdPersonInertiaAir = new(0.3f, 1f, 1f);

    public SceneObject? target;
    public Vector3 thirdPersonLookAtOffset = new(0f, 4f, 0f);
    public Vector3 thirdPersonOffsets = new(0f, 3.5f, 12f);
    public Vector3 thirdPersonInertia = new(0.15f, 0.2f, 0.7f);
    public float rotationTime = 180f;

    /// <summary>In degrees: x is the swing round a reversing ship, y a fixed pitch.</summary>
    public Vector2 thirdPersonRotation;

    public bool lookBack;

    private Vector3 actualInertia;
    private float timeInterpAir;
    private float timeInterpGround;

    /// <summary>The smoothed copy of the target's pose.</summary>
    [NotCopied]
    public SceneObject lastTarget { get; private set; } = null!;

    protected override void Started()
    {
        lastTarget = new SceneObject($"{Owner.Name} pivot");
        if (target is not null) lastTarget.SetPose(target.Position, target.Rotation);
    }

    protected void FollowOnGround(SceneObject ship, float forwardSpeed, Vector3 inertia, float seconds)
    {
        (timeInterpAir, timeInterpGround) = (0f, MathF.Min(timeInterpGround + GroundCatchUp * seconds, 1f));
        actualInertia = inertia;
        Blend(ship, ship.Rotation, timeInterpGround);

        var swing = !lookBack && forwardSpeed < ReversingSpeed ? rotationTime : -rotationTime;
        thirdPersonRotation.X = Maths.Clamp(thirdPersonRotation.X + swing * seconds, 0f, 180f);
    }

    /// <summary>The camera keeps its own roll while the player spins the ship.</summary>
    protected void FollowInAir(SceneObject ship, bool isSpinning, float seconds)
    {
        (timeInterpAir, timeInterpGround) = (isSpinning ? 0f : MathF.Min(timeInterpAir + AirCatchUp * seconds, 1f), 0f);
        actualInertia = Maths.Lerp(actualInertia, thirdPersonInertiaAir, seconds);
        if (isSpinning) Blend(ship, Rotations.Euler(ship.LocalAngles with { Z = lastTarget.LocalAngles.Z }), seconds);
        else Blend(ship, ship.Rotation, timeInterpAir);
    }

    /// <summary>Aims from where the camera was, then moves on. The point looked at is given in the smoothed frame.</summary>
    protected void Film(Vector3 lookAt, Vector3 jolt)
    {
        var wanted = thirdPersonOffsets with { Z = lookBack ? thirdPersonOffsets.Z : -thirdPersonOffsets.Z };
        var swing =
            Rotations.AboutAxis(Vector3.Right, thirdPersonRotation.Y) * Rotations.AboutAxis(Vector3.Up, thirdPersonRotation.X);
        var share = Vector3.Clamp(actualInertia, Vector3.Zero, Vector3.One);
        var place = Vector3.Lerp(lastTarget.PointToLocal(Owner.Position), lookAt - swing * (lookAt - wanted), share);

        Owner.LookAt(lastTarget.PointToWorld(lookAt) + jolt, lastTarget.Up);
        Owner.Position = lastTarget.PointToWorld(place);
    }

    private void Blend(SceneObject ship, Quaternion rotation, float share) =>
        lastTarget.SetPose(ship.Position, Quaternion.Lerp(lastTarget.Rotation, rotation, Maths.Clamp01(share)));
}
