namespace Nebrix.Game;

// A trigger must not reach up into a road that crosses above it.
public sealed partial class TriggersManager
{
    private const float RayLift = 2f;
    private const float RayLength = 100f;

    private static readonly Vector3[] FootprintPoints = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, -1), new(1, 0, 1), Vector3.Zero];

    public void scaleTriggers()
    {
        foreach (var record in triggers.Values.Where(record => record.typeScale == 0))
        {
            var box = record.trigger!.Get<BoxCollider>();
            var height = HeadroomOf(box);
            box.Size = box.Size with { Y = height };
            box.Centre = box.Centre with { Y = height / 2f };
        }
    }

    private float HeadroomOf(BoxCollider box)
    {
        var (height, isUnderLoop) = (box.Size.Y, false);
        foreach (var point in FootprintPoints)
        {
            var origin = box.Owner.PointToWorld(point * box.Size / 2f + Vector3.Up * RayLift);
            if (!World.Physics.Cast(new Ray(origin, box.Owner.Up), RayLength, out var hit)) continue;
            if (hit.Owner.Tag is Tags.Road or Tags.Fence && hit.Distance < height)
                (height, isUnderLoop) = (hit.Distance, hit.Owner.Name.Contains("loop"));
        }

        // Ships hang below the road at the top of a loop.
        return isUnderLoop ? height / 2f : height;
    }
}
