/*
 * Moves a ship by setting its pose and zeroing its velocities, in two ways. respawn leaves it at
 * rest at its initial position or by its checkpoint, and finds a spline point to rejoin.
 * metaTeleport puts it at the start line and saves its speed in lastVe, which ResumeAfterTeleport
 * turns back into forward velocity: at once for an AI ship, after the camera flight of
 * FlyCameraBack for the player. While that flight runs, bTeleporting makes respawn return early.
 */
namespace Nebrix.Game;

// The two ways of putting a ship somewhere else: back on the road, and back to the start line of an open circuit.
public sealed partial class CarSimpleController
{
    private const float RespawnHeight = 3.33f;
    private const float RespawnAhead = 2f;
    private const float TeleportHeight = 2.5f;
    private const float WarpFieldOfView = 140f;

    /// <summary>Seconds for the view to widen, turn, fly back and narrow.</summary>
    public float timeCameraTeleportEffect = 0.5f, timeCameraTeleportEffect2 = 0.8f;

    public float timeCameraTeleportEffect3 = 1f, timeCameraTeleportEffect4 = 0.5f;

    /// <summary>The game stands still while the player's camera flies back to the start line.</summary>
    public bool bTeleporting;

    private float lastVe;

    public event Action? Respawned;

    public void respawn()
    {
        if (!GameRulesManager.HasStarted || bTeleporting || contacts.racer is not { } racer) return;

        timeOnAir = 0f;
        contacts.resetTimeToNextCheck();
        var ontoLane = false;
        if (contacts.numLastTrigger == CollisionTriggerControl.NoTrigger)
        {
            Place(racer.iniPos.Position, racer.iniPos.Rotation);
        }
        else
        {
            (var checkpoint, ontoLane) = contacts.GetActualCheckpoint();
            Place(checkpoint.Position + checkpoint.Up * RespawnHeight + checkpoint.Forward * RespawnAhead, checkpoint.Rotation);
        }

        restarPunishmentTurboAndOthers();
        Get<RespawnFX>().Respawn();
        // Has to follow Place, because it searches from the ship's new position. For an AI ship it
        // also resets the driver's spline point, which is needed even when the shift below is
        // skipped.
        var lanePoint = RejoinLane();
        // Uses only the sideways part of the offset, so the height and the distance along the road
        // stay as Place set them.
        if (ontoLane) Owner.Position += Owner.Right * Owner.PointToLocal(lanePoint).X;
        Respawned?.Invoke();
    }

    /// <summary>Takes the ship from the finish to the start line, with its speed and its place across the road.</summary>
    public void metaTeleport()
    {
        timeOnAir = 0f;
        // Read before Place, which zeroes the velocity.
        lastVe = body.Speed;
        var start = TriggersManager.Instance.getXCheckpoint(0);
        // Also taken before the move: an X of 3 in the last checkpoint's frame puts the ship 3
        // along the start's right.
        var aside = contacts.GetActualCheckpoint().Trigger.PointToLocal(Owner.Position).X;
        var height = contacts.racer!.iniPos.Position.Y + TeleportHeight;
        Place((start.Position with { Y = height }) + start.Right * aside, start.Rotation);
        // Stays set until Fly clears it in the ship's next step of flight.
        body.HoldsHeight = true;

        if (ia) ResumeAfterTeleport();
        else Run(FlyCameraBack(Get<CameraController>()));

        restarPunishmentTurboAndOthers();
        Get<IAController>().resetActualPoint();
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        Owner.SetPose(position, rotation);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        Find<SmoothMotion>()?.Cut();
    }

    private Vector3 RejoinLane()
    {
        var tracks = TracksManager.Instance;
        if (!ia)
        {
            AudioManager.Instance.playFX(EventsType.Respawn);
            // The player's ship has no selected path, so a random spline decides the lane.
            return tracks.getNearSplinePointPos(Owner.Position, Owner.Up, Random.Range(0, TracksManager.numSplines)).Point;
        }

        var driver = Get<IAController>();
        var (index, position) = tracks.getNearSplinePointPos(Owner.Position, Owner.Up, driver.pathSelected);
        driver.setSplinePointRespawn(index);
        return position;
    }

    private Steps FlyCameraBack(CameraController view)
    {
        var chase = view.getCamera()!;
        var camera = chase.Get<Camera>();
        var (startPosition, startRotation, fieldOfView) = (chase.Owner.Position, chase.Owner.Rotation, camera.FieldOfView);
        // The ship already stands at the start line, so its present pose gives the camera's end
        // point.
        var finishPosition = Owner.Position + Owner.DirectionToWorld(view.thirdPersonOffsets * new Vector3(1f, 1f, -1f));
        chase.IsEnabled = false;
        chase.lastTarget.SetPose(Owner.Position, Owner.Rotation);
        SetSolid(false);
        SetVisible(false);
        bCarSimpleControllerActivated = false;
        bTeleporting = true;
        // Scaled time stops here, which is why Over counts real time.
        Clock.Scale = 0f;

        yield return Over(timeCameraTeleportEffect, time =>
            camera.FieldOfView = Maths.Lerp(fieldOfView, WarpFieldOfView, time / timeCameraTeleportEffect));
        // The turn and the flight have their own durations, and the wait lasts for the longer one:
        // with 0.8 and 1, the turn is due first and the flight ends at 1 second.
        yield return Over(MathF.Max(timeCameraTeleportEffect2, timeCameraTeleportEffect3), time => chase.Owner.SetPose(
            Maths.Lerp(startPosition, finishPosition, time / timeCameraTeleportEffect3),
            Maths.Slerp(startRotation, Owner.Rotation, time / timeCameraTeleportEffect2)));

        chase.IsEnabled = true;
        SetSolid(true);
        // The speed is given back while the clock still stands at 0; the game moves on only after
        // the view has narrowed.
        ResumeAfterTeleport();
        yield return Over(timeCameraTeleportEffect4, time =>
            camera.FieldOfView = Maths.Lerp(WarpFieldOfView, fieldOfView, Maths.Smooth(time / timeCameraTeleportEffect4)));

        SetVisible(true);
        restarPunishmentTurboAndOthers();
        bTeleporting = false;
        Clock.Scale = 1f;
    }

    /// <summary>Waits in real time, telling <paramref name="show"/> each frame how much has passed.</summary>
    private Wait Over(float seconds, Action<float> show)
    {
        return Wait.For(Frames());

        Steps Frames()
        {
            for (var time = 0f; time < seconds;)
            {
                // Time advances before the call, so the last call gets at least the full duration
                // and the effect reaches its end. With a duration of 0, show is not called.
                show(time += Clock.RealDelta);
                yield return Wait.Frame;
            }
        }
    }

    private void ResumeAfterTeleport()
    {
        bCarSimpleControllerActivated = true;
        // Forward is the heading after Place, so the whole saved speed goes along the start line's
        // direction and any sideways slide is dropped.
        body.Velocity = Owner.Forward * lastVe;
    }

    private void SetSolid(bool isSolid)
    {
        foreach (var hull in Owner.All<CapsuleCollider>()) hull.IsEnabled = isSolid;
    }

    private void SetVisible(bool isVisible)
    {
        foreach (var mesh in Owner.AllInTree<MeshVisual>(includeHidden: true)) mesh.IsEnabled = isVisible;
        ShipParts.FlameOf(Owner).IsActive = isVisible;
    }
}
