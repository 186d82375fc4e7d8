namespace Nebrix.Engine;

/// <summary>
/// A capsule along its object's z axis: the hull of the <see cref="Body"/> on the same object. It ignores scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Length { get; set; } = 2f;

    public override Bounds Bounds
    {
        get
        {
            var (tail, nose) = Spine(Owner.Position, Owner.Rotation);
            return new Bounds(Vector3.Min(tail, nose) - new Vector3(Radius), Vector3.Max(tail, nose) + new Vector3(Radius));
        }
    }

    /// <summary>How far it reaches from its object's origin.</summary>
    internal float Reach => Centre.Length() + HalfSpine + Radius;

    /// <summary>Against triangles it counts as a row of this many balls, each reaching its neighbour's centre.</summary>
    internal int BallCount => 1 + (int)MathF.Ceiling(2f * HalfSpine / Radius);

    private float HalfSpine => MathF.Max(Length / 2f - Radius, 0f);

    public override bool Cast(Ray ray, float length, out RayHit hit)
    {
        hit = default;
        var toOrigin = Owner.Position - ray.Origin;
        var along = Maths.Clamp(Vector3.Dot(toOrigin, ray.Direction), 0f, length);
        if (Vector3.DistanceSquared(toOrigin, ray.Direction * along) > Reach * Reach) return false;

        var origin = Owner.DirectionToLocal(-toOrigin) - Centre;
        if (FromSpine(origin).Length() <= Radius) return false;

        var direction = Owner.DirectionToLocal(ray.Direction);
        var tip = Vector3.Forward * HalfSpine;
        var distance = MathF.Min(MeetBall(origin - tip, direction), MeetBall(origin + tip, direction));
        var toSide = MeetBall(origin with { Z = 0f }, direction with { Z = 0f });
        if (toSide < distance && MathF.Abs(origin.Z + direction.Z * toSide) <= HalfSpine) distance = toSide;
        if (!float.IsFinite(distance) || distance > length) return false;

        var normal = Owner.DirectionToWorld(FromSpine(origin + direction * distance).Normalized);
        hit = new RayHit(this, ray.At(distance), normal, distance);
        return true;
    }

    /// <summary>The centres of its two rounded ends, with its object at that pose.</summary>
    internal (Vector3 Tail, Vector3 Nose) Spine(Vector3 position, Quaternion rotation)
    {
        var tip = Vector3.Forward * HalfSpine;
        return (position + Vector3.Transform(Centre - tip, rotation), position + Vector3.Transform(Centre + tip, rotation));
    }

    /// <summary>The centre of one of its balls in its object's frame, from the nose back.</summary>
    internal Vector3 Ball(int index) =>
        Centre + Vector3.Forward * Maths.Lerp(HalfSpine, -HalfSpine, index / MathF.Max(BallCount - 1, 1));

    protected override void Enabled() => World.Physics.Add(this);

    protected override void Disabled() => World.Physics.Remove(this);

    private Vector3 FromSpine(Vector3 point) => point with { Z = point.Z - Maths.Clamp(point.Z, -HalfSpine, HalfSpine) };

    private float MeetBall(Vector3 origin, Vector3 direction)
    {
        var (a, b) = (direction.LengthSquared(), Vector3.Dot(origin, direction));
        var distance = (-b - MathF.Sqrt(b * b - a * (origin.LengthSquared() - Radius * Radius))) / a;
        return distance >= 0f ? distance : float.PositiveInfinity;
    }
}
