/*
 * Pins the exact forms that the game posts to its server, from field order and number format to
 * hash, and which replies it acts on. The constructor scripts an account with id 17 and token tk,
 * then starts a game that registers with it and runs to the menu. Tests call the account or league
 * managers directly and read the posted form through Form, which first runs two frames so that the
 * request can go out. A changed field, order or format shows up as a different form or hash.
 */
namespace Nebrix.Tests;

/// <summary>The hashes here were made with md5sum, from the texts in the forms and the default salt.</summary>
public sealed class WireTests : IDisposable
{
    private readonly SharedBackend backend = new();
    private readonly TestGame game;
    private readonly string registration;

    public WireTests()
    {
        // Must be in place before the game is created, since it registers while starting.
        // Registration and login get the same answer, with a number for the id and a string for
        // data_version.
        backend.Scripted["/api/register2"] = backend.Scripted["/api/login2"] =
            SharedBackend.Success("""{"user": {"id": 17, "password": "pw", "token": "tk", "data_version": "4"}}""");
        game = new TestGame(backend: backend.Address);
        game.RunUntilScene("Menu");

        // The account binds its game centre id with a second post to the same path, which may come in the same frame.
        registration = backend.HeardFirst["/api/register2"];
    }

    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    /// <summary>
    /// The game goes first, so that it does not outlive the server it talks to.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void The_account_sends_its_fields_and_hashes_each_in_their_own_order()
    {
        Assert.Matches("^device_id=060620261000[0-9]{12}&device_type=pc&hash=[0-9a-f]{32}$", registration);
        // Heard holds the latest post to a path, here the one that binds the game centre id, while
        // registration was kept from the first.
        Assert.Matches("^user_id=17&token=tk&gamecenter_id=local-[0-9a-f]{32}&device_type=pc&hash=", Form("/api/register2"));
        var account = LoginUserManager.Instance;
        account.Run(account.RegisterUserFacebook("f9"));
        account.Run(account.AddGameTime(612.5f));
        account.Run(account.SetProgress("<a/>"));
        account.Run(account.GetGlobal("energytoadd"));

        Assert.Equal("user_id=17&token=tk&facebook_id=f9&device_type=pc&hash=1ff61330a0d42cc0f343d25a9827bcff",
            Form("/api/register2"));
        Assert.Equal("user_id=17&token=tk&add=612.5&hash=4d116082f6d7e6dcc15a11cca2fe6c4a", Form("/api/game_time"));
        // The data version sent is one above the 4 that the server gave at registration.
        Assert.Equal("user_id=17&token=tk&data_version=5&xml=%3Ca%2F%3E&hash=1fe31d443ef20984147a378ebf1de73c",
            Form("/api/set_progress2"));
        // The whole form is compared, so this request must go out without a hash.
        Assert.Equal("user_id=17&token=tk&code=energytoadd", Form("/api/get_global"));
    }

    [Fact]
    public void The_league_sends_times_and_id_lists_in_their_own_forms()
    {
        backend.Scripted["/gm/search_rivals_won"] =
            SharedBackend.Success("""{"rivals": [{"idCircuit2": 3}, {"idCircuit2": "12"}]}""");
        backend.Scripted["/gm/join_friend_match"] = SharedBackend.Success("""{"circuits": []}""");
        // The friend id with a comma in it would break the quoted list, and is expected to be
        // missing from the form below.
        League.myfacebook.friends = ["5", "a,b", "8"];
        LeagueFunctionsManager.StartLeagueSession();
        game.RunUntilScene(SceneName.League);
        game.RunSeconds(0.5f);

        // The player's own id leads both lists. Account ids are quoted and circuit ids are not,
        // and 3 and "12" from the reply come out alike.
        Assert.Equal("num=2&facebook_ids='17','5','8'&exclude_id_circuits='17',3,12&hash=995b0acd0bbc334f675ebcc8618854a9",
            Uri.UnescapeDataString(Form("/gm/join_friend_match")));
        Assert.Equal("hash=c7c9525826bcd9c074cf42ad4477b830", Form("/gm/get_time_to_end_league"));

        League.viewMode = OnlineModeSlotView.matchCircuit;
        League.onlineCircuit = new() { idCreatorUser = "9", circuitSlot = new() { circuit_name = "Loop" } };
        League.WinMatch(35.123f, 144, "<gh/>", _ => { });
        League.LoseMatch(35.123f, () => { });

        Assert.Equal(
            "me_id=17&token=tk&user_id=9&score=144&record=35.123&circuit_id=Loop&ghost_xml=%3Cgh%2F%3E"
            + "&hash=4e647a687d33e93bafbf672297d0af5c",
            Form("/gm/win_match"));
        // The same float is written in two ways: a win sends 35.123, a loss sends it widened to a
        // double with 15 significant digits, 35.1230010986328.
        Assert.Equal("me_id=17&token=tk&user_id=9&record=35.1230010986328&circuit_id=Loop&hash=ff70ba75ee437e3a5fadc29338e2935d",
            Form("/gm/lose_match"));
    }

