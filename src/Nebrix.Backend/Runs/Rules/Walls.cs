namespace Nebrix.Backend;

/// <summary>A ship never flies through a fence, a wall or the road.</summary>
internal sealed class Walls : FlightRule
{
    /// <summary>
    /// How far short of a wall or the road a flight between samples may end: the hull keeps the ship's middle further off
    /// than this, but a position is written to a thousandth.
    /// </summary>
    private const float Slack = 0.01f;

    public override string Name => "walls";

    public override string? Problem(Flight flight, int sample)
    {
        var (from, to) = (flight.Points[sample - 1], flight.Points[sample]);
        return flight.Distance > Slack && flight.Course.Surfaces.Cast(from, to - from, flight.Distance - Slack) is not null
            ? $"between samples {sample} and {sample + 1} it flies through a wall or the road"
            : null;
    }
}
