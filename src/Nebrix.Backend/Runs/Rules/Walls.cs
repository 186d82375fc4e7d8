namespace Nebrix.Backend;

/// <summary>
/// A ship never flies through the road from either side, nor through a fence or a wall from its front: its hull keeps its
/// middle well clear of every face, so a flight between samples that crosses one went through it, wherever its samples end.
/// Loops and tubes are ridden on their inside, which is their front.
/// </summary>
internal sealed class Walls : FlightRule
{
    /// <summary>
    /// How far behind its front a face is taken to lie: a sample's position and the face's corners are each written to a
    /// thousandth, so that each may stand up to <see cref="RoadSurfaces.Error"/> from where it was; far less than the hull.
    /// </summary>
    public const float Slack = 2f * RoadSurfaces.Error;

    public override string Name => "walls";

    public override string? Problem(Flight flight, int sample)
    {
        var (from, to) = (flight.Points[sample - 1], flight.Points[sample]);
        return flight.Distance > 0f && flight.Course.Surfaces.Crossing(from, to - from, flight.Distance, Slack) is not null
            ? $"between samples {sample} and {sample + 1} it flies through a wall or the road"
            : null;
    }
}
