using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Runs the <see cref="QrTrial"/>, the <see cref="RequestTrial"/> and the <see cref="ReplyTrial"/>.</summary>
internal sealed class HostileCommand : ToolCommand
{
    private readonly Option<int> seed = new("--seed") { Description = "The first case" };
    private readonly Option<int> codes = new("--codes") { DefaultValueFactory = _ => 3000, Description = "Spoilt QR texts" };
    private readonly Option<int> replies =
        new("--replies") { DefaultValueFactory = _ => 30, Description = "Spoilt replies to each request that a screen makes" };
    private readonly Option<bool> stalls = new("--stalls")
    {
        DefaultValueFactory = _ => true,
        Description = "Also leaves each request without a whole reply in four ways, and each screen without its server in two",
    };
    private readonly Option<bool> requests = new("--requests") { Description = "Also spoils requests on every path" };
    private readonly Option<bool> runs = new("--runs")
    {
        Description = "Also sends tournament runs, league ghosts, records and wins forged from real ones",
    };
    private readonly Option<string?> screen = new("--screen") { Description = "Only this screen's replies" };
    private readonly Option<string?> request =
        new("--request") { Description = "Only the replies to this request, such as /gm/win_match" };
    private readonly Option<int> wanderers =
        new("--wanderers") { Description = "Monkeys that play for ten minutes each while a quarter of the replies are spoilt" };

    private readonly List<string> failures = [];
    private int tried;

    public HostileCommand()
        : base("hostile", "Spoils QR texts, requests to the server and its replies; fails on a crash, a trap or lost data.")
    {
        Add(seed);
        Add(codes);
        Add(replies);
        Add(stalls);
        Add(requests);
        Add(runs);
        Add(screen);
        Add(request);
        Add(wanderers);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        var first = arguments.GetValue(seed);
        if (arguments.GetValue(codes) is > 0 and var count) TryCodes(first, count);
        if (arguments.GetValue(requests)) Task.Run(() => TryRequests(first)).Wait();
        if (arguments.GetValue(runs)) Task.Run(TryRuns).Wait();
        var (perRequest, withStalls) = (arguments.GetValue(replies), arguments.GetValue(stalls));
        if (perRequest > 0 || withStalls)
            TryReplies(first, perRequest, withStalls, arguments.GetValue(screen), arguments.GetValue(request));

        if (arguments.GetValue(wanderers) is > 0 and var monkeys) Wander(first, monkeys);

        Console.WriteLine($"{tried} cases in all, {failures.Count} failed");
        if (failures.Count > 0) throw new ToolFailure($"Some cases failed:\n{string.Join('\n', failures.Take(50))}");
    }

    private void TryCodes(int first, int count)
    {
        using var trial = new QrTrial();
        var outcomes = Enumerable.Range(first, count).Select(number =>
        {
            tried++;
            try
            {
                return trial.Try(number) ? "taken" : "refused";
            }
            catch (Exception failure)
            {
                Fail($"QR text {number}: {(failure is ToolFailure ? failure.Message : failure)}");
                return "failed";
            }
        }).CountBy(outcome => outcome);
        Console.WriteLine($"QR texts: {string.Join(", ", outcomes.Select(outcome => $"{outcome.Value} {outcome.Key}"))}");
    }

    private async Task TryRuns()
    {
        await using var trial = await ForgedRunTrial.Start();
        foreach (var outcome in (await trial.SendTournamentRuns()).Concat(await trial.SendLeagueRuns()))
        {
            tried++;
            Console.WriteLine($"{outcome.Run}: {(outcome.IsTaken ? "taken" : "refused")}");
            if (!outcome.IsRight) Fail($"The server {(outcome.IsTaken ? "takes" : "refuses")} the {outcome.Run}");
        }
    }

    private async Task TryRequests(int first)
    {
        await using var trial = await RequestTrial.Start();
        foreach (var outcome in await trial.SendSound())
        {
            if (outcome.Failure is { } failure) Fail($"The sound request {outcome.Request} failed: {failure}");
            else if (!outcome.IsAccepted) Console.WriteLine($"The server refuses the sound {outcome.Request}: {outcome.Refusal}");
        }
        var (sent, accepted) = (0, 0);
        await foreach (var outcome in trial.SendSpoilt(first))
        {
            sent++;
            tried++;
            if (outcome.IsAccepted) accepted++;
            if (outcome.Failure is { } failure) Fail($"{outcome.Request}: {failure}");
        }
        var after = await trial.SendSound();
        foreach (var outcome in after.Where(outcome => outcome.Failure is not null))
            Fail($"After the spoilt requests, the sound {outcome.Request} failed: {outcome.Failure}");
        Console.WriteLine($"Requests: {sent} spoilt on {RequestTrial.Requests.Length + RequestTrial.Plain.Length} paths, "
            + $"{accepted} accepted; {after.Count(outcome => outcome.IsAccepted)} of {after.Count} sound ones accepted "
            + "after them");
    }

