namespace Nebrix.Backend;

// A league ghost is one lap of its circuit, and a league time one lap too.
internal sealed partial class League
{
    private const int LeagueLaps = 1;

    private string CircuitText(long circuit) => database.Text($"SELECT xml FROM circuits WHERE id = {circuit}") ?? "";

    /// <exception cref="Refusal">"bad ghost": no ship could have flown it on that circuit.</exception>
    private Ghost FlyableGhost(Ghost ghost, long circuit) => database.Stored.CheckRun(ghost, CircuitText(circuit), LeagueLaps);

    /// <summary>A seeded circuit's ghost is a computer pilot's, flown at the pilots' own pace.</summary>
    private bool IsFlyableGhost(string ghost, long circuit) =>
        database.Stored.IsFlyableRun(ghost, CircuitText(circuit), LeagueLaps, $"The ghost of league circuit {circuit}",
            packaged: database.Number($"SELECT is_seed FROM circuits WHERE id = {circuit}") == 1);

    /// <summary>Whether a lap that an older server stored could have been flown; one that fails is told of once.</summary>
    private bool IsPossibleLap(double seconds, string circuit, string record) =>
        database.Stored.IsPossibleTime(seconds, circuit, LeagueLaps, record);

    /// <exception cref="Refusal">The lap is shorter than any ship could fly on that circuit.</exception>
    private static void RequirePossibleLap(double seconds, string circuit, string refusal)
    {
        if (RunCheck.ProblemOfTime(seconds, Course.Of(circuit), LeagueLaps) is { } problem) throw new Refusal(refusal, problem);
    }
}
