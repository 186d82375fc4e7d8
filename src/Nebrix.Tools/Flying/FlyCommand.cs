/*
 * Flies circuits with the AI from the command line and fails when too few of them are finished.
 * The constructor declares the options and a validator that demands a single source of circuits.
 * Run then starts one game, which all the flights share, takes the circuits from Courses, narrows
 * them by id and flies them one after another on a ProvingGround. Results go to standard output as
 * JSON lines, and notes on single pieces to standard error.
 */
using System.CommandLine;
using System.Text.Json;

namespace Nebrix.Tools;

/// <summary>Has the AI fly circuits, to prove pieces, levels and handling.</summary>
internal sealed class FlyCommand : ToolCommand
{
    /// <summary>The share of the circuits that must be finished.</summary>
    private const float PassMark = 0.98f;

    private readonly Option<string?> level = new("--level") { HelpName = "ID", Description = "One campaign or daily level" };
    private readonly Option<bool> campaign = new("--campaign") { Description = "Every campaign level" };
    private readonly Option<bool> daily = new("--daily") { Description = "Every daily challenge" };
    private readonly Option<bool> pieces = new("--pieces") { Description = "Every piece, each in a short circuit" };
    private readonly Option<FileInfo?> circuit = new("--circuit") { HelpName = "FILE", Description = "A circuit's XML" };
    private readonly Option<int?> random = new("--random")
    {
        HelpName = "N",
        Description = "Circuits that the editor would allow",
    };
    private readonly Option<int> seed = new("--seed")
    {
        DefaultValueFactory = _ => 1,
        Description = "Seeds the circuits and the lanes",
    };
    private readonly Option<Naves> ship = new("--ship") { Description = "The ship that flies" };
    private readonly Option<string> match = new("--match") { HelpName = "TEXT", Description = "Only the ids that contain this" };
    private readonly Option<bool> trace = new("--trace") { Description = "Tells on standard error how each piece was flown" };

    public FlyCommand() : base("fly", "The AI flies circuits headless; one JSON line for each.", takesGameOptions: true)
    {
        Option[] sources = [level, campaign, daily, pieces, circuit, random];
        foreach (var option in (Option[])[.. sources, seed, ship, match, trace]) Add(option);
        Validators.Add(result =>
        {
            // Implicit is false only for an option that was typed, so a value filled in by default
            // does not count as a source. Both "--daily --pieces" (2) and no source at all (0) are
            // refused before Run.
            if (sources.Count(source => result.GetResult(source) is { Implicit: false }) != 1)
                result.AddError($"Give exactly one of {string.Join(", ", sources.Select(source => source.Name))}.");
        });
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        // Must come before Courses is enumerated, since the circuits are read from the running
        // game.
        using var game = new SimulatedGame(options);
        var ground = new ProvingGround(game);
        var (flown, finished) = (0, 0);
        foreach (var course in Courses(arguments, ground)
            .Where(course => course.uniqueId.Contains(arguments.GetValue(match) ?? "")))
        {
            // The id is folded into the seed letter by letter: seed 1 and the id "AB" give 1 * 31
            // + 65 = 96, then 96 * 31 + 66 = 3042. Unlike string.GetHashCode, this is the same in
            // every process.
            var flight = ground.Fly(course, arguments.GetValue(ship), LaneSeed(course, arguments.GetValue(seed)));
            Console.WriteLine(JsonSerializer.Serialize(flight, JsonSerializerOptions.Web));
            // The JSON leaves the legs out, so this is where they show; a leg with a respawn is
            // told even without --trace.
            foreach (var leg in flight.Legs.Where(leg => leg.Respawns > 0 || arguments.GetValue(trace)))
                Console.Error.WriteLine($"{flight.Id}: {leg}");
            (flown, finished) = (flown + 1, finished + (flight.Finished ? 1 : 0));
        }
        // Without the test for 0, a --match that fits nothing would pass, as 0 < 0 is false. Below
        // 50 circuits a single failure is too many: 48 of 49 falls short of 48.02.
        if (flown == 0 || finished < flown * PassMark) throw new ToolFailure($"{finished} of {flown} circuits were finished.");
    }

    /// <summary>Differs from circuit to circuit, so that all lanes get flown, yet is the same when one is flown alone.</summary>
    private static int LaneSeed(Level course, int seed) => course.uniqueId.Aggregate(seed, (hash, letter) => hash * 31 + letter);

    private IEnumerable<Level> Courses(ParseResult arguments, ProvingGround ground)
    {
        if (arguments.GetValue(campaign)) return Circuits.Campaign();
        if (arguments.GetValue(daily)) return Circuits.Daily();
        if (arguments.GetValue(pieces)) return Circuits.Pieces();
        if (arguments.GetValue(circuit) is { } file) return [Circuits.FromFile(file)];
        if (arguments.GetValue(level) is { } id) return [Circuits.Named(id)];
        return RandomCircuits.Draw(ground, arguments.GetValue(random) ?? 0, arguments.GetValue(seed));
    }
}
