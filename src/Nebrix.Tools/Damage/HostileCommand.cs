using System.CommandLine;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Runs the <see cref="QrTrial"/>, the <see cref="RequestTrial"/>, the <see cref="ReplyTrial"/> and the <see cref="BoundsTrial"/>,
/// and on request the <see cref="ForgedRunTrial"/>, the <see cref="PictureTrial"/>, the <see cref="RedirectTrial"/> and the
/// <see cref="FloodTrial"/> with the <see cref="HeldUploadTrial"/>.
/// </summary>
internal sealed class HostileCommand : ToolCommand
{
    private readonly Option<int> seed = new("--seed") { Description = "The first case" };
    private readonly Option<int> codes = new("--codes") { DefaultValueFactory = _ => 3000, Description = "Spoilt QR texts" };
    private readonly Option<int> replies =
        new("--replies") { DefaultValueFactory = _ => 30, Description = "Spoilt replies to each request that a screen makes" };
    private readonly Option<bool> stalls = new("--stalls")
    {
        DefaultValueFactory = _ => true,
        Description = "Leaves each request without a whole reply in four ways, and each screen without its server in two; on "
            + "unless --stalls false",
    };
    private readonly Option<bool> requests = new("--requests")
    {
        Description = "Also spoils requests on every path, forges league requests, inflates counts and sends unfit names",
    };
    private readonly Option<bool> runs = new("--runs")
    {
        Description = "Also sends tournament runs, league ghosts, records and wins forged from real ones",
    };
    private readonly Option<string?> screen = new("--screen") { Description = "Only this screen's replies" };
    private readonly Option<string?> request =
        new("--request") { Description = "Only the replies to this request, such as /gm/win_match" };
    private readonly Option<bool> bounds = new("--bounds")
    {
        DefaultValueFactory = _ => true,
        Description = "Counts the requests of a failing league, the log of a flooded reply and how hostile names are drawn; on "
            + "unless --bounds false",
    };
    private readonly Option<string?> shots =
        new("--shots") { HelpName = "DIR", Description = "Saves a picture of each hostile name's screen here; needs a display" };
    private readonly Option<int> wanderers =
        new("--wanderers") { Description = "Monkeys that play for ten minutes each while a quarter of the replies are spoilt" };
    private readonly Option<bool> bombs = new("--bombs")
    {
        Description = "Also shows a newcomer the league's boards with small pictures, and with 8000 x 8000 ones of each kind of "
            + "PNG, and tells the peak memory of each",
    };
    private readonly Option<string?> pictureVictim = new(PictureTrial.VictimFlag) { Hidden = true };
    private readonly Option<bool> redirects =
        new("--redirects")
        {
            Description = "Also redirects pictures and a league request to plain HTTP off this machine, and to another server on it",
        };
    private readonly Option<int> flood = new("--flood")
    {
        Description = "Also sends this many uploads of 10 MB at once, and of documents of tiny elements as long as their kind may be, "
            + "and registrations beside them, to each path that takes a document, each to a server of its own, from one address and from many, and tells its peak memory and the "
            + "registrations' longest wait; documents nested as deep as they can be to another, and how soon each is refused; "
            + "100 registrations at once to a third; and, to servers of their own, an honest tournament run beside idle "
            + "uploads from another address, and thousands of stalled short bodies",
    };

    /// <summary>What the server may come to under the flood, and what a registration beside it may wait.</summary>
    private const long MostFloodedMb = 400;
    private static readonly TimeSpan LongestRegistration = TimeSpan.FromSeconds(1);

    /// <summary>Far less than the half minute that an upload may take to arrive, with hundreds sent from one process.</summary>
    private static readonly TimeSpan LongestRefusal = TimeSpan.FromSeconds(5);

    /// <summary>"At once", with room for the seconds that merely sending the longest of them takes.</summary>
    private static readonly TimeSpan LongestDeepRefusal = TimeSpan.FromSeconds(3);

    /// <summary>What the game waits for a tournament run's answer.</summary>
    private static readonly TimeSpan HeldRun = TimeSpan.FromSeconds(20);

