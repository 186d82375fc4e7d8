/*
 * Presses shop and editor buttons on small trees built for each test, and checks the stock, the
 * balances and what is shown or lit. The piece tests need a running builder, because Offer names
 * the piece in the EditorManager and the prices are paid from the player's balances. The tab and
 * price tests need only a Workbench. Press calls the button's handler directly, so no pointer is
 * involved and no frame runs between two presses.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Tests;

/// <summary>No screen carries these buttons, so each test sets up its own.</summary>
public sealed class ShopActionTests
{
    private const string BasicPiece = "t_r_l2_a";

    private static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;

    /// <summary>
    /// Each row gives the piece, its price in dravins or in tokens, and how many come with the
    /// purchase.
    /// </summary>
    [Theory]
    [InlineData(BasicPiece, 400, 0, 4), InlineData("t_c_r180_l_b", 1000, 0, 2), InlineData("t_e_loop_a", 0, 40, 1)]
    public void A_piece_is_sold_once_and_comes_with_its_tiers_stock(string piece, int dravins, int tokens, int count)
    {
        using var builder = Builder.AtStart();
        var (popUp, stock) = (Offer(piece), UserInfoManager.Instance.GetTrack(piece));
        // The notice that should appear depends on the currency of the price.
        var notice = EditorManager.Instance.Owner.Child(tokens > 0 ? Till.NoTokens : Till.NoDravins);
        (stock.avaliable, stock.num, Player.dravins, Player.tokens) = (false, 0, 399, 39);

        // With 399 dravins and 39 tokens even the cheapest row is one short, so the press must
        // bring up the notice and sell nothing.
        Press(popUp, "BuyButton");
        Assert.True(notice.IsActive && !stock.avaliable);

        (Player.dravins, Player.tokens) = (2000, 80);
        // The balances cover each price twice, so the second press is turned down because the
        // piece is owned and not for want of money: the loop leaves 80 - 40 = 40 tokens, not 0.
        Press(popUp, "BuyButton", "BuyButton");
        Assert.Equal((true, count, 2000 - dravins, 80 - tokens), (stock.avaliable, stock.num, Player.dravins, Player.tokens));
        Assert.True(popUp.IsActive && !notice.IsActive);
        // The pop-up stays up just after the sale and must have closed by itself within this time.
        builder.Game.RunSeconds(1.6f);
        Assert.False(popUp.IsActive);
    }

    [Fact]
    public void A_batch_stays_within_its_limits_and_is_paid_by_the_piece_or_by_a_video()
    {
        using var builder = Builder.AtStart();
        var (popUp, stock) = (Offer(BasicPiece), UserInfoManager.Instance.GetTrack(BasicPiece));
        var size = popUp.Child("AmountMark").Caption();
        (stock.num, Player.dravins) = (0, 1000);

        // The label starts at 5, and 5 - 3 = 2 is raised to the lower limit of 4. Three steps of 7
        // then give 11, 18 and 25, which is held at 18.
        Press(popUp, "Fewer");
        Assert.Equal("4", size.Text);
        Press(popUp, "More", "More", "More");
        Assert.Equal("18", size.Text);

        // Once the batch is paid, at 18 x 30 = 540 dravins, the size must no longer change.
        Press(popUp, "BuyButtonL", "Fewer");
        Assert.Equal((18, 1000 - 18 * 30, "18"), (stock.num, Player.dravins, size.Text));

        builder.Game.RunSeconds(1.6f);
        Press(popUp, "Video");
        // The video gives a batch of the same size without payment: 18 + 18 = 36.
        builder.Game.RunUntil(() => stock.num == 36, "the video's reward", 20f);
    }

    [Theory]
    [InlineData(ActionCode.OpenTokensTab, "TokensButton")]
    [InlineData(ActionCode.OpenCoinsTab, "TokenIcon CoinsButton")]
    [InlineData(ActionCode.OpenBoxesTab, "TokenIcon BoxesButton")]
    public void A_shortcut_selects_its_tab_of_the_shop(ActionCode code, string selected)
    {
        using var bench = new Workbench();
        string[] tabs = ["TokensButton", "CoinsButton", "ShipsButton", "BoxesButton", "SpecialButton"];
        // The tabs all start selected, so the action has to put out the others as well as light
        // its own. TokenIcon starts unlit and stands before the shop, hence its place in the
        // expected names.
        var bar = bench.Show(() => Group("Bar",
            Group("Offer", Button("Ok", "", code)),
            Group("Tokens", Toggle("TokenIcon")),
            Group("Shop", tabs.Select(tab => Toggle(tab).Selected())))).Owner;

        Press(bar, "Offer/Ok");
        var lit = bar.AllInTree<ButtonScriptQuad>().Where(button => button.LooksSelected).Select(button => button.Owner.Name);
        Assert.Equal(selected, string.Join(' ', lit));
    }

    [Fact]
    public void An_item_can_ask_for_its_price_to_be_shown()
    {
        using var bench = new Workbench();
        // The hidden groups lie at different levels, one directly under the menu and one beside
        // the item, and the press must reach both.
        var menu = bench.Show(() => Group("Menu",
            Group("GetItButton").Hidden(),
            Group("Page", Group("PriceWindow").Hidden(), Group("Item", Button("Ok", "", ActionCode.ShowPrice))))).Owner;

        Press(menu, "Page/Item/Ok");
        Assert.True(menu.Child("GetItButton").IsShown && menu.Child("Page/PriceWindow").IsShown);
    }

    private static SceneObject Offer(string piece)
    {
        // Nothing in the tree names the piece, so this is the only link between the buttons and
        // what they sell.
        EditorManager.Instance.trackToBuy = piece;
        return Template.Assemble(() => Group("Pop-UpPiezaEditor",
            Well("AmountMark", 80, 40).With(Label("Text", "5").As(out var size)),
            Step("Fewer", size, amount: 3, sign: -1),
            Step("More", size, amount: 7, sign: 1),
            Button("BuyButton", "", ActionCode.BuyPiece),
            Button("BuyButtonL", "", ActionCode.BuyPiecePack),
            Button("Video", "", ActionCode.PiecesForVideo)));

        // Both steps write to the one label made in the well, which therefore has to be built
        // before them.
        static Element Step(string name, TextMesh size, int amount, int sign) =>
            Button(name, "", ActionCode.ChangeBatchSize).Add(new AmountText { amountText = size, amount = amount, sign = sign });
    }

    private static void Press(SceneObject holder, params string[] buttons)
    {
        foreach (var button in buttons) holder.Child(button).Get<ButtonScriptQuad>().buttonTouched();
    }
}
