namespace Nebrix.Game;

// What the driver sees: one ray sweeps the road far ahead, one looks at it nearer by, and two feel for fences at the sides.
public sealed partial class IAController
{
    private const float centerOffset = 2f;
    private const float lateralOffset = 1.5f;
    private const float center_size = 350f;
    private const float lateral_size = 4f;
    private const float lateral_angle = 30f;

    // Degrees below the nose: the sweep's two ends and its rate, then the fixed ray.
    private const float center_angle = 0.45f, center_angle3 = 2f, multiply = 3f;
    private const float center_angle4 = 4f;

    // The speeds above which tight bends, wide bends and fences call for care.
    private const float centerVelBrakeCurve = 123f;
    private const float centerVelBrakeCurveLong = 160f;
    private const float FenceSpeed = 0.75f * centerVelBrakeCurve;

    // A fence nearer than the first means brake; nearer than the second, coast.
    private const float valla_min = 32f, valla_max = 62f;

    private const float d_evitar_racer = 15f;
    private const float SwerveTime = 2f;

    /// <summary>A placed piece's name ends with this and its index in the circuit.</summary>
    private const string IndexMark = ")_";

    private readonly List<RayHit> hits = [];
    private Pace pace;
    private float actual_angle = 0.7f;
    private bool left, right;
    private bool touch_racer;

    /// <summary>The side of the swerve round a slower ship: -1, 1, or 0 for none.</summary>
    private float evitarRacer;

    private float evitandoTiempo = SwerveTime;

    /// <summary>Each has its throttle as its value.</summary>
    private enum Pace { Brake = -1, Coast, Full }

    protected override void Frame()
    {
        var speed = body.LocalVelocity.Z;
        pace = Pace.Full;
        if (!Scan(speed)) Sweep();

        LookAhead(center_angle4, orObstacle: false);
        if (NearestHit(orObstacle: false) is { Owner.Tag: Tags.Road } road)
        {
            if (PiecesAt(road) is not var (piece, next)) return;
            pace = PaceNearBy(piece, next, speed) ?? pace;
        }
        left = h_value < 0f && FeelsFence(-1f);
        right = h_value > 0f && FeelsFence(1f);
    }

    private static bool IsWorthLifting(TrackType piece, TrackType next, float speed) => piece switch
    {
        TrackType.curve => speed > centerVelBrakeCurveLong,
        TrackType.brake => speed > centerVelBrakeCurve,
        TrackType.jump => speed > centerVelBrakeCurve && next == TrackType.brake,
        _ => false,
    };

    private static Pace? PaceNearBy(TrackType piece, TrackType next, float speed) => (piece, next) switch
    {
        _ when speed <= centerVelBrakeCurve => null,
        (TrackType.jump, TrackType.brake) => Pace.Brake,
        (TrackType.curve or TrackType.brake, not TrackType.fuel) => Pace.Brake,
        (TrackType.curve, _) when speed > centerVelBrakeCurveLong => Pace.Coast,
        (TrackType.brake, _) => Pace.Coast,
        _ => null,
    };

    /// <summary>True while the sweeping ray should stay on what it has found.</summary>
    private bool Scan(float speed)
    {
        LookAhead(actual_angle, orObstacle: true);
        WatchShips(speed);
        switch (NearestHit(orObstacle: true))
        {
            case { Owner.Tag: Tags.Fence } fence when speed > FenceSpeed:
                pace = fence.Distance < valla_min ? Pace.Brake : fence.Distance < valla_max ? Pace.Coast : Pace.Full;
                return true;
            case { Owner.Tag: Tags.Road } road when PiecesAt(road) is var (piece, next) && IsWorthLifting(piece, next, speed):
                pace = Pace.Coast;
                return true;
            default:
                return false;
        }
    }

    private void Sweep()
    {
        actual_angle += multiply * Clock.Delta;
        if (actual_angle > center_angle3) actual_angle = center_angle;
    }

    private void WatchShips(float speed)
    {
        touch_racer = csc.bRebufo = false;
        foreach (var hit in hits)
        {
            if (hit.Owner.Tag != Tags.Racer || hit.Distance >= csc.d_rebufo_racer || speed < csc.speedRebufo) continue;

            csc.bRebufo = true;
            if (hit.Distance >= d_evitar_racer || !(hit.Owner.Find<Body>()?.LocalVelocity.Z < speed)) continue;

            (touch_racer, evitandoTiempo) = (true, SwerveTime);
            if (evitarRacer == 0f) evitarRacer = Random.Range(-1, 1);
        }

        if (hits.Count == 0 || touch_racer || evitarRacer == 0f) return;
        evitandoTiempo -= Clock.Delta;
        if (evitandoTiempo <= 0f) (evitarRacer, evitandoTiempo) = (0f, SwerveTime);
    }

    /// <summary>Nothing beyond the first road or fence is of use, so the rest of the long ray is never searched.</summary>
    private void LookAhead(float degreesDown, bool orObstacle) =>
        World.Physics.CastAll(new Ray(Owner.Position + Owner.Forward * centerOffset, Towards(-Owner.Up, degreesDown)),
            center_size, hits, stops: orObstacle ? IsRoadFenceOrObstacle : IsRoadOrFence);

    private static bool IsRoadOrFence(SceneObject surface) => surface.Tag is Tags.Road or Tags.Fence;

    private static bool IsRoadFenceOrObstacle(SceneObject surface) => IsRoadOrFence(surface) || surface.Tag == Tags.Obstacle;

    private bool FeelsFence(float side)
    {
        var origin = Owner.Position + Owner.Forward * centerOffset + Owner.Right * side * lateralOffset;
        World.Physics.CastAll(new Ray(origin, Towards(Owner.Right * side, lateral_angle)), lateral_size, hits);
        return hits.Exists(static hit => hit.Owner.Tag == Tags.Fence);
    }

    /// <summary>The heading, turned some degrees towards another of the ship's axes.</summary>
    private Vector3 Towards(Vector3 axis, float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return Owner.Forward * cosine + axis * sine;
    }

    private RayHit? NearestHit(bool orObstacle)
    {
        foreach (var hit in hits)
            if (orObstacle ? IsRoadFenceOrObstacle(hit.Owner) : IsRoadOrFence(hit.Owner)) return hit;
        return null;
    }

    /// <summary>The kinds of the piece that was hit and of the one after it.</summary>
    private (TrackType Piece, TrackType Next)? PiecesAt(RayHit road)
    {
        var name = road.Owner.Name;
        var mark = name.LastIndexOf(IndexMark, StringComparison.Ordinal);
        if (mark < 0 || !int.TryParse(name.AsSpan(mark + IndexMark.Length), out var index)) index = 0;

        var pieces = tracks.circuit_tracks;
        return index < pieces.Count ? (pieces[index].trackType, pieces[(index + 1) % pieces.Count].trackType) : null;
    }
}
