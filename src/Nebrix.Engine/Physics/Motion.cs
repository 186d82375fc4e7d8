using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Nebrix.Engine;

/// <summary>One body's way through one step, in slices short enough that it cannot skip a surface.</summary>
internal sealed class Motion(Body body)
{
    /// <summary>A hull this near to something counts as touching it, so that a resting contact does not flicker.</summary>
    public const float Skin = 0.04f;

    /// <summary>Radians a second.</summary>
    private const float FastestSpin = 15f;

    /// <summary>Enough to come free of a corner of road and two fences.</summary>
    private const int PushesPerBall = 3;

    /// <summary>
    /// Room for the triangles around a hull in the densest stretch of road, so that the lists do not have to grow in
    /// the middle of a race.
    /// </summary>
    private const int FacetsAtHand = 512;

    /// <summary>
    /// Facets are weeded out four at a time by their planes' distance, with this much to spare for the rounding of a
    /// different sum, and those that remain are measured one by one just as before.
    /// </summary>
    private const float WeedingSlack = 1e-3f;

    private readonly List<Facet> facets = new(FacetsAtHand);
    private readonly List<Triangle> scratch = new(FacetsAtHand);
    private readonly List<BoxCollider> triggers = [];

    /// <summary>The facets' first corners and normals, axis by axis, in fours.</summary>
    private float[] planes = new float[6 * FacetsAtHand];
    private Vector3 startPosition;
    private Quaternion startRotation;

