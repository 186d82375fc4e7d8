using System.CommandLine;
using System.Text.Json;

namespace Nebrix.Tools;

/// <summary>Flies the honest races off the racing line by keys, and keeps each ghost with its circuit.</summary>
internal sealed class FlightsCommand : ToolCommand
{
    private readonly Argument<DirectoryInfo> folder = new("OUTDIR") { Description = "Where the flights are written" };
    private readonly Option<string> match = new("--match") { HelpName = "TEXT", Description = "Only the names that contain this" };

    public FlightsCommand() : base("flights", "Flies honest races by keys; writes each ghost, its circuit and its laps.",
        takesGameOptions: true)
    {
        Add(folder);
        Add(match);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        var output = arguments.GetValue(folder)!;
        var unfinished = 0;
        foreach (var flight in HonestFlights.All().Where(flight => flight.Name.Contains(arguments.GetValue(match) ?? "")))
        {
            // Each in a game of its own, so that any one of them can be flown again alone and come out the same.
            using var game = new SimulatedGame(options);
            var flown = new KeyFlights(game).Fly(flight);
            Console.WriteLine(JsonSerializer.Serialize(
                new { flown.Name, flown.Finished, flown.LapTimes, flown.Respawns, flown.RespawnPresses, flown.Spins },
                JsonSerializerOptions.Web));
            if (flown.Finished) FlightFiles.Write(output, flown);
            else unfinished++;
        }
        if (unfinished > 0) throw new ToolFailure($"{unfinished} flights were not finished.");
    }
}
