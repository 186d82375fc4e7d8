namespace Nebrix.Game;

// A trigger must not reach up into a road that crosses above it.
public sealed partial class TriggersManager
{
    public const float RayLift = 2f;
    public const float RayLength = 100f;

    /// <summary>Above the rim of the trigger's own road, however that is curled.</summary>
    public const float CombLift = 16f;

    public const int CombTeeth = 7;

    // The corners and the middle can all miss the low edge of a banked road overhead, so a comb of rays goes between them.
    private static readonly (Vector3 Point, float Lift)[] Probes =
    [
        .. new Vector3[] { new(-1, 0, -1), new(-1, 0, 1), new(1, 0, -1), new(1, 0, 1), Vector3.Zero }
            .Select(point => (point, RayLift)),
        .. Enumerable.Range(1, CombTeeth).Select(tooth => (Vector3.Right * (2f * tooth / (CombTeeth + 1) - 1f), CombLift)),
    ];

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
        foreach (var (point, lift) in Probes)
        {
            var origin = box.Owner.PointToWorld(point * box.Size / 2f + Vector3.Up * lift);
            if (!World.Physics.Cast(new Ray(origin, box.Owner.Up), RayLength, out var hit)) continue;

            var headroom = hit.Distance + lift - RayLift;
            if (hit.Owner.Tag is Tags.Road or Tags.Fence && headroom < height)
                (height, isUnderLoop) = (headroom, hit.Owner.Name.Contains("loop"));
        }

        // Ships hang below the road at the top of a loop.
        return isUnderLoop ? height / 2f : height;
    }
}
