/*
 * Plays the game against a backend and checks accounts, names, promo codes, and the ways into the
 * league and the tournament. Tests steer the player with Drive scripts and the server through
 * SharedBackend: an entry in Scripted replaces the answer for its path, and removing it lets the
 * server answer for itself again. Heard holds what was sent to a path and what came back, and
 * Asked counts the requests. A restart keeps the game's data folder, so what is true afterwards
 * came from storage or from the server.
 */
namespace Nebrix.Tests;

public sealed class AccountTests
{
    private const string RenamePath = "/api/update_info2";
    private const string TooManyAccounts = """{"success": "0", "error": "1", "error_msg": "too many accounts from this address"}""";
    /// <summary>
    /// Drive steps that wait for the player's notice about the refusal and close it; while it is
    /// open the scripts below do not go on.
    /// </summary>
    private const string Refused = "wait text \"Too many accounts were opened from your network\"\nclick ClosePopUp Notice";

    /// <summary>
    /// Looked up at each use, because a restart replaces the manager and a kept reference would
    /// show the old account.
    /// </summary>
    private static LoginUserManager Account => LoginUserManager.Instance;

    [Fact]
    public void The_account_outlasts_a_restart_and_no_file_holds_its_secrets()
    {
        using var backend = new SharedBackend();
        using var game = new TestGame(backend: backend.Address);
        game.RunUntilScene("Menu");
        // Taken before the restart, as the login there may bring a new token; both tokens are
        // searched for below.
        var (id, firstToken, password) = (Account.userID, Account.userToken, game.World.Single<ISecrets>()!.Read("UserPass"));
        UserInfoManager.Instance.changePlayerName("Maya");
        game.RunFrames(2);

        game.Drive("restart\nwait scene Menu");

        Assert.Equal((id, true, "Maya"), (Account.userID, Account.loggedIn, UserInfoManager.Instance.GetPlayerName()));
        // The login after the restart must send the stored id and password, which shows that the
        // account was reused and not made again.
        Assert.StartsWith($"user_id={id}&password={password}&device_type=pc&device=", backend.Heard["/api/login2"].Form);
        string[] secrets =
            [password, firstToken, Account.userToken, BuildSettings.Current.HashSalt, BuildSettings.Current.SaveKey];
        // The game is ended first, so that what it writes on closing is searched too.
        game.Quit();
        foreach (var file in Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories))
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, File.ReadAllText(file)));
        // The password's file may be read and written by its owner alone. Windows has no such mode
        // bits to ask for.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode($"{game.DataFolder}/services/UserPass.secret"));
    }

    /// <summary>
    /// The first three answers mean that the account cannot be used, so a new installation id and a
    /// new account follow. Any other refusal keeps the id and leaves the player logged out, to try
    /// again later.
    /// </summary>
    [Theory]
    [InlineData("WRONG PASSWORD", true)]
    [InlineData("User not found", true)]
    [InlineData("hash error", true)]
    [InlineData("closed for the night", false)]
    public void Only_three_refusals_replace_the_account_and_none_touches_the_progress(string refusal, bool isReplaced)
    {
        using var backend = new SharedBackend();
        using var game = backend.NewPlayer();
        var installation = Account.install_id;
        backend.Scripted["/api/login2"] = $$"""{"success": 0, "error": 1, "error_msg": "{{refusal}}"}""";

        game.Drive("restart\nwait scene Menu");

        Assert.Equal((isReplaced, isReplaced), (Account.install_id != installation, Account.loggedIn));
        // The tokens are the player's progress and stay at 10 whether or not the account was
        // replaced.
        Assert.Equal(10, UserInfoManager.Instance.playerInfo.tokens);
    }

    /// <summary>
    /// NEBULA and NONSENSE begin with the same letter, yet only the first pays, so the letter alone
    /// is not enough. The pop-up closes after the first two codes and stays open after the others.
    /// </summary>
    [Theory]
    [InlineData("NEBULA", 500, 0, false)]
    [InlineData("UPDRAFT", 0, 100, false)]
    [InlineData("ZENITH", 16000, 800, true)]
    [InlineData("NONSENSE", 0, 0, true)]
    public void A_promo_code_gives_what_its_first_letter_stands_for(string code, int dravins, int tokens, bool staysOpen)
    {
        using var game = TestGame.PastTutorial();
        game.Drive("run Common/main-menu.drive\nclick-object OptionsButton\nclick OpenPromoCode");
        var player = UserInfoManager.Instance.playerInfo;
        var before = (player.dravins, player.tokens);

        game.Drive($"type {code}\nclick RedeemPromoCode\nwait seconds 1");

        // Only the gain is compared, so the test does not depend on what the player already owns.
        Assert.Equal((dravins, tokens), (player.dravins - before.dravins, player.tokens - before.tokens));
        Assert.Equal(staysOpen, PromotionalCodes.Instance.insertPromoPopUp.IsActive);
    }

    [Fact]
    public void A_name_that_never_reached_the_server_is_sent_at_the_next_login_instead_of_being_lost()
    {
        using var backend = new SharedBackend();
        using var game = new TestGame(backend: backend.Address);
        game.RunUntilScene("Menu");
        // The server turns the rename down, so the new name is known to the game alone.
        backend.Scripted[RenamePath] = """{"success": 0, "error": "1", "error_msg": "busy"}""";
        UserInfoManager.Instance.changePlayerName("Maya");
        game.RunUntil(() => backend.Heard.ContainsKey(RenamePath), "the refused rename");

        backend.Scripted.TryRemove(RenamePath, out _);
        game.Drive("restart\nwait scene Menu");
        // The refusal did not contain the name, so this waits for a later answer to the rename
        // sent again at login.
        game.RunUntil(() => backend.Heard[RenamePath].Answer.Contains("Maya"), "the rename, sent again");

        // The second restart shows that the login leaves the accepted name in place.
        game.Drive("restart\nwait scene Menu");
        Assert.Equal("Maya", UserInfoManager.Instance.GetPlayerName());
    }

    [Fact]
    public void A_sign_up_refused_for_too_many_accounts_tells_the_player_why_and_the_game_plays_on()
    {
        using var backend = new SharedBackend(accountsPerHour: 1);
        // The first game uses up the one account allowed per hour, so the second one, with its own
        // data, is refused by the server itself and not by a script.
        using (var first = new TestGame(backend: backend.Address))
        {
            first.RunUntilScene("Menu");
            Assert.True(Account.loggedIn);
        }
        using var game = new TestGame(backend: backend.Address);

        game.Drive("wait text \"Too many accounts were opened from your network\"\nclick ClosePopUp Notice\nwait scene Menu");

        // Reaching the menu without an account is allowed; the id then stays empty.
        Assert.Equal((false, ""), (Account.loggedIn, Account.userID));
        Assert.Contains("too many accounts", backend.Heard["/api/register2"].Answer);
    }

    /// <summary>The server's limit is an hour of its real time, so here it answers as it would within that hour.</summary>
    [Fact]
    public void After_a_refused_sign_up_the_league_says_why_it_is_shut_and_opens_once_an_account_can_be_made()
    {
        using var backend = new SharedBackend();
        backend.Scripted["/api/register2"] = TooManyAccounts;
        using var game = new TestGame(backend: backend.Address);

        // The race won here opens the league, so the missing account is the only thing that still
        // bars it.
        game.Drive($"given won 0_3\n{Refused}\nrun Common/main-menu.drive\nwait text \"No account yet\"");
        // The press tries to sign up again, is refused again and leaves the player in the menu.
        game.Drive($"click EnterLeague\n{Refused}");
        Assert.False(game.World.Scenes.Find<OnlineUnlocked>()!.timer.IsShown, "The league's button shows a round's time.");
        Assert.Equal((false, "Menu"), (Account.loggedIn, game.World.Scenes.Active.Name));

        // From here on the server answers by itself, and the same button signs the player up and
        // goes in.
        backend.Scripted.Clear();
        game.Drive("click EnterLeague\nwait scene OnlineLeague");
        Assert.True(Account.loggedIn);
        Assert.NotEqual("", Account.userID);
    }

    /// <summary>Without an account the game knows of no round, so its tile tells no time, but why; a press asks again.</summary>
    [Fact]
    public void After_a_refused_sign_up_the_tournament_says_why_it_shows_no_time_and_opens_once_an_account_can_be_made()
    {
        using var backend = new SharedBackend();
        backend.Scripted["/api/register2"] = TooManyAccounts;
        using var game = new TestGame(backend: backend.Address);

        game.Drive($"given won 0_4\n{Refused}\nrun Common/main-menu.drive\nwait text \"No account yet\"");
        game.Drive("absent \"Next tournament\"");
        Assert.False(game.World.Scenes.Find<WeekendTournamentButton>()!.Timer.Owner.IsShown, "The tournament's tile shows a time.");
        // Counted after the start-up's own attempts, so that the press below is seen to ask
        // exactly once more.
        var asked = backend.Asked["/api/register2"];
        game.Drive($"click EnterTournament Weekend\n{Refused}");
        Assert.Equal((false, "Menu", asked + 1), (Account.loggedIn, game.World.Scenes.Active.Name, backend.Asked["/api/register2"]));

        backend.Scripted.Clear();
        // The round is known only after the sign-up, so the script waits for the race button
        // before the tournament is looked at.
        game.Drive("click EnterTournament Weekend\nwait scene WeekendTournamentScene\nwait button RaceTournament");
        Assert.True(Account.loggedIn);
        Assert.NotNull(WeekendTournamentManager.Instance.currentTournament);
    }

    [Fact]
    public void A_newer_version_bars_the_league_and_a_feed_entry_shows_once()
    {
        using var game = new TestGame();
        // Written before the first frame, so the game finds the newer version and the promotion
        // when it first asks for notices.
        AtomicFile.WriteText($"{game.DataFolder}/backend/notices.json", """
            {"version": 1.5,
             "promotions": [{"title": "Cup", "main_text": "A cup!", "ok_text": "More", "ok_link": "https://cup.example"}]}
            """);

        // The first run follows the promotion's link and closes its window. After the restart the
        // script reaches the menu without closing it again, and the league's button leads to the
        // update window while the career stays open.
        game.Drive("""
            given won 0_3
            click TapToStart
            click-object AcceptButton
            click-object Window/Close
            restart
            run Common/main-menu.drive
            click EnterLeague
            click AcceptUpdate
            click CloseUpdate
            wait button EnterCareer Career
            """);

        // Opened links are logged one per line as JSON strings. Exactly two lines in this order
        // mean that the promotion was followed once and the download page after it.
        Assert.Equal(["\"https://cup.example\"", $"\"{BuildSettings.Current.DownloadPage}\""],
            File.ReadLines($"{game.DataFolder}/services/links.jsonl"));
    }
}
