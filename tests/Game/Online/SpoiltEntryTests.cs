/*
 * Plays the game against a SharedBackend whose scripted answers hold records that cannot be read,
 * and checks what the league still shows. For the offer, LearnOffer first runs one player to
 * capture the server's own answer; Offer then copies it with one circuit or all of them spoilt,
 * and the copy is scripted before the game under test starts. Newcomer creates that game and
 * gathers its log lines about left-out entries in the shared warnings list, which the tests
 * compare with what League holds.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Nebrix.Tests;

/// <summary>One player's spoilt record in a list harms nobody else: it is logged and left out, and the rest are shown.</summary>
public sealed class SpoiltEntryTests : IDisposable
{
    /// <summary>
    /// Ends in a two-second wait so that the league's answers can arrive, and without a line break,
    /// so callers add one before their own steps.
    /// </summary>
    private const string OpenLeague = "run Common/main-menu.drive\nclick EnterLeague\nwait scene OnlineLeague\nwait seconds 2";

    private readonly SharedBackend backend = new();
    /// <summary>
    /// Filled by the log handler in Newcomer. The player that LearnOffer runs is not watched, so
    /// its log cannot upset the counts.
    /// </summary>
    private readonly List<string> warnings = [];

    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    public void Dispose() => backend.Dispose();

    /// <summary>How the first circuit of an offer is spoilt, in its record or in its circuit's text.</summary>
    public static TheoryData<string> CircuitSpoilers => new()
    {
        "position NaN", "off the board", "environment 0.5", "unknown environment", "unknown piece", "material 9", "unreadable text",
        "no numPlayed", "numWin NaN", "record Infinity", "not an object",
    };

    [Theory]
    [MemberData(nameof(CircuitSpoilers))]
    public void A_spoilt_rival_is_left_out_of_the_offer_and_the_others_are_shown(string spoiler)
    {
        var (offer, names) = LearnOffer();
        backend.Scripted["/gm/join_any_match"] = Offer(offer, spoilt: 0, spoiler);

        using var game = Newcomer();
        game.Drive($"{OpenLeague}\nwait text \"{names[1]}\"");

        // The order counts as well: of circuits A, B and C with index 0 spoilt, the league must
        // hold B, then C.
        Assert.Equal(names[1..], League.circuitsToPlay.Select(circuit => circuit.circuitname));
        Assert.False(League.OnlineMessages.isSomebodyActive());
        // The log numbers entries from one, so index 0 is reported as entry 1. The total is not
        // spelt out because it depends on the offer.
        Assert.Contains(warnings, line =>
            line.StartsWith("Left out of \"circuits\": 1 of ", StringComparison.Ordinal) && line.Contains("the first entry 1:"));
    }

    [Fact]
    public void An_offer_of_spoilt_rivals_only_says_that_there_is_none()
    {
        var (offer, names) = LearnOffer();
        backend.Scripted["/gm/join_any_match"] = Offer(offer, spoilt: null, "position NaN");

        using var game = Newcomer();
        game.Drive($"{OpenLeague}\nwait text \"You have beaten every circuit on offer\"");

        Assert.Empty(League.circuitsToPlay);
        // Assert.Single returns the one line it finds, so a whole spoilt list must give a single
        // warning: for three circuits, one line with "3 of 3 entries".
        Assert.Contains($"Left out of \"circuits\": {names.Length} of {names.Length} entries", Assert.Single(warnings));
        Assert.False(League.OnlineMessages.isSomebodyActive());
    }

    [Fact]
    public void A_newcomer_chooses_among_the_rivals_that_can_be_read_and_races_one()
    {
        var (offer, names) = LearnOffer();
        backend.Scripted["/gm/join_any_match"] = Offer(offer, spoilt: 0, "environment 0.5");

        using var game = Newcomer();
        game.Drive($"""
            run Common/enter-league.drive
            click ChooseRivalCircuit Rival1
            wait scene OnlineLeagueSlotView
            click RaceCircuit
            run Common/start-race.drive
            """);
        // Taken after the start script and before the autopilot is on, so the distance below is
        // what the ship covers in the next 15 seconds.
        var start = RacerManager.Player.vehicle.Position;
        game.Drive("autopilot on\nwait seconds 15");

        // Rival1 is the first circuit that could be read, which is names[1] once names[0] is left
        // out. The match sent to the server must carry the same name.
        Assert.Equal(names[1], League.onlineCircuit.circuitname);
        Assert.True(game.World.Scenes.Active.Is(SceneName.Race));
        Assert.True(Vector3.Distance(start, RacerManager.Player.vehicle.Position) > 500f, "The ship has not raced.");
        Assert.Contains($"circuit_name={names[1]}", backend.Heard["/gm/create_match"].Form);
    }

    /// <summary>
    /// Each row has one fault: a record time of NaN, a missing field, a fraction where a count
    /// belongs, or a word in place of a number.
    /// </summary>
    [Theory]
    [InlineData("/gm/get_league_rivals", "ret", """{"idCircuit": "Oval", "idRival": "7", "record": "NaN", "win": "true", "points": 5}""")]
    [InlineData("/gm/get_league_rivals", "ret", """{"idCircuit": "Oval", "idRival": "7", "record": 50, "win": "true"}""")]
    [InlineData("/gm/get_top_league_runners_score", "runners", """{"idNebrixUser": "7", "numPlayed": 1.5, "numWin": 0, "score": 3}""")]
    [InlineData("/gm/get_top_league_runners_score", "runners", """{"numPlayed": 1, "numWin": 0, "score": 3}""")]
    [InlineData("/gm/get_top_league_builders_score", "builders",
        """{"idNebrixUser": "7", "numPlayed": 1, "numWin": 0, "score": 3, "downloads": "many", "likes": 0}""")]
    [InlineData("/gm/get_player_league_prize", "winners", """{"position": "first", "builder": "false"}""")]
    [InlineData("/gm/search_rivals_won", "rivals", """{"circuit": 2}""")]
    public void A_spoilt_entry_of_another_list_is_left_out_alone(string path, string list, string spoilt)
    {
        var (good, shows) = Good(list);
        // The server offers at most two prizes, so there the word lies beyond what the list holds.
        backend.Scripted[path] = SharedBackend.Success($$"""{"{{list}}": [{{spoilt}}, {{good}}, "a word"]}""");

        using var game = Newcomer();
        game.Drive($"{OpenLeague}\nclick AcceptNicknameAndClose\nwait seconds 1\n{shows}");

        Assert.StartsWith($"Left out of \"{list}\": 2 of 3 entries ({(list == "winners" ? 1 : 2)} that cannot be read",
            Assert.Single(warnings));
        Assert.False(League.OnlineMessages.isSomebodyActive());
        // %2C is an escaped comma. Before its hash the form must end in 3, the good entry's id, so
        // the word that follows that entry in the list has added nothing.
        if (list == "rivals") Assert.EndsWith("%2C3", backend.Heard["/gm/join_any_match"].Form.Split("&hash=")[0]);
    }

    [Fact]
    public void A_history_page_of_spoilt_matches_only_says_that_there_is_none()
    {
        backend.Scripted["/gm/get_league_rivals"] = SharedBackend.Success("""{"ret": [{"idCircuit": "Oval"}, []]}""");

        using var game = Newcomer();
        game.Drive($"{OpenLeague}\nclick AcceptNicknameAndClose\nclick ShowLastMatches\nwait text \"No matches on this page yet\"");

        Assert.Empty(League.lastMatchesToPlay);
        Assert.False(League.OnlineMessages.isSomebodyActive());
    }

    /// <summary>A good entry of each list, and the steps that show it.</summary>
    private static (string Entry, string Shows) Good(string list) => list switch
    {
        "ret" => ("""{"idCircuit": "Oval", "idRival": "7", "record": 50, "win": "true", "points": 5}""",
            "click ShowLastMatches\nwait text \"Won\""),
        "runners" => ("""{"idNebrixUser": "7", "numPlayed": 41, "numWin": 0, "score": 3}""",
            "click SwitchLeagueTab PilotsButton\nwait text \"41\""),
        "builders" => ("""{"idNebrixUser": "7", "numPlayed": 1, "numWin": 0, "score": 3, "downloads": 41, "likes": 0}""",
            "click SwitchLeagueTab CreatorsButton\nclick ShowBuilders\nwait text \"41\""),
        "winners" => ("""{"position": 70, "builder": "false"}""", "wait text \"70\"\nwait button ClaimLeaguePrize PilotsResultsPopUp"),
        _ => ("""{"idCircuit2": 3}""", "wait seconds 1"),
    };

    private TestGame Newcomer()
    {
        var game = backend.NewPlayer();
        // Attached once NewPlayer has returned, so lines logged while the game is created are not
        // kept. Case is ignored because the message begins with a capital.
        game.World.Log.Written += line =>
        {
            if (line.Contains("left out", StringComparison.OrdinalIgnoreCase)) warnings.Add(line);
        };
        return game;
    }

    /// <summary>What the server offers a newcomer, and the names of its circuits.</summary>
    private (JsonNode Offer, string[] Names) LearnOffer()
    {
        using (var first = backend.NewPlayer()) first.Drive("run Common/enter-league.drive");
        var offer = JsonNode.Parse(backend.Heard["/gm/join_any_match"].Answer)!;
        var names = offer["data"]!["circuits"]!.AsArray().Select(circuit => (string)circuit!["idCircuit"]!).ToArray();
        Assert.True(names.Length >= 2, "The offer is too short to leave one out.");
        return (offer, names);
    }

    /// <param name="spoilt">The circuit to spoil, or null for all of them.</param>
    private static string Offer(JsonNode offer, int? spoilt, string spoiler)
    {
        // Cloned so that the learnt offer stays whole. Root below leads from the list back to the
        // full answer around it.
        var circuits = offer.DeepClone()["data"]!["circuits"]!.AsArray();
        // Spoil either edits the record in place and returns null, or returns a node that takes
        // the same index, so the number of entries and their order stay as the server gave them.
        for (var index = 0; index < circuits.Count; index++)
            if ((spoilt is null || spoilt == index) && Spoil(circuits[index]!.AsObject(), spoiler) is { } other)
                circuits[index] = other;
        return circuits.Root.ToJsonString();
    }

    /// <returns>What takes the circuit's place, when it is not spoilt where it lies.</returns>
    private static JsonNode? Spoil(JsonObject circuit, string spoiler)
    {
        var xml = (string)circuit["xmlCircuit"]!;
        switch (spoiler)
        {
            case "position NaN": circuit["xmlCircuit"] = Replace(xml, "x=\"[^\"]*\"", "x=\"NaN\""); break;
            case "off the board": circuit["xmlCircuit"] = Replace(xml, "x=\"[^\"]*\"", "x=\"60\""); break;
            case "environment 0.5": circuit["xmlCircuit"] = Replace(xml, "environmentID=\"[^\"]*\"", "environmentID=\"0.5\""); break;
            case "unknown environment": circuit["xmlCircuit"] = Replace(xml, "environmentID=\"[^\"]*\"", "environmentID=\"40\""); break;
            case "unknown piece": circuit["xmlCircuit"] = Replace(xml, "track name=\"[^\"]*\"", "track name=\"t_nowhere\""); break;
            case "material 9": circuit["xmlCircuit"] = Replace(xml, "material=\"[^\"]*\"", "material=\"9\""); break;
            // Half the length, rounded down: 101 characters leave 50, and the closing root tag is
            // lost.
            case "unreadable text": circuit["xmlCircuit"] = xml[..(xml.Length / 2)]; break;
            case "no numPlayed": circuit.Remove("numPlayed"); break;
            case "numWin NaN": circuit["numWin"] = "NaN"; break;
            case "record Infinity": circuit["record"] = "Infinity"; break;
            // "not an object" has no case of its own and ends here, as a misspelt name would.
            default: return JsonValue.Create(7);
        }
        return null;
    }

    private static string Replace(string text, string pattern, string with)
    {
        // The last argument limits the change to the first match, so one position or piece is
        // spoilt and the others stay sound.
        var spoilt = new Regex(pattern).Replace(text, with, 1);
        // A pattern that matches nothing, or a value already in place, would leave the circuit
        // sound and the test without meaning.
        Assert.NotEqual(text, spoilt);
        return spoilt;
    }
}
