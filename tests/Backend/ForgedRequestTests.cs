/*
 * Plays two league players against a test server, one acting under the other's id. Before a test,
 * InitializeAsync registers both, gives the attacker a circuit with a ghost, and opens the
 * victim's match on it. The theory takes a path from Acting, sends it with missing and wrong
 * tokens between two dumps of the server, then sends it once more as its owner. The fact follows
 * that one match through its result. xUnit makes a new instance for every case, so none inherits
 * the records that another changed.
 */
namespace Nebrix.Tests;

/// <summary>
/// Knowing another player's league id is not enough to act for them: every league request that changes a record carries the
/// token of the player whom it names first, and one with a missing or another token changes nothing at all.
/// </summary>
public sealed class ForgedRequestTests : IAsyncLifetime
{
    /// <summary>
    /// Circuits are sent with '#' for every '&lt;', as Upload does too, while ghosts keep their
    /// '&lt;'.
    /// </summary>
    private static readonly string CircuitXml = TestServer.Circuit("Forged").Replace('<', '#');

    private TestServer server = null!;
    /// <summary>
    /// Identity is spread into a form as it stands: the id field comes first and the whole "token="
    /// field is at index 1, which the tests take alone to pair it with another id.
    /// </summary>
    private (string Id, string Password, string[] Identity) victim;
    private (string Id, string Password, string[] Identity) attacker;

    /// <summary>
    /// Each acting path, the field that names the acting player, and the fields after its token. "{rival}" stands for the
    /// attacker, whose circuit "Theirs" the victim races.
    /// </summary>
    public static TheoryData<string, string, string[]> Acting => new()
    {
        { "/gm/update_user_profile", "user_id", ["facebookid=", "pictureurl=", "facebookname=", "facebookfirstname=", "nickname=F"] },
        { "/gm/create_league_circuit", "user_id",
            ["circuit_id=Forged", $"circuit_xml={CircuitXml}", "record=40", "facebook_id=", "nickname=F"] },
        { "/gm/create_league_ghost", "user_id", ["circuit_id=Mine", $"ghost_xml={TestServer.Ghost(40)}"] },
        { "/gm/delete_my_circuit", "user_id", [] },
        { "/gm/update_league_circuit_nickname", "user_id", ["circuit_id=Mine", "nickname=Forged"] },
        { "/gm/update_league_circuit_facebook_id", "user_id", ["circuit_id=Mine", "facebook_id=forged"] },
        { "/gm/download_league_circuit", "me_id", ["user_id={rival}", "circuit_id=Theirs"] },
        { "/gm/like_league_circuit", "me_id", ["user_id={rival}", "circuit_id=Theirs"] },
        { "/gm/unlock_league_ghost", "me_id", ["user_id={rival}", "circuit_id=Theirs"] },
        { "/gm/check_matches", "user_id", [] },
        { "/gm/create_match", "user_id", ["circuit_name=Theirs", "rival_name={rival}"] },
        {
            "/gm/win_match", "me_id",
            ["user_id={rival}", "score=120", "record=38", "circuit_id=Theirs", $"ghost_xml={TestServer.Lap(38)}"]
        },
        { "/gm/lose_match", "me_id", ["user_id={rival}", "record=50", "circuit_id=Theirs"] },
        { "/gm/create_runner_score", "user_id", [] },
        { "/gm/create_builder_score", "user_id", [] },
        { "/gm/get_player_league_prize", "user_id", [] },
        { "/gm/claim_player_prize", "user_id", ["builder=false"] },
    };

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        (victim, attacker) = (await server.Register(), await server.Register());
        // The circuit goes first, because the ghost and the match that follow both name it.
        await Upload(attacker.Identity, "Theirs");
        await server.Data("/gm/create_league_ghost", [.. attacker.Identity, "circuit_id=Theirs", $"ghost_xml={TestServer.Ghost(40)}"]);
        await server.Data("/gm/create_match", [.. victim.Identity, "circuit_name=Theirs", $"rival_name={attacker.Id}"]);

