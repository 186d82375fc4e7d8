/*
 * Exercises the player's profile in a started game: name, tokens, results, unlocks, new-item
 * badges and the daily challenge. The constructor runs the game to a scene first, and the tests
 * then call the profile's singletons directly, so each one starts from a new player's state.
 * Several tests depend on the order of their calls, because a later step works on what an earlier
 * one stored.
 */
namespace Nebrix.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TestGame game = new();

    public ProfileTests() => game.RunUntilScene(SceneName.Dravik);

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static DailyChallengeInfo Daily => Profile.dailyChallengeInfo;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Eleven UTF-16 units are kept. The rocket takes two, so after ten letters it would be cut in
    /// half and is dropped whole, leaving ten, whereas "go🚀" fits. Control characters and half
    /// pairs go as well.
    /// </summary>
    [Fact]
    public void Names_are_cleaned_and_cut()
    {
        (string Typed, string Stored)[] cases =
        [
            ("Ace Pilot", "AcePilot"), ("abcdefghijkl", "abcdefghijk"), ("<#*/>", ""), ("a\u0001b\uD83Dc", "abc"),
            ("abcdefghij🚀", "abcdefghij"), ("go🚀", "go🚀"),
        ];
        foreach (var (typed, stored) in cases)
        {
            Profile.changePlayerName(typed);
            Assert.Equal(stored, Profile.GetPlayerName());
        }
    }

    [Fact]
    public void An_overspend_or_another_players_name_changes_nothing()
    {
        Profile.UpdatePlayerTokens("Username", 50, false);
        // One more than the 50 held, so it must be refused outright and not stop at zero. Spending
        // exactly 50 further down is allowed.
        Profile.UpdatePlayerTokens("Username", -51, true);
        Profile.UpdatePlayerTokens("Somebody", 5, true);
        Assert.Equal(50, Profile.playerInfo.tokens);
        Profile.UpdatePlayerTokens("Username", -50, true);
        Assert.Equal(0, Profile.playerInfo.tokens);
    }

    [Fact]
    public void Results_only_improve_and_earn_their_unlocks()
    {
        Profile.UpdateLevel("0_1", 2, 61.5f, 20f);
        Profile.UpdateLevel("0_1", 1, 70f, 19f);
        Profile.UpdateLevel("0_1", -1, 55f, 21f);
        var result = Profile.GetLevelUser("0_1");
        // Each value is the best of its own run: position 1 from the second, 55 seconds from the
        // third, lap 19 from the second. The position of -1 does not count as better than 1.
        Assert.Equal((1, 55f, 19f), (result.pos, result.timeRecord, result.lapRecord));
        Assert.Equal((0, 2), (Profile.lastWorld, Profile.lastLevel));

        Profile.UpdateLevel("1_1", 0, 40f, 13f);
        Profile.checkUnlock();
        Assert.Equal((1, 1), (Profile.lastWorld, Profile.lastLevel));
        Assert.True(Profile.playerInfo.bUnlockEditor && NewUnlockManager.Instance.bEditor
            && Profile.GetEnvironmentAvaliable("1"));
        // Joined with "or", so both must still be locked.
        Assert.False(Profile.playerInfo.bUnlockOnline || Profile.GetEnvironmentAvaliable("2"));
    }

    [Fact]
    public void A_new_player_has_something_to_win_from_every_chest()
    {
        Profile.updateUnlockedItemsCofre();
        // Both packs hold every ship but the campaign's prize, which no chest gives.
        Assert.Empty(Profile.noUnlockedShips);
        // One skin for each of ten ships, from 003 to 093.
        Assert.Equal(Enumerable.Range(0, 10).Select(ship => $"0{ship}3"), Profile.noUnlockedSkins);
        Assert.True(Profile.noUnlockedSkinsDravins.Count >= 2 && Profile.isNebrixBoxWorth());
        Assert.Empty(Profile.noUnlockedRGBs);
        Assert.All(Profile.tracksInfo.Keys, piece => Assert.True(Profile.GetTierInfo("N" + piece).price > 0));

        // The lists are refreshed after the unlock, and the colours of ship 10 appear once the
        // ship is owned.
        Profile.UnlockNave("10");
        Profile.updateUnlockedItemsCofre();
        Assert.Equal(["1001", "1002", "1003"], Profile.noUnlockedRGBs);
    }

    [Fact]
    public void Free_unlocks_run_out_where_chests_may_not_reach()
    {
        // The empty body is intended: each call unlocks one item and returns false when none is
        // left. Environments are tried once slots have run out, and assets after both.
        while (Profile.UnlockFirstSlotAvaliable() || Profile.UnlockFirstEnvironmentAvaliable()
            || Profile.UnlockFirstAssetAvaliable()) { }

        Assert.Equal([1], Profile.slotsInfo.Values.Where(slot => !slot.avaliable).Select(slot => slot.id));
        Assert.False(Profile.GetEnvironmentAvaliable("3") || Profile.GetEnvironmentAssetAvaliable("2", 2));
        Assert.Equal((2, 2), (Profile.NumEnvUnlockedGraphic, Profile.NumAssetUnlockedGraphic));
        Assert.True(NewUnlockManager.Instance.getEnvironmentAsset("22"));
    }

    [Fact]
    public void The_clean_up_drops_only_the_badges_of_what_is_not_owned()
    {
        var badges = NewUnlockManager.Instance;
        badges.newNaveUnlocked(10);
        badges.newSkinUnlocked("033");
        badges.UnlockOnline();
        badges.checkNewUnlocks();
        Assert.False(badges.getNewNaveUnlocked(10) || badges.getNewUnlockedSkin("033") || badges.bOnline);
        // Ship 9 and skin 032 belong to the player, so their badges must survive the same
        // clean-up.
        Assert.True(badges.getNewNaveUnlocked(9) && badges.getNewUnlockedSkin("032"));
    }

    [Fact]
    public void The_daily_challenge_renews_on_its_six_hour_grid()
    {
        var first = Daily.getDailyChallenge();
        Assert.Equal("E_1", first.uniqueId);

        game.WallClock.Advance(TimeSpan.FromHours(20));
        // The first reading finds the challenge run out and gives 0. Twenty hours are three
        // periods of six and two hours more, so the next reading gives the 4 hours left.
        Assert.Equal(0f, Daily.GetDailyChallengeTime());
        Assert.Equal(4f, Daily.GetDailyChallengeTime(), 0.01f);
        Assert.NotSame(first, Daily.getDailyChallenge());
    }

    /// <summary>
    /// A date that is no date, an unknown letter, a number above 21 and an empty id.
    /// </summary>
    [Theory]
    [InlineData("DAILY_LASTDATE", "yesterday")]
    [InlineData("DAILY_ID", "X_3")]
    [InlineData("DAILY_ID", "E_22")]
    [InlineData("DAILY_ID", "")]
    public void An_unreadable_daily_challenge_is_drawn_anew(string key, string stored)
    {
        game.World.Settings.SetString(key, stored);
        Daily.ReadDailyInfoPlayerPref();
        // The pattern allows E, M or H with a number from 1 to 21. The new challenge then has its
        // full six hours.
        Assert.Matches("^[EMH]_([1-9]|1[0-9]|2[01])$", game.World.Settings.GetString("DAILY_ID"));
        Assert.Equal(6f, Daily.GetDailyChallengeTime(), 0.01f);
    }
}
