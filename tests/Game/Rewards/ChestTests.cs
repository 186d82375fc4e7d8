/*
 * Opens reward chests through the Cofres singleton in a running game and checks what they give,
 * save and show. An opening puts its cards, keyed by what was won, in the queue of the scene's
 * CameraRenderCofre, and one click on ContinueChestReveal passes one card. Profile, Chests and
 * Queue read singletons of the current game, so a test starts its TestGame before it touches them.
 * Further tests cover refused purchases, the offer after a race, gifts waiting for the menu and
 * the choice of video provider.
 */
namespace Nebrix.Tests;

public sealed class ChestTests
{
    /// <summary>
    /// The labels double as test data: the odds test looks up its action by label, so a key renamed
    /// here must be renamed in its InlineData too. The entries take the Cofres as an argument, so
    /// the table can be built before a game exists.
    /// </summary>
    private static readonly Dictionary<string, Action<Cofres>> Kinds = new()
    {
        ["reward"] = chests => chests.unlockCofreRecompensaVideo(),
        ["hangar"] = chests => chests.unlockCofreHangar(),
        ["gift"] = chests => chests.claimCofreRegalo(),
        ["timed gift"] = chests => chests.unlockCofreRegalo2(),
        ["quest"] = chests => chests.unlockCofreQuest("Draco_750"),
        ["constructor"] = chests => chests.claimCofreConstructor(),
        ["competitor"] = chests => chests.unlockCofreCompetidor(),
        ["competitor prize"] = chests => chests.claimCofreCompetitor(),
        ["top"] = chests => chests.unlockCofreNebrixo(),
        ["top prize"] = chests => chests.claimCofreNebrixo(),
    };

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static Cofres Chests => Cofres.Instance;
    private static OrderedDictionary<string, string> Queue => CameraRenderCofre.InScene().desbloqueables;

    [Theory]
    [InlineData("a new player's things"), InlineData("everything"), InlineData("prices of an unknown tier")]
    public void Every_chest_saves_a_reward_before_its_first_card_and_can_be_clicked_through(string owning)
    {
        using var game = TestGame.AtMenu();
        if (owning == "everything") OwnEverything();
        if (owning == "prices of an unknown tier")
            foreach (var price in Profile.tierInfo.Values) price.tier = "unheard-of";

        // One profile goes through all the openings in turn, so what an earlier chest gave is
        // still owned at the next. That is why the holdings are counted afresh in each round.
        foreach (var (kind, open) in Kinds)
        {
            var before = Holdings();
            open(Chests);
            // The count is compared before any click, which proves that the reward is credited on
            // opening and not when its card is dismissed.
            Assert.True(Holdings() > before, $"The {kind} chest gave nothing.");

            // Another save finds nothing to add.
            var saved = OnDisk();
            Profile.CreateXML();
            Assert.Equal(OnDisk(), saved);

            var reveal = CameraRenderCofre.InScene();
            Assert.False(reveal.OK.IsShown);
            // The script is built in full before it runs, so the queue's length is read once,
            // while no card has been clicked away. Three cards give three clicks.
            game.Drive(string.Concat(Enumerable.Repeat("click ContinueChestReveal\n", Queue.Count)));
            game.RunFrames(2);
            Assert.False(reveal.curtain.IsShown, $"The {kind} chest is still on show.");
        }

        static string OnDisk() => Utilities.Decrypt(File.ReadAllText(Utilities.ProgressFilePath));
        // A plain sum of unlike things, good only for telling that something was gained: 100
        // Dravins add 100, one new colour adds 1. Ships, slots and environments are not counted,
        // so a chest that gave only those would fail the test.
        static int Holdings() => Profile.playerInfo.dravins + Profile.playerInfo.tokens
            + Profile.tracksInfo.Values.Sum(piece => piece.num)
            + Profile.navesInfo.Values.Sum(ship => ship.skins.Count(skin => skin.avaliable));
    }

    // With every colour owned, a colour's share is spread over the rest: 50 of 85 for the reward chest's Dravins.
    [Theory]
    [InlineData("gift", 0.70, 0.30, 475, 9), InlineData("reward", 0.588, 0.294, 475, 9)]
    [InlineData("hangar", 0.706, 0.294, 225, 5)]
    public void Draws_keep_to_their_odds_and_amounts(string kind, double dravins, double tokens, int mostDravins, int mostTokens)
    {
        // With a share of 0.70 the standard deviation over 500 draws is about 0.02, so the
        // tolerance of 0.06 is nearly three of them. Fewer draws would make a chance failure
        // likelier, both here and in the check that all amounts turn up.
        const int Draws = 500;
        using var game = TestGame.AtMenu();
        var cards = Enumerable.Range(0, Draws).Select(_ =>
        {
            Kinds[kind](Chests);
            // The cards are not clicked away between draws, so a single entry also shows that an
            // opening replaces the queue instead of adding to it.
            return Assert.Single(Queue);
        }).ToLookup(card => card.Key, card => card.Value);

        Assert.Equal(dravins, cards["DRAVINS"].Count() / (double)Draws, tolerance: 0.06);
        Assert.Equal(tokens, cards["TOKENS"].Count() / (double)Draws, tolerance: 0.06);
        // Dravins come in steps of 25 from 100 up. For a highest amount of 475 the range has 19 -
        // 3 = 16 steps, 4 to 19, which gives 100 to 475; for 225 it has six, 100 to 225. Each
        // amount must be drawn at least once.
        Assert.Equal(Enumerable.Range(4, mostDravins / 25 - 3).Select(steps => steps * 25), Amounts("DRAVINS"));
        // Starts at 2 tokens: a highest amount of 9 gives the eight values 2 to 9.
        Assert.Equal(Enumerable.Range(2, mostTokens - 1), Amounts("TOKENS"));

        IEnumerable<int> Amounts(string currency) => cards[currency].Select(TextForms.ParseInt).Distinct().Order();
    }

