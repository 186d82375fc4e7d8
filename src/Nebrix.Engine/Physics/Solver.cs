namespace Nebrix.Engine;

/// <summary>Moves a handful of fast, frictionless capsules among static triangles.</summary>
internal sealed class Solver(SurfaceIndex surfaces)
{
    /// <summary>A hull moves at most this share of its radius in one slice, so its centre never crosses a surface.</summary>
    private const float SliceTravel = 0.6f;

    /// <summary>
    /// Overlapping hulls part by at most this share of a radius in a slice; more could shove one through a fence.
    /// </summary>
    private const float SliceShove = 0.15f;

    private const int MostSlices = 64;

    private readonly List<CapsuleCollider> bodiless = [];

    public void Step(List<Body> bodies, List<CapsuleCollider> capsules)
    {
        var (fastest, thinnest) = (0f, float.MaxValue);
        foreach (var body in bodies)
        {
            body.Motion.Begin(capsules);
            fastest = MathF.Max(fastest, body.Speed);
            foreach (var capsule in body.Motion.Hull) thinnest = MathF.Min(thinnest, capsule.Radius);
        }

        bodiless.Clear();
        foreach (var capsule in capsules)
            if (capsule.Find<Body>() is not { IsRunning: true }) bodiless.Add(capsule);

        var travel = fastest * Clock.Step;
        var slices = Math.Clamp((int)MathF.Ceiling(travel / (thinnest * SliceTravel)), 1, MostSlices);
        foreach (var body in bodies)
        {
            body.Motion.LookAround(surfaces, travel);

            // Before it moves, so that a hull already pressed against a fence has the whole step to be turned along it.
            body.Motion.MeetSurfaces();
        }

        for (var slice = 0; slice < slices; slice++)
        {
            foreach (var body in bodies) body.Motion.Advance(Clock.Step / slices);
            for (var i = 0; i < bodies.Count; i++)
                for (var k = i + 1; k < bodies.Count; k++) Meet(bodies[i], bodies[k]);
            foreach (var capsule in bodiless)
                foreach (var body in bodies) Brush(body, capsule);
            foreach (var body in bodies) body.Motion.MeetSurfaces();
        }
        foreach (var body in bodies) body.Motion.End();
    }

    private static void Meet(Body first, Body second)
    {
        var apart = Vector3.Distance(first.Motion.Position, second.Motion.Position);
        foreach (var one in first.Motion.Hull)
            foreach (var other in second.Motion.Hull)
                if (apart < one.Reach + other.Reach + Motion.Skin) Meet(first, one, second, other);
    }

    // Hulls trade speed but no spin: a nudge from behind should not turn a ship into the fence.
    private static void Meet(Body first, CapsuleCollider one, Body second, CapsuleCollider other)
    {
        if (Touch(first, one, other, second.Motion.Position, second.Motion.Rotation) is not var (at, shove)) return;

        second.Encounters.NoteContact(one, at with { Normal = -at.Normal }, 0);
        second.Motion.Shift(-shove);
        if (shove == Vector3.Zero) return;

        var push = at.Normal * MathF.Max(Vector3.Dot(second.Velocity - first.Velocity, at.Normal) / 2f, 0f);
        first.Velocity += push;
        second.Velocity -= push;
    }

    // A capsule without a body, such as a solid ghost, moves at a speed that we cannot know. It only shoulders others aside.
    private static void Brush(Body body, CapsuleCollider other)
    {
        foreach (var one in body.Motion.Hull) Touch(body, one, other, other.Owner.Position, other.Owner.Rotation);
    }

    /// <summary>Notes a body's contact with a capsule at some pose, if there is one, and shoves it half way clear.</summary>
    private static (ContactPoint At, Vector3 Shove)? Touch(
        Body body, CapsuleCollider one, CapsuleCollider other, Vector3 position, Quaternion rotation)
    {
        var (onOne, onOther) =
            Segments.Nearest(one.Spine(body.Motion.Position, body.Motion.Rotation), other.Spine(position, rotation));
        var depth = one.Radius + other.Radius - Vector3.Distance(onOne, onOther);
        if (depth < -Motion.Skin) return null;

        var normal = (onOne - onOther).Normalized is var away && away != Vector3.Zero ? away : body.Owner.Right;
        var at = new ContactPoint(onOther + normal * other.Radius, normal);
        var shove = normal * Maths.Clamp(depth / 2f, 0f, MathF.Min(one.Radius, other.Radius) * SliceShove);
        body.Encounters.NoteContact(other, at, 0);
        body.Motion.Shift(shove);
        return (at, shove);
    }
}
