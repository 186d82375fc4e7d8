/*
 * Builds the button for one slot as a group of five alternative cards laid over each other: the
 * usable card and four locked ones. Build makes the cards through Usable, ForSale and Locked, adds
 * the slot's number and a "New" badge over them, and hands the cards to a SlotButtonState on the
 * same group. The locked cards start hidden, so a fresh button looks like a free slot until its
 * state changes.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>One slot's button, with all its looks.</summary>
internal static class SlotCard
{
    private const float Edge = 92f;
    private const float TextWidth = 2f * Edge;
    private const int ItemWidth = 192;

    public static Element Build()
    {
        // ForSale hands back its coin caption through price, so this line has to run before
        // SlotButtonState is filled.
        var (usable, locked) = (Usable(), ForSale(out var price));
        var social = Locked("SlotFacebook", Icons.Users, Theme.Blue, Sentence.SignInForSlot).Does(ActionCode.UnlockSlot);
        var video = Locked("SlotVideo", Icons.Video, Theme.Violet, Sentence.VideoForSlot).Does(ActionCode.UnlockSlot);
        var barred = Locked("SlotLockedOnline", Icons.Lock, Theme.Quiet.Scaled(0.5f), Sentence.SlotNotAvailable);
        // The number and the badge are siblings of the cards and not their children, so one pair
        // serves whichever card is showing.
        return Group("Slot", usable, locked, social, video, barred,
                InFront(Group("Number", Label("Text").Heading(22f).Left().Shadowed().As(out var number))).At(-Edge + 4f, 184f),
                InFront(Badge("New", Sentence.New)).At(60f, 212f).Hidden())
            .Depth(Depths.Screen - 1)
            .Add(new SlotButtonState
            {
                Normal = usable,
                Locked = locked,
                Facebook = social,
                Video = video,
                LockedOnline = barred,
                price = price,
                number = number,
            });
    }

    /// <summary>
    /// What a card holds is in front of it by itself, but a sibling is not. The lead of 3 lifts
    /// such an element over the cards beside it.
    /// </summary>
    private static Element InFront(Element element) => element.Set(script => script.depthLead = 3);

    /// <summary>
    /// Holds the contents of both a filled and a free slot. The texts of a filled slot start hidden
    /// and the picture starts as FreeRectangle, so the free look comes first; filling the slot
    /// means switching both sets.
    /// </summary>
    private static Element Usable() => Image("SlotButton", SlotArt.Slots, SlotArt.FreeRectangle).Does(ActionCode.OpenSlot)
        .Set(button => button.isButton = false)
        .With(
            Label("Date").Size(Theme.SmallSize).Right().Shadowed().At(Edge + 4f, 184f).Hidden(),
            Label("Name").Heading(22f).Shadowed().At(0f, -8f).Fit(TextWidth + 8f).Hidden(),
            Label("TName").Size(Theme.SmallSize).Quiet().At(0f, -32f).Fit(TextWidth).Hidden(),
            Label("Records", Sentence.BestTimes).Heading(Theme.SmallSize).Tint(Theme.Accent).At(0f, -68f).Fit(TextWidth).Hidden())
        .With(Enumerable.Range(1, 5).SelectMany(Record))
        .With(
            EnvironmentPosters.Poster("Environment", inPicker: false),
            Mark("UnderConstruction", Sentence.Unfinished, Theme.Main),
            Mark("OnlineLocked", Sentence.DownloadedCircuit, Theme.Accent),
            Mark("QRScanned", Sentence.ScannedCircuit, Theme.Good),
            Free());

    private static Widget[] Record(int place)
    {
        // The rows go down in steps of 23 below the "BestTimes" heading at -68: place 1 is at -95
        // and place 5 at -187. The first place is gold.
        var (y, tint) = (-72f - 23f * place, place == 1 ? Theme.Gold : Theme.Text);
        return
        [
            Label($"Records{place}", place.ToText()).Size(16f).Quiet().Left().At(-64f, y).Hidden(),
            Label($"Records_{place}").Bold().Tint(tint).Right().At(64f, y).Hidden(),
        ];
    }

    /// <summary>
    /// The three marks share one spot and start hidden, so showing two at once would lay one over
    /// the other.
    /// </summary>
    private static Element Mark(string name, int sentence, Color color) =>
        Badge(name, sentence, color, width: 168).At(0f, 28f).Hidden();

    /// <summary>
    /// "NewCircuit" and "Downloaded" are both big buttons at the same place. The second starts
    /// hidden, and showing it calls for hiding the first.
    /// </summary>
    private static Element Free() => Group("SlotEmpty",
        BigButton("NewCircuit", Icons.Plus, Sentence.NewCircuit).Does(ActionCode.OpenBadgedSlot),
        Button("QRCam", Sentence.ScanCircuitCode, ActionCode.ScanQr, Emphasis.Quiet, Icons.Qr, ItemWidth, 44).At(0f, -120f),
        Button("QRPhoto", Sentence.CircuitFromPicture, ActionCode.ImportQr, Emphasis.Quiet, Icons.Photo, ItemWidth, 44)
            .At(0f, -172f),
        BigButton("Downloaded", Icons.Download, Sentence.StoreHere).Does(ActionCode.StoreDownload).Hidden());

    private static Element BigButton(string name, Symbol icon, int sentence) =>
        Image(name, Pictures.Button(ItemWidth, 240)).At(0f, 36f).With(
            Label("Text", sentence).Heading(22f).At(0f, -64f).Wrap(ItemWidth - 24f, 64f),
            Image("Emblem", MenuArt.Emblem(icon, Theme.Accent)).At(0f, 32f));

    /// <summary>
    /// The coin price and the token price take the same place, each with its own icon, so a
    /// readable card shows one pair at a time. Only the coin caption is handed out.
    /// </summary>
    private static Element ForSale(out Caption price) =>
        Locked("SlotLocked", Icons.Lock, Theme.Quiet, Sentence.UnlockForPrice).Does(ActionCode.UnlockSlot).With(
            Label("PCoins").Heading(28f).Left().At(-8f, -128f).As(out price),
            Label("PTokens").Heading(28f).Left().At(0f, -128f),
            Icon("CoinsIcon", Icons.Coin, 36).At(-36f, -128f),
            Icon("TokensIcon", Icons.Gem, 36).At(-28f, -128f));

    private static Element Locked(string name, Symbol icon, Color tint, int sentence) =>
        Image(name, SlotArt.Card(tint)).Hidden().With(
            Label("Text", sentence).Heading(Theme.BodySize).At(0f, -48f).Wrap(TextWidth, 80f),
            Image("Emblem", MenuArt.Emblem(icon, tint)).At(0f, 68f));
}
