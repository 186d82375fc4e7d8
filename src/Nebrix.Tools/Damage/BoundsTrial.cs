using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>
/// What a failing server and other players can make the game do, counted: the requests that a failing league draws from an
/// idle menu, the log lines of a reply of a million unreadable entries, and how names that would draw over other rows or
/// shrink to nothing are drawn.
/// </summary>
public sealed class BoundsTrial : IDisposable
{
    /// <summary>A game that asks more often than this has no back-off worth the name.</summary>
    public const int MostRequestsAMinute = 10;

    /// <summary>For the whole visit to the league, the flood's one warning among them.</summary>
    public const int MostLinesOfAFlood = 200;

    private const string RoundTimeLeft = "/gm/get_time_to_end_league";
    private const string Offer = "/gm/join_any_match";
    private const string Profile = "/gm/get_user_profile";
    private const string Ranking = "/api/tournament/ranking_player2";
    private const string Ellipsis = "…";

    private const string AcceptNickname = "wait button AcceptNicknameAndClose\ntype Ace\nclick AcceptNicknameAndClose";

    public static readonly IReadOnlyList<(string What, string Reply, int Status)> FailingLeague =
    [
        ("HTTP 500", "<html><body><h1>500 Internal Server Error</h1></body></html>", 500),
        ("an HTML page", "<!DOCTYPE html><html><body>Bad gateway</body></html>", 200),
        ("a cut reply", """{"success": 1, "data": {"seco""", 200),
        ("a refusal", """{"success": 0, "error": 1, "error_msg": "league closed"}""", 200),
        ("a round that has ended", """{"success": 1, "data": {"seconds": 0}}""", 200),
    ];

    /// <summary>Whether each must be shortened wherever it is shown.</summary>
    public static readonly IReadOnlyList<(string What, string Name, bool IsTooWide)> HostileNames =
    [
        ("line breaks", "Ace\n#2   Zed   00:01.00\n#3   Eve   00:02.00", false),
        ("512 W", new string('W', 512), true),
        ("256 emoji", string.Concat(Enumerable.Repeat("\U0001F600", 256)), true),
        ("stacked accents", string.Concat(Enumerable.Repeat("Z\u0337\u0322\u031B\u031B\u0316\u0330\u0319\u031D\u0313\u0344\u0342\u0315", 64)),
            true),
    ];

    private readonly HostileBackend backend = new();

    public void Dispose() => backend.Dispose();

    /// <returns>The requests for the round's time that the main menu sends in its first and its second minute.</returns>
    public (int First, int Second) RequestsOfAnIdleMenu(string reply, int status)
    {
        using var folder = new ScratchFolder();
        backend.Spoil(RoundTimeLeft, reply, status);
        using var game = Begin(folder, $"given won 0_3\n{ReplyTrial.ToMenu}");
        if (game.World.Scenes.All<TimerLeague>().Count == 0) throw new ToolFailure("The menu shows no league countdown.");

        backend.StopSpoiling();
        backend.Spoil(RoundTimeLeft, reply, status);
        game.RunSeconds(60f);
        var first = backend.StopSpoiling();
        backend.Spoil(RoundTimeLeft, reply, status);
        game.RunSeconds(60f);
        return (first, backend.StopSpoiling());
    }

    /// <returns>The lines logged while the league was entered and the offer came, the flood's warnings, and the log files.</returns>
    public (int Lines, List<string> Warnings, int Files) FloodedOffer()
    {
        using var folder = new ScratchFolder();
        using var game = Begin(folder, $"given won 0_3 tokens 900\n{ReplyTrial.ToMenu}");
        var logged = new List<string>();
        game.World.Log.Written += logged.Add;
        backend.Spoil(Offer, Success($$"""{"circuits": [{{string.Join(",", Enumerable.Repeat("{}", 1_000_000))}}]}"""));
        new Driver(game, TextWriter.Null).Run($"click EnterLeague\nwait scene OnlineLeague\n{AcceptNickname}\nwait seconds 5");
        if (backend.StopSpoiling() == 0) throw new ToolFailure("The league never asked for its offer.");

        var files = Directory.GetFiles(Path.Combine(folder.Path, "logs")).Length;
        return (logged.Count, logged.FindAll(line => line.Contains("\"circuits\"", StringComparison.Ordinal)), files);
    }

