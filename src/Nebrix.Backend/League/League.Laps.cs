namespace Nebrix.Backend;

// A league lap is one runner's own. A win whose lap retraces a lap that the server held when the win came (the circuit's
// ghost, which every runner can download; a lap of the game's computer pilots; or a lap of another runner's earlier win
// on that circuit) scores nothing. A win is judged once, as it comes, so a lap sent later never undoes one scored before
// it, and only a lap that scored is kept, so a refused copy stands in nobody's way.
internal sealed partial class League
{
    /// <summary>A runner's wins on a circuit whose laps are kept; a runner needs no more to keep others from sharing them.</summary>
    private const int LapsKeptPerRunner = 4;

    /// <summary>
    /// The laps kept of one circuit's wins. Accounts that fill them with laps really flown only stop the server keeping more;
    /// the circuit's own ghost and the packaged laps are held whatever the store holds.
    /// </summary>
    private const int LapsKeptPerCircuit = 256;

    /// <summary>More samples than any lap of the recorder's has, short of a lap of several minutes: such a lap is not kept.</summary>
    private const int MostSamplesKept = 10_000;

    /// <summary>The laps of the computer pilots' ghosts, which come with every game, a tournament's race lap by lap.</summary>
    private LapTrace[] PackagedLaps => field ??= [
        .. seeds.League.Select(seed => (Seed: seed, Laps: LeagueLaps))
            .Concat(seeds.Tournament.Select(seed => (Seed: seed, Laps: Tournament.Laps)))
            .SelectMany(packaged => packaged.Seed.Ghosts.SelectMany(ghost =>
                LapTrace.LapsOf(ghost.Take!, Course.Of(packaged.Seed.Xml), packaged.Laps))),
    ];

    /// <summary>
    /// Judges a win's lap on a circuit: whether a ship could fly its time there, and which lap that the server holds it
    /// retraces, if any, up to the last lap kept when it was judged. A lap that does not fly is judged by its flight alone.
    /// </summary>
    private LapJudged Lap(CheckedGhost flown, long circuit, double time, string runner)
    {
        var tooFast = RunCheck.ProblemOfTime(time, Course.Of(CircuitText(circuit)), LeagueLaps) is { } problem
            ? new Refusal("no ship flies so fast", problem)
            : null;
        // A lap kept later on this circuit comes after its last one, whatever of other circuits' laps has gone meanwhile.
        var lastKept = database.Number($"SELECT max(rowid) FROM laps WHERE circuit_id = {circuit}") ?? 0;
        if (flown.Ghost.Take is not { } take) return new LapJudged(circuit, null, tooFast, Retraced: null, lastKept);
        var trace = LapTrace.Of(take);
        string? retraced = null;
        if (HasReadableGhost(circuit, out var ghost) && trace.Retraces(LapTrace.Of(Documents.ReadGhost(ghost).Take!)))
            retraced = "the circuit's ghost";
        else if (PackagedLaps.Any(trace.Retraces)) retraced = "a packaged ghost";
        else if (OthersLaps(circuit, runner, after: 0).Any(trace.Retraces)) retraced = "another runner's lap";
        return new LapJudged(circuit, trace, tooFast, retraced, lastKept);
    }

    /// <exception cref="Refusal">The lap retraces one that the server holds and that is not this runner's.</exception>
    private void RequireOwnLap(LapJudged lap, string runner)
    {
        var held = lap.Retraced
            ?? (OthersLaps(lap.Circuit, runner, after: lap.LastKept).Any(lap.Trace!.Retraces) ? "another runner's lap" : null);
        if (held is not null) throw new Refusal("no ship flies so fast", $"its lap retraces {held}");
    }

    private List<LapTrace> OthersLaps(long circuit, string runner, long after) => database.Rows(
        $"SELECT trace FROM laps WHERE circuit_id = {circuit} AND user_id != {runner} AND rowid > {after}",
        row => LapTrace.FromBytes(row.Bytes("trace")));

    /// <summary>What a win's lap was found to be on one circuit.</summary>
    /// <param name="Trace">Its trace, unless its flight could not be read.</param>
    /// <param name="TooFast">Why no ship could fly its claimed time there, if none could.</param>
    /// <param name="Retraced">What lap of the server's it retraces, if any.</param>
    /// <param name="LastKept">The last lap that the server had kept when it was judged.</param>
    private sealed record LapJudged(long Circuit, LapTrace? Trace, Refusal? TooFast, string? Retraced, long LastKept);

    /// <summary>Keeps the lap of a win that scored, while its circuit can be raced, so that no other runner scores with it.</summary>
    private void KeepLap(LapTrace lap, Circuit circuit, string runner)
    {
        database.Execute($"DELETE FROM laps WHERE circuit_id IN (SELECT id FROM circuits WHERE expires <= {Now})");
        var kept = database.Number($"SELECT count(*) FROM laps WHERE circuit_id = {circuit.Id}");
        var mine = database.Number($"SELECT count(*) FROM laps WHERE circuit_id = {circuit.Id} AND user_id = {runner}");
        if (lap.Samples > MostSamplesKept || kept >= LapsKeptPerCircuit || mine >= LapsKeptPerRunner) return;
        database.Execute($"INSERT INTO laps VALUES ({circuit.Id}, {runner}, {lap.ToBytes()})");
    }
}