    private void TryReplies(int first, int perRequest, bool withStalls, string? only, string? onlyRequest)
    {
        using var trial = new ReplyTrial();
        var (total, unheard, stalled) = (0, 0, 0);
        var covered = new HashSet<string>();
        foreach (var screen in ReplyTrial.Screens.Where(screen => only is null || screen.Name == only))
        {
            Dictionary<string, string> heard;
            try
            {
                heard = trial.Learn(screen);
            }
            catch (ToolFailure failure)
            {
                Fail($"The {screen.Name} screen fails with true replies: {failure.Message}");
                continue;
            }
            Console.WriteLine($"The {screen.Name} screen asks {string.Join(", ", heard.Keys.Order())}");

            // A screen that starts the game again asks what the start asks; once is enough.
            var chosen = heard.Where(pair => (onlyRequest is null || pair.Key == onlyRequest) && covered.Add(pair.Key));
            foreach (var (key, reply) in chosen.OrderBy(pair => pair.Key))
            {
                var outcomes = SpoiltReplies.Of(reply, perRequest, first + key.Sum(letter => letter))
                    .Select(spoilt => trial.Try(screen, key, spoilt)).ToList();
                var stalls = withStalls ? Stalls.OfOneRequest.Select(stall => trial.Try(screen, key, stall)).ToList() : [];
                var missed = Report(outcomes, screen) + Report(stalls, screen);
                var failed = outcomes.Concat(stalls).Count(outcome => outcome.Failure is not null);
                (total, unheard, stalled) = (total + outcomes.Count, unheard + missed, stalled + stalls.Count);
                Console.WriteLine(
                    $"  {key}: {outcomes.Count} spoilt, {stalls.Count} stalled, {failed} failed, {missed} not asked for again");
            }
            if (!withStalls || onlyRequest is not null) continue;

            var downs = Stalls.OfTheServer.Select(stall => trial.Try(screen, Stalls.EveryRequest, stall)).ToList();
            Report(downs, screen);
            stalled += downs.Count;
            Console.WriteLine($"  without a server: {downs.Count} tried, {downs.Count(down => down.Failure is not null)} failed");
        }
        Console.WriteLine($"Replies: {total} spoilt and {stalled} stalled, {unheard} of them not asked for again");
    }

    /// <returns>How many of the replies were not asked for.</returns>
    private int Report(List<ReplyTrial.Outcome> outcomes, ReplyTrial.Screen screen)
    {
        foreach (var (index, outcome) in outcomes.Index())
        {
            tried++;
            if (outcome.Failure is { } failure)
                Fail($"{screen.Name}, {outcome.Key}, reply {index} {Shorten(outcome.Reply)}: {failure}");
        }
        return outcomes.Count(outcome => !outcome.WasHeard);
    }

    private void Wander(int first, int monkeys)
    {
        const float Minutes = 10f;
        const double Share = 0.25;
        using var backend = new HostileBackend();
        for (var seed = first; seed < first + monkeys; seed++)
        {
            using var folder = new ScratchFolder();
            var before = backend.SpoiltSoFar;
            backend.SpoilAtRandom(seed, Share);
            try
            {
                using var game = new SimulatedGame(new LaunchOptions(folder.Path) { Backend = backend.Address }, seed);
                new Monkey(game, seed).Play(TimeSpan.FromMinutes(Minutes));
                game.Quit();
            }
            catch (Exception failure)
            {
                Fail($"Monkey {seed}: {(failure is ToolFailure ? failure.Message : failure)}");
            }
            tried += backend.SpoiltSoFar - before;
            Console.WriteLine($"Monkey {seed}: {backend.SpoiltSoFar - before} spoilt replies");
        }
    }

    private static string Shorten(string text) => text.Length > 300 ? text[..300] + "..." : text;

    private void Fail(string line)
    {
        Console.WriteLine(line);
        failures.Add(line);
    }
}
