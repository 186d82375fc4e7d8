namespace Nebrix.Game;

/// <summary>A ship that is only there to be looked at: its template without the parts that race.</summary>
public static class DisplayShip
{
    public static SceneObject Spawn(ShipChoice choice, Vector3 position, Quaternion rotation)
    {
        var ship = Template.Spawn(ShipParts.Folder + choice.Name, position, rotation);
        ship.Name = choice.Name;
        foreach (var part in ship.Components.Where(part => !IsForShow(part)).ToList()) part.Remove();
        ship.Child(ShipParts.Sound).Destroy();
        ship.Child(ShipParts.NameLabel).Destroy();
        ShipParts.FlameOf(ship).Get<Particles_Propulsor>()._isdestellosHangar = true;
        Dress(ship, choice);
        return ship;
    }

    public static void Dress(SceneObject ship, ShipChoice choice) => ship.Get<SkinSelector>().Wear(choice.Skin, choice.Colour);

    /// <summary>Shows the ship, out of nothing.</summary>
    public static void Materialise(SceneObject ship)
    {
        ship.IsActive = true;
        ship.Get<RespawnFX>().SetValueRespawn(1f);
        ship.Get<RespawnFX>().Respawn();
    }

    private static bool IsForShow(Component part) =>
        part is SkinSelector or RGBProfiles or BlingNave or RespawnFX or NaveStats or ShipBarsConfiguration;
}
