namespace Nebrix.Backend;

/// <summary>
/// The game puts a ship back once it has been lost off the road for long enough; a trigger that it flies into starts the
/// wait again.
/// </summary>
internal sealed class TimeLost : FlightRule
{
    /// <summary>How much longer than the game's wait a lost ship may seem off the road: the sample after the game's respawn.</summary>
    private const float Slack = 0.1f;

    private float offSince = float.NaN;

    public override string Name => "lost";

    public override string? Problem(Flight flight, int sample)
    {
        var (times, point) = (flight.Times, flight.Points[sample]);
        offSince = !flight.IsOff(sample) || flight.Course.Triggers.Any(trigger => trigger.Outside(point) <= FlightCheck.HullReach)
            ? float.NaN
            : float.IsNaN(offSince) ? times[sample - 1] : offSince;
        var lost = float.IsNaN(offSince) ? 0f : times[sample] - offSince;
        return Beyond(lost, flight.Rules.LostSeconds + Slack)
            ? $"at sample {sample + 1} it has been off the road for longer than the game lets a ship be lost"
            : null;
    }

    protected override void Respawned(Flight flight, int sample) => offSince = float.NaN;
}
