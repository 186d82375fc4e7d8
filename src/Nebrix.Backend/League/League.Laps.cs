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

    /// <exception cref="Refusal">The lap retraces one that the server holds and that is not this runner's.</exception>
    private void RequireOwnLap(LapTrace lap, Circuit circuit, string runner)
    {
        if (RetracedLap(lap, circuit, runner) is { } held) throw new Refusal("no ship flies so fast", $"its lap retraces {held}");
    }

    private string? RetracedLap(LapTrace lap, Circuit circuit, string runner)
    {
        if (HasReadableGhost(circuit.Id, out var ghost) && lap.Retraces(LapTrace.Of(Documents.ReadGhost(ghost).Take!)))
            return "the circuit's ghost";
        if (PackagedLaps.Any(lap.Retraces)) return "a packaged ghost";
        var others = database.Rows($"SELECT trace FROM laps WHERE circuit_id = {circuit.Id} AND user_id != {runner}",
            row => LapTrace.FromBytes(row.Bytes("trace")));
        return others.Any(lap.Retraces) ? "another runner's lap" : null;
    }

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
