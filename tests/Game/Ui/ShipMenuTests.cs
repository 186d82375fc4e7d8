/*
 * Plays through the ship menu to check what can be bought, what may race, how a choice is kept and
 * when the marks for new things go. InHangar brings a new game to the menu with a given campaign
 * progress, and scripts then press the buttons. Results are read from the player's balances, from
 * the current ShipChoice and from the tree, where a "Go" object tells that the choice may race.
 */
namespace Nebrix.Tests;

public sealed class ShipMenuTests
{
    /// <summary>
    /// Ends in a line break so that a caller can append its next command directly.
    /// </summary>
    private const string AskForGold = "click OpenSkinsTab\nclick ChooseSkin 3\nclick BuyShipItem\n";

    /// <summary>
    /// Looked up through the manager at each use, so a check after a restart reads the player that
    /// the manager then holds.
    /// </summary>
    private static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;

    private static ShipChoice Choice => NaveSelectionManager.Instance.Choice;

    /// <summary>
    /// Ship 0 takes dravins, 2600 - 2500 = 100, and leaves the tokens alone; ship 5 takes tokens,
    /// 70 - 60 = 10, and leaves the dravins alone.
    /// </summary>
    [Theory]
    [InlineData(0, 2600, 70, 100, 70)]
    [InlineData(5, 2600, 70, 2600, 10)]
    public void A_gold_skin_is_paid_in_its_own_currency_and_outlasts_a_restart(
        int ship, int dravins, int tokens, int dravinsLeft, int tokensLeft)
    {
        using var game = InHangar();
        (Player.dravins, Player.tokens) = (dravins, tokens);
        // The purchase is refused once before it is confirmed, so the final balances also show
        // that a refusal costs nothing.
        game.Drive($"click ChooseShip {ship}\n{AskForGold}click ConfirmShipPurchase NoButton");
        Assert.False(CanRace(game));

        game.Drive("click BuyShipItem\nclick ConfirmShipPurchase YesButton");
        Assert.True(CanRace(game));
        game.Drive("restart\nwait scene Menu");
        Assert.Equal((dravinsLeft, tokensLeft), (Player.dravins, Player.tokens));
        Assert.True(new ShipChoice(ship, RGBProfiles.GoldSkin).OwnsAll);
    }

    [Fact]
    public void Nothing_is_sold_that_is_too_dear_or_exclusive()
    {
        using var game = InHangar();
        // One short of the price of 2500, so the price window must not open.
        Player.dravins = 2499;
        game.Drive($"{AskForGold}wait text \"You need more Dravins\"\nkey Escape");

        Player.dravins = 2500;
        game.Drive("click BuyShipItem");
        // The balance drops while the question is open, so it has to be checked again when the
        // player says yes, not only when the question is asked.
        Player.dravins = 2499;
        game.Drive("click ConfirmShipPurchase YesButton\nkey Escape");
        Assert.False(Choice.OwnsSkin);

        // Far more than any price here, which leaves the skin's being exclusive as the only ground
        // for refusal.
        Player.dravins = 99999;
        game.Drive("click ChooseSkin 4\nclick BuyShipItem\nwait text \"not for sale\"\nkey Escape");
        Assert.False(CanRace(game));
        Assert.Equal(99999, Player.dravins);
    }

    [Theory]
    [InlineData("5_7", false)]
    [InlineData("5_8", true)]
    public void The_last_ship_flies_only_once_the_campaign_is_complete(string won, bool flies)
    {
        using var game = InHangar(won);
        game.Drive("click ChooseShip 10");
        Assert.Equal(flies, CanRace(game));
    }

    [Fact]
    public void The_ship_keeps_its_look_between_the_tabs_and_races_in_it()
    {
        using var game = InHangar();
        game.Drive("click ChooseShip 4\nclick OpenSkinsTab\nclick ChooseSkin 2");
        // Ship 4 is clicked a second time on the way back: choosing the ship already on show must
        // not reset its skin and colour.
        game.Drive("click ChooseColour 3\nclick OpenShipWindow\nclick ChooseShip 4");
        Assert.Equal(new ShipChoice(4, 2, 3), Choice);

        game.Drive("run Common/start-race.drive\nwait seconds 1");
        var ship = RacerManager.Instance.getRacer(0)!.vehicle;
        Assert.Equal("Volans", Template.NameOf(ship));
        // The choice counts skins from 0 and the colour tables are named from 1, so skin 2 with
        // colour 3 is skin3RGBS[3].
        Assert.Equal((2, ship.Get<RGBProfiles>().skin3RGBS[3]),
            (ship.Get<SkinSelector>().skinSelected, ship.Get<SkinSelector>().rgbColorSelected));
    }

