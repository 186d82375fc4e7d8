namespace Nebrix.Backend;

/// <summary>
/// A ship that the game puts back onto a trigger sets off from rest: by the sample after, it has flown no further than its
/// engine, a turbo strip, ice and gravity take it from a standstill. The grid's go comes at a known time, and
/// <see cref="LeavingGrid"/> bounds the way from there.
/// </summary>
internal sealed class SettingOff : FlightRule
{
    /// <summary>How fast the ship may seem to move at rest, from its springs and its model's lean.</summary>
    private const float StandstillSlack = 6f;

    /// <summary>
    /// A ship that respawns between two samples may have set off by the next, and flies on over the sample after: at most
    /// three times what it covers from rest over a sample's time at full thrust.
    /// </summary>
    private const float SetOffShare = 3f;

    public override string Name => "set-off";

    /// <summary>Only a respawn explains a flight from rest, and this one follows a respawn already.</summary>
    public override bool JumpExplains => false;

    public override string? Problem(Flight flight, int sample)
    {
        if (flight.LandedAt != sample - 1 || flight.LandedAt == 0) return null;
        var (ship, rules, seconds) = (flight.Ship, flight.Rules, flight.Seconds);
        var setOff = SetOffShare * (ship.Thrust * ship.TurboThrust + rules.IcePush + rules.Gravity) * seconds * seconds / 2f
            + StandstillSlack * seconds;
        if (!Beyond(flight.Distance, setOff)) return null;
        return flight.Jumped == ""
            ? $"it sets off from a respawn faster than a {ship.Name} can"
            : $"{flight.Jumped}, unless it respawned, and it sets off after that faster than a {ship.Name} can";
    }
}
