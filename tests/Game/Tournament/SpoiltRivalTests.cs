/*
 * Runs a client against a shared backend whose replies can be recorded and replaced, and spoils
 * rivals in them. Heard holds the answers of an honest first visit; a test edits one, puts it into
 * Scripted and drives the client through the same request again. The results are read from the
 * match, the running race rules and the warnings gathered from the log.
 */
using System.Text.Json.Nodes;

namespace Nebrix.Tests;

/// <summary>A rival whose record or ghost cannot be read is left out of the try, and the others are raced.</summary>
public sealed class SpoiltRivalTests : IDisposable
{
    private readonly SharedBackend backend = new();
    private readonly List<string> warnings = [];
    private readonly TestGame game;

    public SpoiltRivalTests()
    {
        game = new TestGame(backend: backend.Address);
        game.Drive("given won 0_4 tokens 79\nwait scene Menu");
        UserInfoManager.Instance.changePlayerName("Ada");
        // Keeps just the lines that mention being left out, in either letter case, so a later
        // match on a line's opening words also proves that it says so.
        game.World.Log.Written += line =>
        {
            if (line.Contains("left out", StringComparison.OrdinalIgnoreCase)) warnings.Add(line);
        };
    }

    private static TournamentMatchLevel Match => WeekendTournamentManager.Instance.Match;
    private static GhostTournament Rules => (GhostTournament)GameRulesManager.Instance.rules!;

    public void Dispose()
    {
        // The client goes first, so that it does not outlive the server it talks to.
        game.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void A_spoilt_rival_of_a_try_and_of_the_ranking_is_left_out_and_the_others_race()
    {
        // This sound try is needed first because it fills Heard with the replies that are edited
        // below.
        game.Drive("run Common/main-menu.drive\nrun Common/enter-tournament.drive\nrun Common/start-try.drive");
        var rivals = Match.rivals.Select(rival => rival.ghostID).ToList();
        Assert.True(rivals.Count >= 2, "The try has too few rivals to leave one out.");
        var reply = JsonNode.Parse(backend.Heard["/api/tournament/try2"].Answer)!;
        // Text in place of a number spoils the first ghost only, so the expected line-up is the
        // old one from index 1 on.
        reply["data"]!["ghosts"]![0]!["time"] = "NaN";
        backend.Scripted["/api/tournament/try2"] = reply.ToJsonString();
        var ranking = JsonNode.Parse(backend.Heard["/api/tournament/ranking_player2"].Answer)!;
        ranking["data"]!["ranking"]!.AsArray().Insert(0, JsonNode.Parse("""{"position": 1, "pilot_name": "Zed"}"""));
        backend.Scripted["/api/tournament/ranking_player2"] = ranking.ToJsonString();

        // Replies already received are not affected by the scripting, so the race is left and a
        // second try started to request them again.
        game.Drive("wait seconds 1\nkey Escape\nclick ExitRace\nclick ConfirmExit Yes\nwait scene WeekendTournamentScene");
        game.Drive("wait seconds 1\nrun Common/start-try.drive\nautopilot on\nwait seconds 10");

        Assert.Equal(rivals[1..], Match.rivals.Select(rival => rival.ghostID));
        Assert.Equal(rivals.Count - 1, Rules.rals.Count(rival => rival.bStartAnimation));
        Assert.DoesNotContain(WeekendTournamentManager.Instance.rankedPlayers, player => player.name == "Zed");
        Assert.Contains(warnings, line => line.StartsWith("Left out of \"ghosts\": 1 of", StringComparison.Ordinal));
        Assert.Contains(warnings, line => line.StartsWith("Left out of \"ranking\": 1 of", StringComparison.Ordinal));
    }

    [Fact]
    public void Rivals_whose_ghosts_cannot_be_flown_are_left_out_and_the_race_goes_on_without_them()
    {
        // The XML breaks off inside a tag, and since this one reply answers the ghost requests, no
        // rival remains.
        backend.Scripted["/api/ghost/get2"] = SharedBackend.Success("""
            {"ghost": {"ship": "1", "skin": 0, "rgb": 0, "xml": "<gh n=", "ghost_id": "9", "real": "1", "pilot_name": "Zed"}}
            """);

        game.Drive("run Common/main-menu.drive\nrun Common/enter-tournament.drive\nrun Common/start-try.drive\nwait seconds 5");

        Assert.Empty(Match.rivals);
        Assert.Empty(Rules.rals);
        // Losing all rivals must not count as a failed download: the race scene stays active and
        // no loading or error window is open.
        Assert.True(game.World.Scenes.Active.Is(SceneName.Race));
        Assert.False(WeekendTournamentManager.Instance.LoadingAndErrorGUI.isSomebodyActive());
        Assert.Contains(warnings, line => line.StartsWith("The ghost of", StringComparison.Ordinal));

        // Three rivals, none of whom can be flown: the versus screen puts up no pedestal for the third.
        var reply = JsonNode.Parse(backend.Heard["/api/tournament/try2"].Answer)!;
        var ghosts = reply["data"]!["ghosts"]!.AsArray();
        // The loop below clones the first ghost, so there has to be one. A clone is needed because
        // a JsonNode can have only one parent.
        Assert.NotEmpty(ghosts);
        while (ghosts.Count < 3) ghosts.Add(ghosts[0]!.DeepClone());
        backend.Scripted["/api/tournament/try2"] = reply.ToJsonString();
        game.Drive("wait seconds 1\nkey Escape\nclick ExitRace\nclick ConfirmExit Yes\nwait scene WeekendTournamentScene\n" +
            "wait seconds 1\nclick RaceTournament GoButton\nwait scene Menu Naves\nclick ConfirmShip\nwait seconds 1");
        var versus = Assert.Single(game.World.Scenes.All<LoadingScreenWeekly>());
        Assert.False(versus.thirdPedestal.IsActive, "A pedestal stands for a rival who is not raced.");
    }
}