    public List<CapsuleCollider> Hull { get; } = [];
    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; }

    public void Begin(List<CapsuleCollider> capsules)
    {
        (Position, Rotation) = (startPosition, startRotation) = (body.Owner.Position, body.Owner.Rotation);
        body.TakePushes();
        Constrain();

        Hull.Clear();
        foreach (var capsule in capsules)
            if (capsule.Owner == body.Owner) Hull.Add(capsule);
    }

    /// <summary>Collects what the body could reach in this step, wherever it is knocked.</summary>
    public void LookAround(SurfaceIndex surfaces, float travel)
    {
        facets.Clear();
        triggers.Clear();
        if (Hull.Count == 0) return;

        var reach = 0f;
        foreach (var capsule in Hull) reach = MathF.Max(reach, capsule.Reach);
        var margin = new Vector3(reach + travel + Skin);
        var region = new Bounds(Position - margin, Position + margin);
        foreach (var leaf in surfaces.Within(region))
        {
            if (leaf.Item.IsSolid) leaf.Item.CollectFacets(region, scratch, facets);
            else triggers.Add((BoxCollider)leaf.Item);
        }
        LayPlanes();
    }

    /// <summary>
    /// Six floats for each facet, grouped by four: corner x, y, z and normal x, y, z. The rest of the last group gets a
    /// corner that no ball is ever near.
    /// </summary>
    private void LayPlanes()
    {
        var groups = (facets.Count + 3) / 4;
        if (planes.Length < 24 * groups) planes = new float[24 * groups];
        for (var i = 0; i < 4 * groups; i++)
        {
            var (group, lane) = (24 * (i / 4), i % 4);
            if (i >= facets.Count)
            {
                planes[group + lane] = float.NaN;
                continue;
            }

            var (corner, normal) = (facets[i].Triangle.A, facets[i].Triangle.Normal);
            (planes[group + lane], planes[group + 4 + lane], planes[group + 8 + lane]) = (corner.X, corner.Y, corner.Z);
            (planes[group + 12 + lane], planes[group + 16 + lane], planes[group + 20 + lane]) = (normal.X, normal.Y, normal.Z);
        }
    }

    public void Advance(float seconds)
    {
        Position += body.Velocity * seconds;
        var spin = body.AngularVelocity;
        if (spin == Vector3.Zero) return;

        var centreBefore = Vector3.Transform(body.CentreOfMass, Rotation);
        Rotation = Quaternion.Normalize(new Quaternion(spin * (seconds / 2f), 1f) * Rotation);
        Position += centreBefore - Vector3.Transform(body.CentreOfMass, Rotation);
    }

    public void Shift(Vector3 offset) => Position += body.HoldsHeight ? offset with { Y = 0f } : offset;

    public void MeetSurfaces()
    {
        if (facets.Count == 0) return;

        foreach (var capsule in Hull)
            for (var ball = 0; ball < capsule.BallCount; ball++)
                for (var push = 0; push < PushesPerBall; push++)
                    if (!PushOut(Position + Vector3.Transform(capsule.Ball(ball), Rotation), capsule.Radius, ball)) break;
    }

    public void End()
    {
        Constrain();
        if (Position != startPosition) body.Owner.Position = Position;
        if (Rotation != startRotation) body.Owner.Rotation = Rotation;

        foreach (var trigger in triggers)
        {
            var entersAt = float.PositiveInfinity;
            foreach (var capsule in Hull)
            {
                for (var ball = 0; ball < capsule.BallCount; ball++)
                {
                    var from = startPosition + Vector3.Transform(capsule.Ball(ball), startRotation);
                    var to = Position + Vector3.Transform(capsule.Ball(ball), Rotation);
                    entersAt = MathF.Min(entersAt, trigger.Sweep(from, to, capsule.Radius));
                }
            }
            if (entersAt <= 1f) body.Encounters.NoteTrigger(trigger, entersAt);
        }
    }

    /// <summary>
    /// Frees a ball from the nearest triangle only. Along a wall that is always the face beside it, never the edge of the
    /// next one, so seams and joints cannot catch a sliding hull.
    /// </summary>
    private bool PushOut(Vector3 centre, float radius, int ball)
    {
        var (distance, point) = (radius + Skin, Vector3.Zero);
        SurfaceCollider? surface = null;
        var all = CollectionsMarshal.AsSpan(facets);
        var (x, y, z) = (Vector128.Create(centre.X), Vector128.Create(centre.Y), Vector128.Create(centre.Z));
        var reach = Vector128.Create(distance + WeedingSlack);
        for (var group = 0; 4 * group < all.Length; group++)
        {
            var lanes = MemoryMarshal.Cast<float, Vector128<float>>(planes.AsSpan(24 * group, 24));
            var across = (x - lanes[0]) * lanes[3] + (y - lanes[1]) * lanes[4] + (z - lanes[2]) * lanes[5];
            var near = Vector128.LessThan(Vector128.Abs(across), reach).ExtractMostSignificantBits();
            for (; near != 0; near &= near - 1)
            {
                ref readonly var facet = ref all[4 * group + BitOperations.TrailingZeroCount(near)];
                var triangle = facet.Triangle;
                if (MathF.Abs(Vector3.Dot(centre - triangle.A, triangle.Normal)) >= distance) continue;

                var nearest = triangle.NearestTo(centre);
                var apart = Vector3.Distance(centre, nearest);
                if (apart < distance) (distance, point, surface) = (apart, nearest, facet.Collider);
            }
        }
        if (surface is null) return false;

        var normal =
            (centre - point).Normalized is var away && away != Vector3.Zero ? away : Vector3.Transform(Vector3.Up, Rotation);
        body.Encounters.NoteContact(surface, new ContactPoint(point, normal), ball);
        Stop(point, normal);
        if (distance >= radius) return false;

        Shift(normal * (radius - distance + Skin / 4f));
        return true;
    }

    /// <summary>Takes away the speed at which a point of the hull runs into a surface.</summary>
    private void Stop(Vector3 point, Vector3 normal)
    {
        var lever = Vector3.Cross(point - Position - Vector3.Transform(body.CentreOfMass, Rotation), normal);
        var closing = ClosingSpeed();
        if (closing <= 0f) return;

        // The spin is limited, so the straight push makes up whatever the turn could not.
        body.AngularVelocity += lever * (closing / (body.Inertia + lever.LengthSquared()));
        Constrain();
        body.Velocity += normal * MathF.Max(ClosingSpeed(), 0f);

        float ClosingSpeed() => -Vector3.Dot(body.Velocity, normal) - Vector3.Dot(body.AngularVelocity, lever);
    }

    private void Constrain()
    {
        if (body.HoldsHeight) body.Velocity = body.Velocity with { Y = 0f };
        if (body.AngularVelocity.Length() is var spin and > FastestSpin) body.AngularVelocity *= FastestSpin / spin;
    }
}
