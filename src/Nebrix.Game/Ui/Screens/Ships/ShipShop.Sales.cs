/*
 * Sells whatever the selection's what names, for the ship, skin and colour now chosen. Offer and
 * Explain store that code and open the window with the get-it button; AskToBuy answers with a
 * refusal, a till notice or a question, and Buy pays, unlocks and then moves on or closes. Price,
 * ownership and obstacle are worked out anew at each read, so they follow a change of choice at
 * once.
 */
namespace Nebrix.Game;

// The price window, the get-it button and the purchase.
public sealed partial class ShipShop
{
    public PriceNavesInfo priceWindow = null!;
    public SceneObject getItButton = null!;
    public PopUpShop warning = null!, confirmation = null!;

    private static UserInfoManager Profile => UserInfoManager.Instance;

    /// <summary>
    /// The key grows with the kind: the ship's name, then the skin, then the colour, so skin 2 in
    /// colour 3 ends in 23. Codes other than Ship and Skin fall to the colour key, so Obstacle has
    /// to be tested before a price is trusted.
    /// </summary>
    private static TierInfoConsultClass Price => Profile.GetTierInfo(Selection.what switch
    {
        ShipOffer.Ship => Choice.Name,
        ShipOffer.Skin => $"{Choice.Name}{Choice.Skin}",
        _ => $"{Choice.Name}{Choice.Skin}{Choice.Colour}",
    });

    private static bool IsAffordable =>
        (Price.CostsDravins ? Profile.playerInfo.dravins : Profile.playerInfo.tokens) >= Price.price;

    private static bool IsOwned =>
        Selection.what switch { ShipOffer.Ship => Choice.OwnsShip, ShipOffer.Skin => Choice.OwnsSkin, _ => Choice.OwnsColour };

    /// <summary>Why what is on offer cannot be bought at any price.</summary>
    private static int? Obstacle => Selection.what switch
    {
        ShipOffer.Skin when !Choice.OwnsShip => Sentence.SkinNeedsShip,
        ShipOffer.Colour when !Choice.OwnsShip || !Choice.OwnsSkin => Sentence.ColourNeedsSkin,
        ShipOffer.ShipBeforeSkin => Sentence.SkinComesWithShip,
        ShipOffer.ShipBeforeColour or ShipOffer.SkinBeforeColour => Sentence.ColourNeedsSkin,
        ShipOffer.ExclusiveSkin or ShipOffer.ExclusiveColour => Sentence.WinItInTournament,
        ShipOffer.TournamentShip => Sentence.TournamentPrize,
        ShipOffer.CampaignShip => Sentence.CampaignPrize,
        _ => null,
    };

    public void AskToBuy()
    {
        // No money moves here. An item that is already owned and affordable opens nothing.
        if (Obstacle is { } reason) warning.Show(reason);
        else if (!IsAffordable) Owner.Child(Price.CostsDravins ? Till.NoDravins : Till.NoTokens).IsActive = true;
        else if (!IsOwned) confirmation.Show(Selection.what switch
        {
            ShipOffer.Ship => Sentence.BuyShipQuestion,
            ShipOffer.Skin => Sentence.BuySkinQuestion,
            _ => Sentence.BuyColourQuestion,
        });
    }

    /// <summary>Tests everything again: a chest or new prices may have arrived since the question was put.</summary>
    public void Buy()
    {
        // Payment stands last because the tests stop at the first that holds: a blocked,
        // unaffordable or owned item never reaches the till, and a refused payment unlocks
        // nothing.
        if (Obstacle is not null || !IsAffordable || IsOwned || !Till.Pay(Price.price, Price.priceType, Owner)) return;

        // Must come before Offer, which overwrites the code that HandOver switches on.
        HandOver();

        confirmation.Owner.IsActive = false;
        // A ship bought while it wears an unowned skin leads straight on to the offer of that
        // skin.
        if (Selection.what == ShipOffer.Ship && !Choice.OwnsSkin) Offer(ShipOffer.Skin, Sentence.SkinKind);
        else Withdraw();
    }

    /// <summary>A chest opened here may bring the very thing on offer.</summary>
    protected override void Frame()
    {
        // Waits for all three: a ship gained while its skin is still unowned leaves the window
        // open.
        if (priceWindow.Owner.IsActive && Choice.OwnsAll) Withdraw();
    }

    private static void HandOver()
    {
        var badges = NewUnlockManager.Instance;
        switch (Selection.what)
        {
            case ShipOffer.Ship:
                Profile.UnlockNave(Choice.ShipId);
                badges.newNaveWatched(Choice.Ship);
                break;
            case ShipOffer.Skin:
                Profile.UnlockSkin(Choice.ShipId, Choice.Skin);
                badges.newSkinWatched(Choice.SkinKey);
                break;
            default:
                Profile.UnlockRGB(Choice.ShipId, Choice.Skin, Choice.Colour);
                badges.newSkinWatched(Choice.ColourKey);
                break;
        }
    }

    private void Offer(string what, int kind)
    {
        // Set first, since Price on the next line takes its key from it.
        Selection.what = what;
        priceWindow.Show(kind, Price.price.ToText(), Price.priceType);
        getItButton.IsActive = true;
    }

    /// <summary>For what has no price.</summary>
    private void Explain(string what, int kind, int? note = null)
    {
        Selection.what = what;
        priceWindow.Show(kind, note is { } sentence ? LanguageManager.Instance.getText(sentence) : "", currency: "");
        // The button stays in reach even without a price, since AskToBuy has a warning for each
        // code that is explained.
        getItButton.IsActive = true;
    }

    private void Withdraw() => priceWindow.Owner.IsActive = getItButton.IsActive = false;
}
