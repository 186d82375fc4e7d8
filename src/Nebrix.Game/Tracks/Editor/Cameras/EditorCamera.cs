namespace Nebrix.Game;

/// <summary>
/// Orbits the end of the current piece, shown where the screen wants it in the view, and looks down on the whole board while
/// there is no piece.
/// </summary>
public class EditorCamera : Component
{
    private const float TurnRate = 3f;
    private const float MoveRate = 2f;
    private const float DriftPerFrame = 0.3f;

    /// <summary>The share of the distance that one notch of the wheel takes off.</summary>
    private const float ZoomPerNotch = 0.16f;

    private static readonly Vector3 TopView = new(1000f, 2000f, 1000f);

    /// <summary>How far the top view's drift carries the camera from where it stands, along each axis.</summary>
    public static readonly Vector3 DriftReach =
        DriftPerFrame * Clock.FramesPerSecond * new Vector3(1f / 0.5f, 1f / 0.8f, 1f / 0.3f);

    public Vector3 target;
    public Vector3 targetRight, targetUp, targetForward;
    public float distance;
    public float xOffset, yOffset, zOffset;
    public float horizontalAngle, verticalAngle;
    public float min_distance_zoom = 120f, max_distance_zoom = 500f;
    public float min_vertical = 10f, max_vertical = 40f;
    public bool h_restrictions;
    public float min_horizontal = -180f, max_horizontal = 180f;
    public float despX, despY, despZ;

    /// <summary>Where the camera looks straight down from while the start piece is placed.</summary>
    public Vector3 topView = TopView;

    /// <summary>
    /// Where the aimed point shows, in shares of the view from its bottom left: the middle of what the screen's own windows
    /// leave free. The camera stands off sideways to put it there, and still looks the way its angles say.
    /// </summary>
    public Vector2 viewCentre = Middle;

    private static readonly Vector2 Middle = new(0.5f);

    protected Quaternion Orbit => Rotations.Euler(verticalAngle, horizontalAngle, 0f);

    /// <summary>From the aimed point to where the camera wants to be.</summary>
    protected Vector3 OrbitOffset => Orbit * new Vector3(0f, 0f, -distance);

    public static void LookDown(SceneObject camera, Vector3 drift = default) =>
        camera.SetPose(TopView + drift, Rotations.Euler(90f, 0f, 0f));

    public virtual void SetTarget(SceneObject subject) =>
        (target, targetRight, targetUp, targetForward) = (subject.Position, subject.Right, subject.Up, subject.Forward);

    /// <summary>The point to aim at.</summary>
    public virtual Vector3 updateTarget()
    {
        SetTarget(TracksManager.Instance.getActualTrack().Exit);
        return target + targetForward * zOffset + targetRight * xOffset + targetUp * yOffset;
    }

    /// <summary>Goes straight to where it would glide to.</summary>
    public virtual void Cut()
    {
        if (TracksManager.Instance.getCircuitSize() == 0) return;
        Owner.SetPose(updateTarget() + ViewShift + OrbitOffset, Orbit);
    }

    /// <summary>From the aimed point to the point straight ahead of the camera, which puts the aimed one at the view centre.</summary>
    protected Vector3 ViewShift
    {
        get
        {
            if (viewCentre == Middle) return Vector3.Zero;
            var (camera, pixels) = (Get<Camera>(), Get<Camera>().PixelRect);
            var sideways = Framing.Sideways(camera.FieldOfView, pixels.Width / pixels.Height, viewCentre, distance);
            return Orbit * new Vector3(sideways, 0f);
        }
    }

    public virtual void updateDistance(float delta) =>
        distance = Maths.Clamp(distance + delta, min_distance_zoom, max_distance_zoom);

    public Vector3 GetTargetPos() => target;

    public void updateAngles(float vertical, float horizontal)
    {
        verticalAngle = Maths.Clamp(verticalAngle + vertical, min_vertical, max_vertical);
        horizontalAngle += horizontal;
        if (h_restrictions) horizontalAngle = Maths.Clamp(horizontalAngle, min_horizontal, max_horizontal);
    }

    /// <summary>
    /// Changes the angles and carries the camera round at once: easing would leave it trailing behind the hand.
    /// </summary>
    public void TurnByHand(float vertical, float horizontal)
    {
        var before = Orbit;
        updateAngles(vertical, horizontal);
        var (swing, aim) = (Orbit * before.Inverted, updateTarget());
        Owner.SetPose(aim + swing * (Owner.Position - aim), swing * Owner.Rotation);
    }

    /// <summary>Over the interface the wheel belongs to the list under the pointer.</summary>
    public void ZoomByWheel()
    {
        if (Input.Wheel != 0f && World.Pointer.Hovered is null) updateDistance(-Input.Wheel * ZoomPerNotch * distance);
    }

    protected override void Frame()
    {
        if (TracksManager.Instance.getCircuitSize() > 0) Follow(updateTarget() + ViewShift, OrbitOffset);
        else Hover();
    }

    protected void Follow(Vector3 aim, Vector3 offset) => Owner.SetPose(
        Maths.Lerp(Owner.Position, aim + offset, MoveRate * Clock.Delta),
        Maths.Slerp(Owner.Rotation, Rotations.Look(aim - Owner.Position), TurnRate * Clock.Delta));

    private void Hover()
    {
        despX += MathF.Cos(0.5f * Clock.Time) * DriftPerFrame;
        despZ += MathF.Cos(0.3f * Clock.Time) * DriftPerFrame;
        despY += MathF.Cos(0.8f * Clock.Time) * DriftPerFrame;
        Owner.SetPose(topView + new Vector3(despX, despY, despZ), Rotations.Euler(90f, 0f, 0f));
    }
}