    [Fact]
    public void A_chest_of_colours_alone_gives_the_first_of_two_then_the_last_and_then_dravins()
    {
        using var game = TestGame.AtMenu();
        Chests.cofreHangar = new(ProbDravins: 0, ProbTokens: 0, ProbRGB: 100);
        // Leaves two colours of ship 03 to be won. A colour's card key is the ship's id followed
        // by the skin's, so skin 11 shows up as 0311.
        Profile.GetNaveInfo("03").FindSkin("11")!.avaliable = Profile.GetNaveInfo("03").FindSkin("12")!.avaliable = false;

        // By the third opening no colour is left, and the chest falls back on Dravins although
        // their own probability is 0.
        foreach (var card in (string[])["0311", "0312", "DRAVINS"])
        {
            Chests.unlockCofreHangar();
            Assert.Equal(card, Assert.Single(Queue).Key);
            game.Drive("click ContinueChestReveal");
        }
    }

    [Fact]
    public void A_purchase_that_is_one_coin_short_takes_nothing()
    {
        using var game = new TestGame();
        game.Drive("""
            given won 0_1 dravins 7999 tokens 499
            run Common/main-menu.drive
            click EnterCareer
            click SelectLevel 0/Levels/2
            click PlayLevel
            wait scene Menu Naves
            try click ClosePopUp PopUpRecommended
            click-object ChestsButton
            click-object CompetitorChest
            click BuyCompetitorChest BuyButton
            wait text "more Dravins"
            click ClosePopUp Refusal
            click-object TopChest
            click BuyTopChest BuyButton
            wait text "more tokens"
            """);

        // Both balances are checked after both refusals, so a purchase that took the coins and
        // then failed would be noticed.
        Assert.Equal((7999, 499), (Profile.playerInfo.dravins, Profile.playerInfo.tokens));
        Assert.False(CameraRenderCofre.InScene().OK.IsShown);
    }

    [Theory]
    [InlineData("click RewardChestForVideo Yes\nclick ContinueChestReveal", true)]
    [InlineData("click RewardChestForVideo Yes\nclick-object Skip\nclick RewardChestForVideo No", false)]
    public void The_offer_after_a_race_leads_on_whatever_the_answer(string answer, bool opens)
    {
        using var game = TestGame.PastTutorial();
        // The reward chest has to be set as what was won before the unlock scene is entered, since
        // that is where the offer is shown. In the second case the skipped video leads back to the
        // offer, which is then declined.
        ProgressionManager.Instance.levelName = ProgressionManager.RewardChest;
        SceneManager.Instance.changeScene(SceneName.Unlock);
        game.Drive($"wait scene MenuUnlock\n{answer}\nwait scene Menu");

        Assert.Equal(opens, game.World.Settings.GetInt(Cofres.RewardCountKey) > 0);
    }

    [Fact]
    public void Gifts_left_for_the_menu_open_one_a_visit()
    {
        using var game = TestGame.PastTutorial();
        Profile.rewardChristmas1Avaliable = Profile.rewardBoxAvaliable = true;
        foreach (var text in (string[])["TurboSled", "Reward chest"])
        {
            SceneManager.Instance.changeScene(SceneName.Menu);
            game.Drive($"wait text \"{text}\"\nclick ContinueChestReveal");
            // The box is still waiting after the first visit, which showed the other gift, and is
            // used up by the second.
            Assert.Equal(text == "TurboSled", Profile.rewardBoxAvaliable);
        }
    }

    [Theory]
    [InlineData("", false, true), InlineData("other,nebrix-video", false, true)]
    [InlineData("other", false, false), InlineData("other", true, true)]
    public void Videos_come_from_the_providers_that_the_backend_lists(string listed, bool autoPass, bool isRewarded)
    {
        using var game = TestGame.AtMenu();
        game.RunSeconds(2f);
        Profile.Get<PromotionalCodes>().controlVersion.sistemaVideos = listed.Split(',');
        var rewards = 0;
        PubliVideosManager.Instance.ShowVideo(() => rewards++, "test", autoPass);
        // Leaves time for a video to run out before the rewards are counted; the exact count of 1
        // also catches a callback that is called twice.
        game.RunSeconds(6f);

        Assert.Equal(isRewarded ? 1 : 0, rewards);
        Assert.Equal(!isRewarded, PubliVideosManager.Instance.NoVideosPopUp.IsShown);
    }

    private static void OwnEverything()
    {
        foreach (var ship in Profile.navesInfo.Values)
        {
            ship.avaliable = true;
            foreach (var skin in ship.skins) skin.avaliable = true;
        }
        // The operators short-circuit, so slots are unlocked one by one first, then environments,
        // then assets. The loop ends when all three calls return false in the same pass.
        while (Profile.UnlockFirstSlotAvaliable() || Profile.UnlockFirstEnvironmentAvaliable()
            || Profile.UnlockFirstAssetAvaliable()) { }
    }
}