    /// <summary>Gives every row of the creators' board and of the tournament's ranking each of the names in turn.</summary>
    /// <param name="shots">Where a picture of each is saved; the game then needs a display.</param>
    /// <returns>What is wrong with the way a name is drawn.</returns>
    public List<string> DrawNames(string? shots)
    {
        var faults = new List<string>();
        using var window = shots is null ? null : new GameWindow(1280, 720, isHidden: true);
        using (var folder = new ScratchFolder())
        {
            using var league = Begin(folder, $"given won 0_3 tokens 900\n{ReplyTrial.ToMenu}\nclick EnterLeague\n"
                + $"wait scene OnlineLeague\n{AcceptNickname}", window);
            foreach (var (what, name, isTooWide) in HostileNames)
            {
                backend.Spoil(Profile, Success(new JsonObject
                {
                    ["profile"] = new JsonObject { ["nickname"] = name, ["facebookid"] = "", ["pictureurl"] = "" },
                }.ToJsonString()));
                Show(league, "click SwitchLeagueTab CreatorsButton\ntry click ShowBuilders\nwait seconds 3", "creators", what);
                faults.AddRange(Judge(league, name, isTooWide, $"The creators' board, {what}"));
                backend.StopSpoiling();
                new Driver(league, TextWriter.Null).Run("click SwitchLeagueTab MatchmakingButton\nwait seconds 2");
            }
        }
        using (var folder = new ScratchFolder())
        {
            using var tournament = Begin(folder, $"given won 0_4 tokens 900\n{ReplyTrial.ToMenu}\n"
                + $"run Common/enter-tournament.drive\n{AcceptNickname}", window);
            var ranking = JsonNode.Parse(backend.Heard[Ranking])!;
            foreach (var (what, name, isTooWide) in HostileNames)
            {
                foreach (var row in ranking["data"]!["ranking"]!.AsArray()) row!["pilot_name"] = name;
                backend.Spoil(Ranking, ranking.ToJsonString());
                Show(tournament, "key Escape\nwait scene Menu\nrun Common/enter-tournament.drive\nwait seconds 2", "ranking", what);
                faults.AddRange(Judge(tournament, name, isTooWide, $"The tournament's ranking, {what}"));
                backend.StopSpoiling();
            }
        }
        return faults;

        void Show(SimulatedGame game, string steps, string screen, string what) => new Driver(game, TextWriter.Null).Run(
            shots is null ? steps : $"{steps}\nshot {Path.Combine(shots, $"{screen} {what}.png")}");
    }

    /// <summary>Each text that shows the name must be one line, no smaller than a name may shrink, and within its room.</summary>
    private static IEnumerable<string> Judge(SimulatedGame game, string name, bool isTooWide, string where)
    {
        game.World.Enter();
        var shown = game.World.Scenes.All<TextMesh>().FindAll(text => text.Text == name);
        if (shown.Count == 0) yield return $"{where}: the name is not shown.";
        foreach (var text in shown)
        {
            var layout = text.Layout;
            if (!text.IsName) yield return $"{where}: \"{text.Owner.Name}\" does not draw it as a name.";
            else if (layout.LineCount != 1) yield return $"{where}: \"{text.Owner.Name}\" draws it on {layout.LineCount} lines.";
            else if (layout.Size < text.Size / 2f) yield return $"{where}: \"{text.Owner.Name}\" shrinks it to {layout.Size}.";
            else if (text.Box.X > 0f && layout.Extent.X > text.Box.X + 0.5f)
                yield return $"{where}: \"{text.Owner.Name}\" draws it {layout.Extent.X} wide in a room of {text.Box.X}.";
            else if (isTooWide && (!layout.Shown.EndsWith(Ellipsis, StringComparison.Ordinal) || layout.Shown.Length < 3))
                yield return $"{where}: \"{text.Owner.Name}\" draws \"{layout.Shown}\".";
        }
    }

    private static string Success(string data) => $$"""{"success": 1, "data": {{data}}}""";

    private SimulatedGame Begin(ScratchFolder folder, string setup, GameWindow? window = null)
    {
        // The same hour of a later week, as the server's time must not run back.
        var start = SimulatedClock.DefaultStart;
        while (start < backend.Clock.GetUtcNow()) start += TimeSpan.FromDays(7);
        var game = new SimulatedGame(new LaunchOptions(folder.Path) { Backend = backend.Address }, now: start, window: window);
        backend.Clock.Follow(game.WallClock);
        new Driver(game, TextWriter.Null).Run(setup);
        return game;
    }
}
