/*
 * Builds the chest shop from the Wares table. Each ware yields a tile on the shelf and a hidden
 * offer window that the tile opens, and both carry a ChestStock with the ware's action code and
 * the two parts for "on offer" and "owned". AddToScene joins the shelf, the offers and a refusal
 * pop-up in one group, and returns the button that opens the shelf. A new ware needs a new row in
 * the table and space on the shelf.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The hangar's chest shop: four chests on a shelf, each with an offer that says what is inside.</summary>
internal static class ChestShop
{
    public const int ButtonHeight = 48;

    private const int TileWidth = 248, TileHeight = 368;

    /// <summary>
    /// The order here is the order on the shelf. Prices are turned into text once, when the static
    /// fields are set up, from the constants in Cofres.
    /// </summary>
    private static readonly Ware[] Wares =
    [
        new("Gift", ChestArt.Gift, ActionCode.GiftChestForVideo, Sentence.GiftChestHolds, Sentence.Free, Icons.Video),
        new("Constructor", ChestArt.Constructor, ActionCode.BuyConstructorChest, Sentence.ConstructorChestHolds,
            Cofres.ConstructorPrice.ToText(), Icons.Coin),
        new("Competitor", ChestArt.Competitor, ActionCode.BuyCompetitorChest, Sentence.CompetitorChestHolds,
            Cofres.CompetitorPrice.ToText(), Icons.Coin),
        new("Top", ChestArt.Top, ActionCode.BuyTopChest, Sentence.TopChestHolds, Cofres.TopPriceInTokens.ToText(), Icons.Gem),
    ];

    /// <summary>Adds the shop to the scene, and returns the button that opens it.</summary>
    public static Element AddToScene(int buttonWidth)
    {
        // The list is needed because the offers are used twice, by the tiles and by the group. A
        // lazy query would build them again the second time, and the tiles would open windows that
        // are not the ones in the group.
        var offers = Wares.Select(Offer).ToList();
        var shelf = Dialog("Shelf", Sentence.Chests, 1104, 496, Row(0f, -32f, Theme.Gap, Wares.Zip(offers, Tile)))
            .Closable().Depth(Depths.Window).At(0f, -16f);
        // The message is empty here, and PopUpShop receives its text mesh to fill in. That mesh is
        // taken as the pop-up's first child, so the message must stay first in what Popup builds.
        var refusal = Popup("Refusal", Icons.Chest, "", Button("Ok", ActionCode.ClosePopUp, Emphasis.Main)).ClosesWithBack();
        Group("ChestShop", [shelf, refusal, .. offers])
            .Add(new PopUpShop { popUp = refusal, tm = refusal.Quad!.Owner.Child(0).Get<TextMesh>() });
        return Button("ChestsButton", Sentence.Chests, ActionCode.Feedback, Emphasis.Normal,
                Icons.Chest, buttonWidth, ButtonHeight)
            .Opens(shelf);
    }

    /// <summary>
    /// The price and the check mark share one well, with the mark hidden at first. ChestStock gets
    /// both, so the tile can change from one to the other without moving anything.
    /// </summary>
    private static Element Tile(Ware ware, Element offer) =>
        Image(ware.Name + "Chest", MenuArt.Tile(TileWidth, TileHeight, ware.Art.Tint))
            .Does(ActionCode.Feedback).Opens(offer).With(
                Label("Name", ware.Art.Name).Heading(20f).At(0f, 152f),
                Image("Chest", ware.Art.Closed(192)).At(0f, 48f).Add(Motions.Bobbing(3f)),
                Label("Holds", ware.Holds).Size(16f).At(0f, -72f).Wrap(TileWidth - 32f, 64f),
                Well("Price", 184, 48).At(0f, -140f).With(
                    Group("Offered",
                        Label("Amount", ware.Price).Heading().At(18f, 0f).Fit(120f),
                        Icon("Currency", ware.Currency, 30).At(-62f, 0f)).As(out var price),
                    Icon("Owned", Icons.Check, 30, Theme.Good).Hidden().As(out var owned)))
            .Add(new ChestStock { chest = ware.Code, offered = price, owned = owned });

    /// <summary>
    /// The buy button and the note that nothing is left stand at the same height, -172, so only one
    /// should show at a time. The note starts hidden, as does the whole window until its tile opens
    /// it.
    /// </summary>
    private static Element Offer(Ware ware) =>
        Window(ware.Name + "Offer", ware.Art.Name, 560, 464, ware.Art.Tint).With(
                Image("Chest", ware.Art.Closed(240)).At(0f, 56f).Add(Motions.Bobbing()),
                Label("Holds", ware.Holds).Size(22f).At(0f, -88f).Wrap(496f, 72f),
                Button("BuyButton", ware.Price, ware.Code, Emphasis.Main, ware.Currency, 256).At(0f, -172f).As(out var buy),
                Label("Owned", Sentence.ChestHasNothingLeft).Size(Theme.BodySize).Tint(Theme.Good).At(0f, -172f)
                    .Wrap(496f, 56f).Hidden().As(out var note),
                Backdrop())
            .Closable(ware.Code).Depth(Depths.PopUp).Enters(scale: 0.92f).Hidden()
            .Add(new ChestStock { chest = ware.Code, offered = buy, owned = note });

    /// <summary>
    /// Holds is the number of a sentence. Price is either a sentence, as for the free chest, or an
    /// amount already written as text, and it serves for display on both the tile and the offer's
    /// button.
    /// </summary>
    private sealed record Ware(string Name, ChestArt Art, ActionCode Code, int Holds, Words Price, Symbol Currency);
}
