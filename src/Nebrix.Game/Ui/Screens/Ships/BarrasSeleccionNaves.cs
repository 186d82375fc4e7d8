namespace Nebrix.Game;

/// <summary>Fills a pair of bars with the strength of the ship on show that its object is named after.</summary>
public sealed class BarrasSeleccionNaves : Component
{
    private const float Full = 20f;

    public ButtonScriptQuad turboBar = null!, baseBar = null!;

    protected override void Frame()
    {
        var ship = NaveSelectionManager.Instance.naveSelected!.Get<ShipBarsConfiguration>();
        var (plain, turbo) = Owner.Name switch
        {
            "Velocity" => (ship.MaxSpeed, ship.MaxSpeedTurbo),
            "Acceleration" => (ship.Acceleration, ship.AccelerationTurbo),
            _ => (ship.Maneuverability, 0),
        };
        (baseBar.num, turboBar.num) = (plain / Full, turbo / Full);
    }
}
