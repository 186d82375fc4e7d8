/*
 * Spawns the ship that its fields name in front of the preview camera whenever startIt calls
 * Build, then turns it a little each frame.
 */
namespace Nebrix.Game;

/// <summary>The preview of a ship, turning in its skin and colour.</summary>
public sealed class InstantiateNaveCofre : RewardPreview
{
    private const float DegreesPerSecond = 40f;

    public string nave = "";
    public int skin, rgb;
    public float distance = 12f;

    protected override SceneObject Build()
    {
        // Parse throws unless nave is the name of a Naves member.
        var choice = new ShipChoice((int)Enum.Parse<Naves>(nave), skin, rgb);
        var ship = DisplayShip.Spawn(choice, Eye.Position + Eye.Forward * distance, Quaternion.Identity);
        ShipParts.FlameOf(ship).IsActive = false;
        ship.SetParent(Owner);
        return ship;
    }

    protected override void Frame() => Model?.RotateLocal(Vector3.Up, DegreesPerSecond * Clock.Delta);
}
