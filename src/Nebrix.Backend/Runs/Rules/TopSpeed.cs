namespace Nebrix.Backend;

/// <summary>
/// No faster than its top speed there, or than what it carried in above it, or than falling since the sample before gives
/// it.
/// </summary>
internal sealed class TopSpeed : FlightRule
{
    /// <summary>
    /// Over what the ship could fly between two samples: a flight between samples is a chord of a curve, and the springs
    /// bob the model. Honest flights by keys at their ship's top speed come to 1.0007 times it, the computer pilots' own
    /// flights to 0.99; "tool runs" tells how near each comes.
    /// </summary>
    public const float Margin = 1.01f;

    public override string Name => "speed";

    public override string? Problem(Flight flight, int sample) =>
        Beyond(flight.Speed, Margin * MathF.Max(flight.Top, MathF.Max(flight.Ceiling, flight.Fallen)))
            ? $"between samples {sample} and {sample + 1} it flies faster than a {flight.Ship.Name} can"
            : null;
}
