/*
 * Opens the reward, hangar, gift and quest chests, and gives single ships, skins or decorations.
 * Most methods hand their draw to Open as a callback, with a reveal mode and an event name. A draw
 * compares one roll with shares added up in order, Dravins first and tokens next, and its caller
 * decides what lies beyond. Where that is a colour and none is left, the reward and hangar chests
 * open themselves again, a limited number of times, and then pay Dravins.
 */
using static Nebrix.Game.TierInfoConsultClass;

namespace Nebrix.Game;

// The chests that cost nothing but a video, and the gifts.
public sealed partial class Cofres
{
    public const string OfferName = "Cofre Recompensa", RewardCountKey = "FirstCofreRecompensa";
    public const int TimedGiftTokens = 10;

    /// <summary>How often a chest that finds no colour left to give is opened anew, before it pays Dravins instead.</summary>
    private const int MostReopenings = 8;

    private const string RewardEvent = "recompensa";

    private static readonly Purse FullPurse = new(MostDravins: 475, MostTokens: 9), HangarPurse = new(225, 5);
    private static readonly Naves[] QuestShips = [Naves.Draco, Naves.Stoner, Naves.Volans];

    /// <summary>
    /// Found through crc, so crc must be set before this is read.
    /// </summary>
    private SceneObject Offer => crc.Owner.Ancestor(1).Child(OfferName);

    /// <param name="activate">Only offers the chest.</param>
    public void unlockCofreRecompensa(bool activate)
    {
        if (activate) ShowOffer();
        else OpenRewardChest(MostReopenings);
    }

    public void unlockCofreRecompensaVideo()
    {
        // Has to come before Offer, which searches from crc.
        crc = CameraRenderCofre.InScene();
        Offer.IsActive = false;
        unlockCofreRecompensa(false);
    }

    /// <inheritdoc cref="unlockCofreRecompensa"/>
    public void unlockRGBRecompensa(bool activate)
    {
        if (activate) ShowOffer();
        else Open(RevealMode.Reward, RewardEvent, () =>
        {
            if (!DrawColour()) Log.Info("All RGBS Unlocked");
        });
    }

    /// <summary>Adds one reward to the chest that is being revealed.</summary>
    /// <inheritdoc cref="unlockCofreRecompensa"/>
    public void unlockCofreRecompensaExtra(bool activate)
    {
        // Unlike ShowOffer, this does not look crc up, so an earlier call must have set it.
        if (activate)
        {
            Offer.IsActive = true;
            return;
        }
        Profile.updateUnlockedItemsCofre();
        // A roll past both currencies ends in a piece, so this extra reward is not a colour.
        if (!DrawCurrency(Roll(), cofreRecompensa.ProbDravins, cofreRecompensa.ProbTokens, FullPurse)) TopUpBasicPiece();
        Complete(RewardEvent);
    }

    public void unlockCofreHangar() => OpenHangarChest(MostReopenings);

    public void claimCofreRegalo() => unlockCofreRegalo();

    public void unlockCofreRegaloWithVideo() => unlockCofreRegalo();

    /// <summary>
    /// With Certain as the token share, a roll that misses the Dravins pays tokens, and no third
    /// outcome is left.
    /// </summary>
    public void unlockCofreRegalo() =>
        Open(RevealMode.Gift, "regalo", () => DrawCurrency(Roll(), cofreRegalo.ProbDravins, Certain, FullPurse));

    public void unlockCofreRegaloWithVideo2()
    {
        // First, so that the chest's save stores the new wait too.
        World.Scenes.Get("BoxButton").Get<TimerCofre>().disable();
        unlockCofreRegalo2();
    }

    public void unlockCofreRegalo2() => Open(RevealMode.TimedGift, "regalo2", () => GiveTokens(TimedGiftTokens));

    /// <param name="what">A currency or a ship, then an amount. An owned ship pays that amount in Dravins.</param>
    public void unlockCofreQuest(string what) => Open(RevealMode.Quest, "quest", () =>
    {
        // Both currencies share this start: in "dravins 500", seven letters and a separator come
        // before the amount. A text with "tokens" must also have its amount at index 8, although
        // the word is shorter.
        const int CurrencyAmountStart = 8;
        if (what.Contains("tokens")) GiveTokens(TextForms.ParseInt(what[CurrencyAmountStart..]));
        else if (what.Contains("dravins")) GiveDravins(TextForms.ParseInt(what[CurrencyAmountStart..]));
        else if (QuestShips.Where(ship => what.Contains(ship.ToString())).ToArray() is [var named, ..])
        {
            // The amount is cut off after the ship's name and one separator, so the text must
            // begin with that name. With a five-letter name it starts at index 6.
            var ship = new ShipChoice((int)named);
            if (ship.OwnsShip) GiveDravins(TextForms.ParseInt(what[(ship.Name.Length + 1)..]));
            else GiveShip(ship.ShipId, Basic);
        }
    });

