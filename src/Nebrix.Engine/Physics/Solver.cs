namespace Nebrix.Engine;

/// <summary>Moves a handful of fast, frictionless capsules among static triangles.</summary>
internal sealed class Solver(SurfaceIndex surfaces)
{
    /// <summary>A hull moves at most this share of its radius in one slice, so its centre never crosses a surface.</summary>
    private const float SliceTravel = 0.6f;

    /// <summary>Overlapping hulls part by at most this share of a radius in a slice; more could shove one through a fence.</summary>
    private const float SliceShove = 0.15f;

    private const int MostSlices = 64;

    public void Step(List<Body> bodies, List<CapsuleCollider> capsules)
    {
        var (fastest, thinnest) = (0f, float.MaxValue);
        foreach (var body in bodies)
        {
            body.Motion.Begin(capsules);
            fastest = MathF.Max(fastest, body.Speed);
            foreach (var capsule in body.Motion.Hull) thinnest = MathF.Min(thinnest, capsule.Radius);
        }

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
        var (onOne, onOther) = Segments.Nearest(
            one.Spine(first.Motion.Position, first.Motion.Rotation), other.Spine(second.Motion.Position, second.Motion.Rotation));
        var depth = one.Radius + other.Radius - Vector3.Distance(onOne, onOther);
        if (depth < -Motion.Skin) return;

        var normal = (onOne - onOther).Normalized is var away && away != Vector3.Zero ? away : first.Owner.Right;
        var point = onOther + normal * other.Radius;
        first.Encounters.NoteContact(other, new ContactPoint(point, normal), 0);
        second.Encounters.NoteContact(one, new ContactPoint(point, -normal), 0);
        if (depth <= 0f) return;

        var shove = normal * MathF.Min(depth / 2f, MathF.Min(one.Radius, other.Radius) * SliceShove);
        first.Motion.Shift(shove);
        second.Motion.Shift(-shove);

        var push = normal * MathF.Max(Vector3.Dot(second.Velocity - first.Velocity, normal) / 2f, 0f);
        first.Velocity += push;
        second.Velocity -= push;
    }
}
