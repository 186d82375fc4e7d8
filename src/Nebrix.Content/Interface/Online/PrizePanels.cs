/*
 * Builds the league's two prize views from the same data: PrizeBand.All(builder) gives the bands
 * of finishing positions, and ItemsOf turns a band into pictures and names. Table makes one list
 * row for each band. PopUp builds a medal for each metal and a reward row for each band in
 * advance, and hands both lists to GUIOnlineRewards, so nothing has to be built when a prize is
 * shown.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The league's prizes: the table of all, and the pop-up of the one that the player has won.</summary>
internal static class PrizePanels
{
    private static readonly Color[] Metals = [Theme.Gold, Theme.Silver, Theme.Bronze, Theme.Blue];

    /// <summary>
    /// A band of one position shows a single number, and a band from 4 to 10 shows "4 - 10". Bands
    /// after the fourth reuse the last medal, because Metals has four entries. Items stand 160
    /// apart from -184, so the third is at 136. A name without a sentence number, such as an
    /// amount, gets the larger type.
    /// </summary>
    public static Widget[] Table(int width, bool builder) => Column(0f, 0f, 8f, PrizeBand.All(builder).Select((band, index) =>
        ListRow($"Band{index + 1}", width, 72)
            .With(
                Label("Positions", band.First == band.Last ? $"{band.First}" : $"{band.First} - {band.Last}").Bold().Size(26f)
                    .Left().At(-352f, 0f),
                MedalOf(Math.Min(index, Metals.Length - 1), 44).At(-392f, 0f))
            .With(ItemsOf(band).Select((item, place) => Group("Item",
                Image("Picture", item.Art(56)),
                Label("Text", item.Name).Bold().Size(item.Name.Sentence is null ? 22f : 16f).Left().At(34f, 0f).Wrap(92f, 48f))
                .At(160f * place - 184f, 0f)))));

    public static Element PopUp(string name, int title, bool builder)
    {
        // The medals share one place, as do the reward rows below them, so showing two of either
        // would draw one over the other. ToList keeps the elements that the dialog shows identical
        // to those that GUIOnlineRewards holds.
        var medals = Metals.Select((_, index) => MedalOf(index, 96).At(0f, 124f).Enters(scale: 1.6f, delay: 0.15f)).ToList();
        var rewards = PrizeBand.All(builder)
            .Select(band => Group($"Reward{band.First}", Row(0f, -62f, 8f, ItemsOf(band).Select(item =>
            Well("Item", 152, 152).With(
                Image("Picture", item.Art(96)).At(0f, 20f),
                Label("Text", item.Name).Bold().At(0f, -50f).Wrap(140f, 40f)))))).ToList();

        return Dialog(name, title, 720, 512, [
                Label("Position").Heading(32f).Tint(Theme.Gold).At(0f, 48f), .. medals, .. rewards,
                Button("Claim", Sentence.ClaimLeaguePrize, ActionCode.ClaimLeaguePrize, Emphasis.Main, Icons.Trophy, 304)
                    .At(0f, -196f)])
            .Closable(ActionCode.NextLeaguePrize)
            .Add(new GUIOnlineRewards { Medals = medals.ConvertAll(medal => medal.Owner),
                Rewards = rewards.ConvertAll(reward => reward.Owner) });
    }

    /// <summary>
    /// The index counts from 0 and must lie within Metals, while the name counts from 1.
    /// </summary>
    private static Element MedalOf(int index, int size) =>
        Image($"Medal{index + 1}", Pictures.Medal(size, Metals[index], Icons.Trophy).Always(PictureState.Selected));

    /// <summary>
    /// Chests come first, then slots, tokens and dravins, and an amount of zero yields no item. Art
    /// is a function of size, so that the table can ask for 56 and the pop-up for 96.
    /// </summary>
    private static IEnumerable<(Func<int, Picture> Art, Words Name)> ItemsOf(PrizeBand band)
    {
        foreach (var chest in band.Chests.Select(ArtOf)) yield return (chest.Closed, chest.Name);
        if (band.Slots > 0) yield return (size => Pictures.Icon(Icons.Folder, size * 3 / 4, Theme.Accent), Sentence.FourSlots);
        if (band.Tokens > 0) yield return (size => RewardArt.Heap(Icons.Gem, size), band.Tokens.ToText());
        if (band.Dravins > 0) yield return (size => RewardArt.Heap(Icons.Coin, size), band.Dravins.ToText());
    }

    private static ChestArt ArtOf(PrizeChest chest) => chest switch
    {
        PrizeChest.Top => ChestArt.Top,
        PrizeChest.Competitor => ChestArt.Competitor,
        PrizeChest.Constructor => ChestArt.Constructor,
        _ => ChestArt.Gift,
    };
}