    public void unlockNaveRegalo(string nave)
    {
        Begin(RevealMode.Unlock);
        GiveShip(nave, Profile.GetTierInfo(Profile.naveNames[TextForms.ParseInt(nave)]).tier);
    }

    /// <summary>A skin or a decoration, with equal chances while there are both.</summary>
    public void unlockSpecialGalaxelGift()
    {
        Begin(RevealMode.Unlock);
        var prefersSkin = Roll() < Certain / 2 && Profile.noUnlockedSkinsDravins.Count > 0;
        // UnlockFirstAssetAvaliable unlocks as it tests, so it must not be called when a skin is
        // preferred. If no decoration is left, the skin draw is tried after all.
        if (!prefersSkin && Profile.UnlockFirstAssetAvaliable())
            Queue(Profile.NumAssetUnlockedGraphic.ToText(), RewardKind.Decoration);
        else unlockSkinCofre(Basic, bUpgradeLevel: true, bOnlyCoins: true);
        Profile.CreateXML();
    }

    private void ShowOffer()
    {
        crc = CameraRenderCofre.InScene();
        Offer.IsActive = true;
    }

    private void OpenRewardChest(int reopenings) => Open(RevealMode.Reward, RewardEvent, () =>
    {
        // Reopenings raise the count too. A first chest that finds no colour left therefore rolls
        // normally when it is opened anew.
        var (odds, roll, opened) = (cofreRecompensa, Roll(), World.Settings.GetInt(RewardCountKey));
        World.Settings.SetInt(RewardCountKey, opened + 1);

        // A player's first goes for a colour.
        if (opened == 0) roll = Certain;
        if (DrawCurrency(roll, odds.ProbDravins, odds.ProbTokens, FullPurse)) return;
        // The shares add up: with 40, 30 and 20, a roll of 69 pays tokens, 70 to 89 give a piece,
        // and 90 or more go for a colour.
        if (roll < odds.ProbDravins + odds.ProbTokens + odds.ProbPista) TopUpBasicPiece();
        else DrawColourOrReopen(OpenRewardChest, reopenings, FullPurse);
    });

    private void OpenHangarChest(int reopenings) => Open(RevealMode.Hangar, "hangar", () =>
    {
        if (!DrawCurrency(Roll(), cofreHangar.ProbDravins, cofreHangar.ProbTokens, HangarPurse))
            DrawColourOrReopen(OpenHangarChest, reopenings, HangarPurse);
    });

    /// <summary>
    /// Reopening happens inside the draw of the chest already open. The falling count ends the
    /// recursion: after eight reopenings the purse pays.
    /// </summary>
    private void DrawColourOrReopen(Action<int> open, int reopenings, Purse purse)
    {
        if (DrawColour()) return;
        if (reopenings > 0) open(reopenings - 1);
        else GiveDravins(purse.Dravins(World.Random));
    }

    /// <returns>False when the roll lies past both shares.</returns>
    private bool DrawCurrency(int roll, int dravinShare, int tokenShare, Purse purse)
    {
        if (roll < dravinShare) GiveDravins(purse.Dravins(World.Random));
        else if (roll < dravinShare + tokenShare) GiveTokens(purse.Tokens(World.Random));
        else return false;
        return true;
    }

    /// <summary>The amounts that a chest may pay.</summary>
    private sealed record Purse(int MostDravins, int MostTokens)
    {
        private const int LeastDravins = 100, DravinStep = 25, LeastTokens = 2;

        /// <summary>
        /// The upper bound is exclusive, hence the + 1. A most of 475 gives 375 / 25 + 1 = 16
        /// steps, so 100 to 475; a most of 225 gives six, so 100 to 225.
        /// </summary>
        public int Dravins(Chance chance) =>
            LeastDravins + DravinStep * chance.Range(0, (MostDravins - LeastDravins) / DravinStep + 1);

        public int Tokens(Chance chance) => chance.Range(LeastTokens, MostTokens + 1);
    }
}