    [Fact]
    public void A_league_request_that_acts_carries_the_token_after_the_players_id_and_none_is_sent_without_a_token()
    {
        LeagueFunctionsManager.StartLeagueSession();
        game.RunUntilScene(SceneName.League);
        game.RunSeconds(0.5f);

        Assert.StartsWith("user_id=17&token=tk&facebookid=&pictureurl=", Form("/gm/update_user_profile"));
        Assert.Matches("^user_id=17&token=tk&hash=[0-9a-f]{32}$", Form("/gm/check_matches"));
        Assert.Matches("^user_id=17&hash=[0-9a-f]{32}$", Form("/gm/search_rivals_won"));

        League.viewMode = OnlineModeSlotView.matchCircuit;
        League.onlineCircuit = new() { idCreatorUser = "9", circuitname = "Loop", circuitSlot = new() { circuit_name = "Loop" } };
        League.DownloadCircuit();
        League.CreateMatch();
        League.ClaimPrize(new OnlinePrize(70, builder: false), League.Owner);
        League.getPlayerRewards();
        // Mind whose id is whose: here me_id is the player and user_id the circuit's creator,
        // while create_match below puts the player in user_id and the creator in rival_name.
        Assert.Equal("me_id=17&token=tk&user_id=9&circuit_id=Loop&hash=bad64e76beafa18573aebaa8fa515e67",
            Form("/gm/download_league_circuit"));
        Assert.StartsWith("user_id=17&token=tk&circuit_name=Loop&rival_name=9&hash=", Form("/gm/create_match"));
        Assert.StartsWith("user_id=17&token=tk&builder=false&hash=", Form("/gm/claim_player_prize"));
        Assert.Matches("^user_id=17&token=tk&hash=[0-9a-f]{32}$", Form("/gm/get_player_league_prize"));

        // The server knows no player 17, so each of these ends in the connection error.
        game.RunSeconds(4);
        // The error must be gone by now, or the last check of this test could be met by the
        // earlier failures.
        Assert.False(League.OnlineMessages.Error.IsActive);
        LoginUserManager.Instance.userToken = "";
        // Cleared so that the list of paths below holds what was sent after the token was taken
        // away.
        backend.Heard.Clear();
        League.CheckMatches();
        League.DownloadCircuit();
        League.WinMatch(35f, 144, "<gh/>", _ => Assert.Fail("A win was taken without a token."));
        League.GetCircuitsToPlay();
        game.RunFrames(3);

        // The offer only reads, so it is still asked for.
        Assert.Equal(["/gm/join_any_match", "/gm/join_friend_match", "/gm/search_rivals_won"], backend.Heard.Keys.Order());
        // The requests that were held back for want of a token must tell the player so.
        Assert.True(League.OnlineMessages.Error.IsActive);
    }

    /// <summary>
    /// 7 means that the reply was applied, and 2 is the value left standing when it is not. Success
    /// may be 1 or "1" but not true, an error of "0" does no harm, and an unreadable value is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("""{"success": 1, "data": {"global": {"code": "energytoadd", "value": 7}}}""", 7)]
    [InlineData("""{"success": "1", "error": "0", "data": {"global": {"code": "energytoadd", "value": "7"}}}""", 7)]
    [InlineData("""{"success": 1, "error": 1, "data": {"global": {"code": "energytoadd", "value": 7}}}""", 2)]
    [InlineData("""{"success": true, "data": {"global": {"code": "energytoadd", "value": 7}}}""", 2)]
    [InlineData("""{"success": 1, "data": {"global": {"code": "energytoadd", "value": "many"}}}""", 2)]
    [InlineData("""{"success": 1, "data": null}""", 2)]
    [InlineData("<html>Bad gateway</html>", 2)]
    public void Only_a_clear_and_readable_success_is_applied(string reply, int energy)
    {
        backend.Scripted["/api/get_global"] = reply;
        LoginUserManager.Instance.Run(LoginUserManager.Instance.GetGlobal("energytoadd"));
        game.RunFrames(2);

        Assert.Equal(energy, UserInfoManager.Instance.energyToAdd);
    }

    private string Form(string path)
    {
        game.RunFrames(2);
        return backend.Heard[path].Form;
    }
}