    [Fact]
    public void The_packs_of_ships_are_owned_and_give_way_to_the_chests()
    {
        using var game = InHangar();
        foreach (var pack in (string[])["ShipsPack1", "ShipsPack2"])
        {
            var panel = game.World.Scenes.Get("ShopWindow").Child(pack);
            Assert.False(panel.IsShown);
            // The panel is hidden, so it is switched on by hand and given two frames before its
            // parts are read.
            panel.IsActive = true;
            game.RunFrames(2);
            Assert.True(panel.Child("Owned").IsShown && !panel.Child("Offer").IsShown);
        }
    }

    [Fact]
    public void A_new_mark_goes_once_what_it_points_to_has_been_looked_at()
    {
        // A new player holds both packs: every ship, its first three skins and their colours arrive new together.
        using var game = InHangar();
        Assert.True(IsNew(game, "NavesWindow", "4"));

        game.Drive("click ChooseShip 4\nclick OpenSkinsTab\nclick ChooseSkin 1");
        Assert.False(IsNew(game, "Skins", "1"));
        Assert.True(IsNew(game, "Skins", "2"));
        Assert.True(IsNew(game, "RGBs", "2"));

        game.Drive("click ChooseSkin 2\nclick OpenShipWindow");
        Assert.False(IsNew(game, "NavesWindow", "4"));
        Assert.True(IsNew(game, "NavesWindow", "5"));
        // The tab stays marked while a skin or colour of this ship is still unseen.
        Assert.True(IsNew(game, "Tabs", "SkinsTab"));

        game.Drive("click OpenSkinsTab");
        // Colour 0 gets no click of its own, and the tab's mark must go all the same. The other
        // ships' skins are still new, so the tab answers for the chosen ship only.
        foreach (var skin in (int[])[0, 1, 2])
            game.Drive($"click ChooseSkin {skin}\nclick ChooseColour 1\nclick ChooseColour 2\nclick ChooseColour 3");
        Assert.False(IsNew(game, "Tabs", "SkinsTab"));
    }

    [Theory]
    [InlineData(0f, 1f), InlineData(34.41f, 0.5f), InlineData(50f, 0f), InlineData(180f, 0f)]
    public void An_engines_core_is_seen_only_from_astern(float degreesOff, float share)
    {
        using var game = InHangar();
        var ship = NaveSelectionManager.Instance.naveSelected!;
        var core = ship.AllInTree<GlowShipDinamic>().First().Get<MeshVisual>();
        // Switched off so that it cannot turn the ship away from the angle set below.
        game.World.Scenes.Find<PeanaRotation>()!.IsEnabled = false;
        // At 0 degrees the ship points the way the camera looks, so the camera sees its stern; at
        // 180 it sees the bow.
        ship.Rotation = Camera.Main!.Owner.Rotation * Rotations.Euler(0f, degreesOff, 0f);
        game.RunFrames(2);

        // The share is a quarter of the alpha: 4 is full glow and 2 is half.
        Assert.Equal(share, core.OwnMaterial.GetColor(SkinSelector.GhostParameter).A / 4f, 0.01f);
    }

    private static bool IsNew(TestGame game, string shelf, string card)
    {
        // The marks are read after two frames, so that they can catch up with the last click.
        game.RunFrames(2);
        return game.World.Scenes.Get(shelf).Child(card).Child("New").IsShown;
    }

    private static bool CanRace(TestGame game) => game.World.Scenes.Find("Go") is not null;

    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame InHangar(string won = "0_2")
    {
        var game = new TestGame();
        game.Drive($"given won {won}\nrun Common/main-menu.drive\nclick EnterCareer");
        game.Drive("click SelectLevel\nclick PlayLevel\nwait scene Menu Naves");
        return game;
    }
}