    /// <summary>A script's burst of sign-ups, beside the flood.</summary>
    private const int SignUpsAtOnce = 100;

    /// <summary>What a game shown bombs may take beyond one shown small pictures.</summary>
    private const long MostBombMb = 50;

    private readonly List<string> failures = [];
    private int tried;

    public HostileCommand()
        : base("hostile", "Spoils QR texts, the server's replies and, with --requests, the requests to it; fails on a crash, "
            + "a trap or lost data. Plain, it takes about half an hour.")
    {
        Add(seed);
        Add(codes);
        Add(replies);
        Add(stalls);
        Add(requests);
        Add(runs);
        Add(screen);
        Add(request);
        Add(bounds);
        Add(shots);
        Add(wanderers);
        Add(bombs);
        Add(pictureVictim);
        Add(redirects);
        Add(flood);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        if (arguments.GetValue(pictureVictim) is { } kind)
        {
            PictureTrial.Show(kind);
            return;
        }
        var first = arguments.GetValue(seed);
        if (arguments.GetValue(codes) is > 0 and var count) TryCodes(first, count);
        if (arguments.GetValue(requests)) Task.Run(() => TryRequests(first)).Wait();
        if (arguments.GetValue(runs)) Task.Run(TryRuns).Wait();
        var (perRequest, withStalls) = (arguments.GetValue(replies), arguments.GetValue(stalls));
        if (perRequest > 0 || withStalls)
            TryReplies(first, perRequest, withStalls, arguments.GetValue(screen), arguments.GetValue(request));

        if (arguments.GetValue(bounds)) TryBounds(arguments.GetValue(shots));
        if (arguments.GetValue(wanderers) is > 0 and var monkeys) Wander(first, monkeys);
        if (arguments.GetValue(bombs)) ShowBombs();
        if (arguments.GetValue(redirects)) TryRedirects();
        if (arguments.GetValue(flood) is > 0 and var uploads) Flood(uploads);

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
        foreach (var outcome in (await trial.SendTournamentRuns()).Concat(await trial.SendLeagueRuns())
            .Concat(await ForgedRunTrial.SendLimits()).Concat(await ForgedRunTrial.SendWins()))
        {
            tried++;
            Console.WriteLine($"{outcome.Run}: {(outcome.IsTaken ? "taken" : "refused")}{(outcome.Detail == "" ? "" : $", {outcome.Detail}")}");
            if (!outcome.IsRight) Fail($"The server {(outcome.IsTaken ? "takes" : "refuses")} the {outcome.Run}");
        }
        foreach (var circuit in await RiderTrial.Ride())
        {
            tried++;
            var honest = circuit.Honest is { } kept ? $"{kept.Time:0.00} s by keys ({kept.Name})" : "none kept";
            var fastest = circuit.Fastest is { } rider ? $"{rider.Time:0.00} s ({rider.Name}), sent: {circuit.Wire}" : "none taken";
            Console.WriteLine($"Riders of tournament circuit {circuit.Folder}: packaged fastest {circuit.Packaged:0.00} s, "
                + $"honest fastest {honest}; {circuit.Taken} of {circuit.Riders} riders taken, {circuit.Stuck} stuck; "
                + $"fastest taken {fastest}");
            if (!circuit.Holds)
                Fail($"A rider of tournament circuit {circuit.Folder} is taken at {circuit.Fastest?.Time:0.00} s, faster than "
                    + $"{RiderTrial.Bound} of the computer pilots' {circuit.Packaged:0.00} s");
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
        foreach (var (kind, outcomes) in ((string, List<RequestTrial.Outcome>)[])[("forged tokens", await trial.SendForged()),
            ("inflated counts", await trial.SendInflation()), ("names with line breaks", await trial.SendNames())])
        {
            tried += outcomes.Count;
            foreach (var outcome in outcomes.Where(outcome => outcome.Failure is not null))
                Fail($"{outcome.Request}: {outcome.Failure}");
            var answered = outcomes.Count(outcome => outcome.Failure is null);
            Console.WriteLine($"Requests with {kind}: {outcomes.Count} sent, {answered} answered as they must be");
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

    private void TryBounds(string? shots)
    {
        using var trial = new BoundsTrial();
        foreach (var (what, reply, status) in BoundsTrial.FailingLeague)
        {
            tried++;
            var (first, second) = trial.RequestsOfAnIdleMenu(reply, status);
            Console.WriteLine($"An idle menu, the league's countdown answered with {what}: {first} requests in the first minute, "
                + $"{second} in the second");
            if (Math.Max(first, second) > BoundsTrial.MostRequestsAMinute)
                Fail($"An idle menu asks the failing league {Math.Max(first, second)} times a minute ({what}).");
        }

        tried++;
        var (lines, warnings, files) = trial.FloodedOffer();
        Console.WriteLine($"An offer of a million unreadable circuits: {lines} lines logged in the league, {warnings.Count} of "
            + $"them about it, {files} log file(s): {string.Join(" | ", warnings)}");
        if (lines > BoundsTrial.MostLinesOfAFlood || warnings.Count != 1 || files != 1)
            Fail($"A flooded offer logs {lines} lines, {warnings.Count} about the offer, in {files} file(s).");

        if (shots is not null) Directory.CreateDirectory(shots);
        var faults = trial.DrawNames(shots);
        tried += BoundsTrial.HostileNames.Count * 2;
        Console.WriteLine($"Hostile names on the creators' board and the tournament's ranking: {faults.Count} faults");
        faults.ForEach(Fail);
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

    private void ShowBombs()
    {
        var (small, bombs) = PictureTrial.Run();
        Console.WriteLine($"Pictures: a game sent {small.Pictures} small ones peaked at {small.PeakMb} MB, and showed {small.Shown} "
            + "on the last board");
        foreach (var (kind, bomb) in bombs)
        {
            tried++;
            Console.WriteLine($"Pictures: one sent {bomb.Pictures} {kind} PNGs of {PictureTrial.BombSide} x {PictureTrial.BombSide} "
                + $"({bomb.BombBytes >> 10} KB each) peaked at {bomb.PeakMb} MB, {bomb.PeakMb - small.PeakMb} MB more, and "
                + $"showed {bomb.Shown}");
            if (bomb.Shown == 0 || bomb.Shown != small.Shown) Fail($"The {kind} bombs did not show as small pictures do.");
            if (bomb.PeakMb - small.PeakMb > MostBombMb)
                Fail($"The {kind} bombs took {bomb.PeakMb - small.PeakMb} MB more than small pictures, over {MostBombMb} MB.");
        }
    }

    private void TryRedirects()
    {
        if (RedirectTrial.Run() is not { } outcomes)
        {
            Console.WriteLine("Redirects: this machine has no address but its loopback, so none were tried.");
            return;
        }
        foreach (var outcome in outcomes)
        {
            tried++;
            Console.WriteLine(
                $"Redirects: {outcome.Redirected} of {outcome.Key} sent on to {outcome.Trap}, {outcome.Arrived} arrived there");
            if (outcome.Failure is { } failure) Fail($"Redirecting {outcome.Key} to {outcome.Trap}: {failure}");
            if (outcome.Redirected == 0) Fail($"The game never asked for {outcome.Key}, so nothing was redirected.");
            if (outcome.ShouldArrive != outcome.Arrived > 0)
                Fail($"{outcome.Key} redirected to {outcome.Trap} {(outcome.ShouldArrive ? "never arrived" : "was followed")}.");
        }
    }

    private void Flood(int uploads)
    {
        const int Megabytes = 10;
        tried++;
        foreach (var figures in Task.Run(() => FloodTrial.Run(uploads, Megabytes).ToBlockingEnumerable().ToList()).Result)
        {
            var flooded = $"{figures.Path} from {figures.Addresses} address(es)";
            Console.WriteLine($"Flood: {uploads} uploads of {figures.Filling} to {flooded} took the server from "
                + $"{figures.IdleMb} MB to a peak of {figures.PeakMb} MB in {figures.FloodTook.TotalSeconds:0.0} s; "
                + $"{figures.UploadsAnswered} answered, {figures.UploadsRefused} refused unread within "
                + $"{figures.LongestRefusal.TotalMilliseconds:0} ms; the longest of {figures.Registrations} registrations "
                + $"beside them took {figures.LongestRegistration.TotalMilliseconds:0} ms");
            if (figures.PeakMb > MostFloodedMb) Fail($"Under {flooded}, the server's memory went over {MostFloodedMb} MB.");
            if (figures.LongestRegistration > LongestRegistration) Fail($"Beside {flooded}, a registration waited over a second.");
            if (figures.UploadsAnswered + figures.UploadsRefused < uploads)
                Fail($"Only {figures.UploadsAnswered + figures.UploadsRefused} of the uploads to {flooded} were answered or refused.");
            if (figures.LongestRefusal > LongestRefusal)
                Fail($"An upload to {flooded} waited over {LongestRefusal.TotalSeconds} s for its refusal.");
        }

        tried++;
        foreach (var (refusal, registration) in Task.Run(FloodTrial.DeepDocuments).Result)
        {
            Console.WriteLine($"Deep document: refused in {refusal.TotalMilliseconds:0} ms; the longest registration beside it "
                + $"took {registration.TotalMilliseconds:0} ms");
            if (refusal > LongestDeepRefusal) Fail($"A deep document took over {LongestDeepRefusal.TotalSeconds} s to refuse.");
            if (registration > LongestRegistration) Fail("A registration beside a deep document waited over a second.");
        }

        tried++;
        var opened = Task.Run(() => FloodTrial.SignUps(SignUpsAtOnce)).Result;
        Console.WriteLine($"Sign-ups: {SignUpsAtOnce} registrations at once from one address opened {opened} accounts");
        if (opened > ServerOptions.DefaultAccountsPerHour)
            Fail($"One address opened {opened} accounts, over the {ServerOptions.DefaultAccountsPerHour} of an hour.");

        HoldUploadsBack();
    }

    /// <summary>Idle uploads beside an honest run, and stalled short bodies, told with what the server made of them.</summary>
    private void HoldUploadsBack()
    {
        foreach (var idle in (int[])[0, 1, 17])
        {
            tried++;
            var run = Task.Run(() => HeldUploadTrial.HonestRun(idle)).Result;
            Console.WriteLine($"Held uploads: an honest run beside {idle} idle uploads from another address took "
                + $"{run.Run.TotalMilliseconds:0} ms ({Shortened(run.Answer)}); {run.RefusedAtOnce} of them refused at once, the "
                + $"last let go {(run.LetGo is { } letGo ? $"after {letGo.TotalSeconds:0.0} s" : "never while watched")}");
            if (run.Run > HeldRun) Fail($"An honest run beside {idle} idle uploads took over {HeldRun.TotalSeconds} s.");
        }
        foreach (var (stalled, addresses) in ((int, int)[])[(2000, 1), (4000, 1), (4000, 1000)])
        {
            tried++;
            var stall = Task.Run(() => HeldUploadTrial.StalledBodies(stalled, addresses)).Result;
            Console.WriteLine($"Stalled bodies: {stalled} from {addresses} address(es) took the server from {stall.IdleMb} MB to "
                + $"a peak of {stall.PeakMb} MB; it held {stall.Held} of them, the last let go "
                + $"{(stall.LetGo is { } letGo ? $"after {letGo.TotalSeconds:0.0} s" : "never while watched")}");
            if (stall.PeakMb > MostFloodedMb) Fail($"The server's memory went over {MostFloodedMb} MB.");
            if (stall.LetGo is null) Fail("The server held a stalled body for as long as it was watched.");
        }
    }

    private static string Shortened(string reply) => reply.Length > 80 ? reply[..80] + "..." : reply;


    private static string Shorten(string text) => text.Length > 300 ? text[..300] + "..." : text;

    private void Fail(string line)
    {
        Console.WriteLine(line);
        failures.Add(line);
    }
}