        // A prize from an earlier round, as the end of that round would have left it.
        server.Tamper("INSERT INTO scores VALUES (0, 0, $0, 1, 1, 100, 0, 0, 7)", victim.Id);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [MemberData(nameof(Acting))]
    public async Task Another_players_id_without_their_token_is_refused_and_changes_nothing_and_the_owner_still_acts(
        string path, string playerField, string[] rest)
    {
        // The case that creates a circuit starts without one of the victim's; the others find
        // "Mine" there, which the ghost and the renames refer to.
        if (path != "/gm/create_league_circuit") await Upload(victim.Identity, "Mine");
        if (path is not ("/gm/create_league_circuit" or "/gm/create_league_ghost"))
            await server.Data("/gm/create_league_ghost", [.. victim.Identity, "circuit_id=Mine", $"ghost_xml={TestServer.Ghost(40)}"]);
        // The attacker's id exists only after registration, but the theory's data is static, so
        // the id is filled in here.
        var fields = rest.Select(field => field.Replace("{rival}", attacker.Id)).ToArray();
        var named = $"{playerField}={victim.Id}";
        // Taken after the uploads above, so that only the refused requests lie between the two
        // dumps.
        var before = server.Dump();

        // A form with no token field is answered differently from one whose token is wrong.
        Assert.Equal("bad token", await server.Refusal(path, [named, .. fields]));
        foreach (var token in (string[])[attacker.Identity[1], "token=", $"token={new string('0', 32)}"])
            Assert.Equal("Wrong token", await server.Refusal(path, [named, token, .. fields]));
        Assert.Equal("Wrong token", await server.Refusal(path, [$"{playerField}=", "token=", .. fields]));

        // Compared before the owner's request, which may change records itself.
        Assert.Equal(before, server.Dump());
        // No refusal here shows that the fields were good, so the refusals above came from the
        // token and not from a malformed request.
        Assert.Null(await server.Refusal(path, [.. TestServer.As(playerField, victim.Identity), .. fields]));
    }

    [Fact]
    public async Task Only_the_runner_reports_the_result_of_a_match_and_only_once()
    {
        // A lap of 38 s beats the 40 s ghost on "Theirs"; the loss below, at 50 s, does not.
        string[] result =
            [$"user_id={attacker.Id}", "score=120", "record=38", "circuit_id=Theirs", $"ghost_xml={TestServer.Lap(38)}"];
        string[] loss = [$"user_id={attacker.Id}", "record=50", "circuit_id=Theirs"];
        var asVictim = TestServer.As("me_id", victim.Identity);

        // Sent while the match is still open: had either request closed it, the win below would be
        // answered "no match".
        Assert.Equal("Wrong token",
            await server.Refusal("/gm/lose_match", [$"me_id={victim.Id}", attacker.Identity[1], .. loss]));
        Assert.Equal("Wrong token",
            await server.Refusal("/gm/check_matches", [$"user_id={victim.Id}", attacker.Identity[1]]));

        Assert.Null(await server.Refusal("/gm/win_match", [.. asVictim, .. result]));
        Assert.Equal("no match", await server.Refusal("/gm/win_match", [.. asVictim, .. result]));
        // A loss after the win is not refused, so the history has to show that it changed nothing.
        Assert.Null(await server.Refusal("/gm/lose_match", [.. asVictim, .. loss]));

        var history = (await server.Data("/gm/get_league_rivals", $"me_id={victim.Id}", "pag=0"))["ret"]!.AsArray();
        // Single fails on a second entry as well as on none, so the late loss neither added a
        // result nor overturned the win.
        Assert.Equal("true", (string?)Assert.Single(history)!["win"]);
    }

    private Task Upload(string[] identity, string name) => server.Data("/gm/create_league_circuit", [.. identity,
        $"circuit_id={name}", $"circuit_xml={TestServer.Circuit(name).Replace('<', '#')}", "record=40", "facebook_id=",
        "nickname=B"]);
}
