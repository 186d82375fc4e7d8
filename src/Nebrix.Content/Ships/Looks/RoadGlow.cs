namespace Nebrix.Content;

/// <summary>Lays its child, a pool of light, on the road under a ship. It is what shows how high the ship hovers.</summary>
internal sealed class RoadGlow : Component
{
    private const float Reach = 9f;
    private const float Lift = 0.35f;

    protected override void AfterFrame()
    {
        if (!World.Stage.IsDrawn) return;

        var pool = Owner.Child(0);
        var isOverRoad = World.Physics.Cast(new Ray(Owner.Position, -Owner.Up), Reach, out var road)
            && ShipParts.IsRoad(road.Owner);
        pool.IsActive = isOverRoad;
        if (isOverRoad) pool.SetPose(road.Point + road.Normal * Lift, Rotations.Look(-road.Normal, Owner.Forward));
    }
}
