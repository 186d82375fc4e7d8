/*
 * Assembles the ship named by a GhostLook onto the ghost object and dresses it in its ghost skin.
 * Build has Strip take out the parts that steer, move or sound the ship, which leaves its pose to
 * other code.
 */
namespace Nebrix.Game;

/// <summary>Makes a see-through ship that does not fly by itself.</summary>
internal static class GhostShip
{
    public static SceneObject Build(GhostLook look, SceneObject ghost, bool isSolid)
    {
        var ship = Template.Assemble(() => Strip(Template.Spawn(ShipParts.Folder + look.Ship), isSolid), ghost);
        var skin = ship.Get<SkinSelector>();
        skin.Wear(look.Skin, look.Colour, ghost: true);
        skin.fadeWithCameraDistance = true;
        return ship;
    }

    private static SceneObject Strip(SceneObject ship, bool isSolid)
    {
        foreach (var part in ship.AllInTree<Component>(includeHidden: true))
        {
            var flies = part is UpdateControlInput or NaveStats or Body or CameraController or CarSimpleController
                or CollisionTriggerControl or ShakeSuperSalida or Supersalida or SmoothMotion;
            // Capsule colliders survive only on a solid ghost; the flight parts go either way.
            if (flies || (part is CapsuleCollider && !isSolid)) part.Remove();
        }
        foreach (var name in ShipParts.Springs.Append(ShipParts.Sound)) ship.Child(name).Destroy();

        // Switches the flame from its normal particles to the ghost ones.
        var flame = ShipParts.FlameOf(ship).Get<Particles_Propulsor>();
        (flame.rb, flame.bParticlesNormal, flame.bParticlesGhost) = (null, false, true);
        return ship;
    }
}
