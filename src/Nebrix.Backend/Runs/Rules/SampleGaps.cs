namespace Nebrix.Backend;

/// <summary>
/// The recorder takes a sample once its interval has passed, in whole physics steps: no gap may be longer, or an
/// allowance that grows with the gap would grow with it, nor shorter. The take's first sample may come a step or two after
/// the take began, and its last is written when the race ends.
/// </summary>
internal sealed class SampleGaps : FlightRule
{
    /// <summary>How far a sample's time may lie from the step at which it was taken, written to a few decimals.</summary>
    public const float TimeRounding = 1e-3f;

    public override string Name => "gap";

    public override bool JumpExplains => false;

    public override string? Problem(Flight flight, int sample)
    {
        var rules = flight.Rules;
        var shortest = sample == 1 ? rules.Step : sample == flight.Times.Length - 1 ? 0f : rules.SampleSeconds;
        Came(flight.Seconds / rules.LongestGap);
        return flight.Seconds > rules.LongestGap + TimeRounding || flight.Seconds < shortest - TimeRounding
            ? $"samples {sample} and {sample + 1} lie {flight.Seconds:0.###} s apart, where the game takes one every "
                + $"{rules.SampleSeconds:0.###} s"
            : null;
    }
}
