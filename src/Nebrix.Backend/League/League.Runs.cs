namespace Nebrix.Backend;

// A league ghost is one lap of its circuit, and a league time one lap too.
internal sealed partial class League
{
    private const int LeagueLaps = 1;

    private string CircuitText(long circuit) => database.Text($"SELECT xml FROM circuits WHERE id = {circuit}") ?? "";

    /// <exception cref="Refusal">"bad ghost": no ship could have flown it on that circuit.</exception>
    private Ghost FlyableGhost(Ghost ghost, long circuit) => FlyableGhost(ghost, CircuitText(circuit));

    private Ghost FlyableGhost(Ghost ghost, string circuit) => database.Stored.CheckRun(ghost, circuit, LeagueLaps);

    /// <summary>
    /// Flies a ghost on the circuit that its request is for, in the request's read step, beside other requests; a circuit's
    /// text never changes, so its answer need only find that it is still for that one. What the check finds wrong is told in
    /// the answer, after what the answer refuses first.
    /// </summary>
    /// <param name="circuitOf">The circuit's id, or a refusal, which the answer then gives as it finds it.</param>
    private CheckedGhost Flown(Ghost ghost, Func<long> circuitOf)
    {
        long circuit;
        string xml;
        try
        {
            (circuit, xml) = database.Read(() =>
            {
                var id = circuitOf();
                return (id, CircuitText(id));
            });
        }
        catch (Refusal)
        {
            return new CheckedGhost(ghost, Circuit: null, Problem: null);
        }
        try
        {
            return new CheckedGhost(FlyableGhost(ghost, xml), circuit, Problem: null);
        }
        catch (Refusal refusal)
        {
            return new CheckedGhost(ghost, circuit, refusal);
        }
    }

    /// <summary>
    /// The ghost of a flight, if it could be flown on the circuit that the answer found; one that another request changed
    /// meanwhile is flown again on it, here.
    /// </summary>
    /// <exception cref="Refusal">"bad ghost": no ship could have flown it on that circuit.</exception>
    private Ghost FlyableGhost(CheckedGhost flown, long circuit) =>
        flown.Circuit != circuit ? FlyableGhost(flown.Ghost, circuit)
        : flown.Problem is { } problem ? throw problem
        : flown.Ghost;

    /// <param name="Circuit">The circuit that it was flown on, if the request's circuit was found.</param>
    /// <param name="Problem">Why no ship could have flown it there, if it could not.</param>
    private sealed record CheckedGhost(Ghost Ghost, long? Circuit, Refusal? Problem);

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
