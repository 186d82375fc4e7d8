/*
 * Lays out the ship menu's interface and wires it to the scripts that run it. Register builds the
 * hangar and the shared parts of the screen first, then calls Shop, which makes the shelves, bars,
 * price window and pop-ups and hands references to them to ShipShop and the Go button's script.
 * Helpers return elements and pass inner parts out through out parameters, so each part must exist
 * before the script that refers to it. The ship shelf shows at first; the skins, the colours and
 * the price window start hidden.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The ship menu: the ships or their skins at the left, the one on show, its bars and price below.</summary>
internal static class ShipMenuScene
{
    private const int CardWidth = 116, CardHeight = 92, CardGap = 8, Columns = 3;
    /// <summary>
    /// Three cards and two gaps: 3 * 116 + 2 * 8 = 364. Tabs, packs and chest buttons take their
    /// widths from it too, so the left side keeps one edge.
    /// </summary>
    private const int ShelfWidth = Columns * CardWidth + (Columns - 1) * CardGap;
    /// <summary>
    /// An element is placed by its middle, hence half the width on top of the margin.
    /// </summary>
    private const float ShelfX = Theme.Margin + ShelfWidth / 2f;
    private const int SideWidth = 272;
    private const float SideX = -Theme.Margin - SideWidth / 2f;
    private const int StatWidth = 496, BarWidth = 296;
    private const float StatX = 46f;

    /// <summary>
    /// The index is the skin's number: it picks the portrait's column and is compared with GoldSkin
    /// and ExclusiveSkin, so the order must match those constants.
    /// </summary>
    private static readonly int[] SkinNames =
        [Sentence.WorksSkin, Sentence.PearlSkin, Sentence.GraphiteSkin, Sentence.GoldSkin, Sentence.ExclusiveSkin];

    public static void Register(ContentLibrary library) => library.AddScene(SceneName.ShipMenu, () =>
    {
        HangarSet.Build();
        GuiCamera();
        SharedMenu.AddToScene();
        TopShade();
        BackButton();
        ScreenTitle(Sentence.ChooseYourShip);
        Shop();
    });

    private static void Shop()
    {
        // Ships and Skins ask this for pictures, which stay clear until its Started gives them the
        // finished sheet. It therefore joins the menu only after every portrait has been
        // requested.
        var portraits = new ShipPortraits();
        var doubled = DoubleDravins("Dravinsx2Icon").At(Anchor.TopRight, -Theme.Margin - 64f, -136f).Hidden();
        // Tuple parts are evaluated from left to right, and Colours fills swatches here because
        // Skins needs them on the next line.
        var (ships, colours) = (Ships(portraits), Colours(out var swatches));
        var skins = Skins(portraits, doubled, swatches.Skip(1));
        // Steps of 40 between wells 34 high leave 6 between bars.
        Element[] bars =
        [
            Stat("Velocity", Sentence.TopSpeed, Icons.Speed, 128f),
            Stat("Acceleration", Sentence.Acceleration, Icons.Bolt, 88f),
            Stat("Handling", Sentence.Handling, Icons.Steering, 48f),
        ];
        var packs = ShipPacks.Build(ShelfWidth);
        var menu = Group("ShipMenu", Tabs(), ships, skins, colours, doubled).With(bars).With(
            Group("ShipName", Label("Text").Heading(52f).Left().Shadowed().Fit(StatWidth).Add(new NameChange()))
                .At(Anchor.TopLeft, ShelfWidth + 2 * Theme.Margin, -136f),
            Group("ShopWindow", Column(0f, 0f, CardGap,
                    Button("BoxButton", Sentence.ChestForVideo, ActionCode.HangarChestForVideo, icon: Icons.Video,
                        width: ShelfWidth, height: ChestShop.ButtonHeight),
                    ChestShop.AddToScene(ShelfWidth)))
                .With(packs)
                .At(Anchor.BottomLeft, ShelfX, Theme.Margin + ChestShop.ButtonHeight + CardGap / 2f),
            MainAction("Go", Sentence.StartRace, ActionCode.ConfirmShip, Icons.Play).As(out var go),
            MainAction("GetItButton", Sentence.GetIt, ActionCode.BuyShipItem, Icons.Cart).Hidden().As(out var getIt),
            PriceWindow(out var goldenExtra).As(out var price),
            Notice("PopUpWarning", Icons.Lock, "").As(out var warning),
            Popup("PopUpBuyWarning", Icons.Cart, "", Button("NoButton", ActionCode.ConfirmShipPurchase),
                Button("YesButton", ActionCode.ConfirmShipPurchase, Emphasis.Main)).ClosesWithBack().As(out var question),
            Notice(Till.NoDravins, Icons.Coin, Sentence.TooFewDravins),
            Notice(Till.NoTokens, Icons.Gem, Sentence.TooFewTokens),
            Notice("PopUpRecommended", Icons.FullStar, Sentence.RecommendedShipsHint).As(out var recommended));

        // Comes last because the scripts need the finished elements. The price script was added
        // inside PriceWindow, so it is fetched back from its object, while WithMessage adds a
        // PopUpShop to each of its two pop-ups at this point.
        menu.Add(portraits,
            new ButtonScriptGoButton { go = go, popUpRecommended = recommended, priceWindowGoldenExtra = goldenExtra },
            new ShipShop
            {
                ships = ships,
                skins = skins,
                colours = colours,
                statBars = [.. bars.Select(bar => bar.Owner)],
                doubleDravins = doubled,
                packPanels = [.. packs.Select(pack => pack.Owner)],
                priceWindow = price.Owner.Get<PriceNavesInfo>(),
                getItButton = getIt,
                warning = WithMessage(warning),
                confirmation = WithMessage(question),
            });
    }

    private static Element Tabs()
    {
        // Two tabs and the gap fill the shelf: (364 - 8) / 2 = 178.
        const int Width = (ShelfWidth - CardGap) / 2;
        // The ships tab starts selected to agree with the skins and colours, which start hidden.
        // Keep the two in step.
        return Group("Tabs", Row(0f, 0f, CardGap,
                Tab("ShipsTab", Sentence.ShipsTab, ActionCode.OpenShipWindow, Width).Selected()
                    .With(NewBadge(Width, 48).As(out var newShip)).Add(new ShipsButtonNewUnlock { newButton = newShip }),
                Tab("SkinsTab", Sentence.SkinsTab, ActionCode.OpenSkinsTab, Width)
                    .With(NewBadge(Width, 48).As(out var newSkin)).Add(new SkinsButtonNewUnlock { newButton = newSkin })))
            .At(Anchor.TopLeft, ShelfX, -136f);
    }

    /// <summary>
    /// Makes one tile for each Naves value, named after its number and pictured in skin 0. The
    /// padlock, badge and star go to the tile's script, which gets them as references rather than
    /// looking them up.
    /// </summary>
    private static Element Ships(ShipPortraits portraits) => Shelf("NavesWindow", Enum.GetValues<Naves>().Select(ship =>
        Tile((int)ship, ship.ToString(), portraits.Of(ship, skin: 0), ActionCode.ChooseShip, Theme.Accent, out var padlock,
            out var badge)
            .With(Icon("Recommended", Icons.FullStar, 22, Theme.Gold).At(20f - CardWidth / 2f, 30f)
                .Depth(0).Hidden().As(out var star))
            .Add(new ButtonScriptAvaliableShip
            {
                _OnlyOnGalaxelCompleted = (int)ship == ShipChoice.CampaignShip,
                lockedBUtton = padlock,
                newButton = badge,
                recomendButton = star,
            })));

    private static Element Skins(ShipPortraits portraits, Element doubled, IEnumerable<Element> furtherColours)
    {
        // The list matters: each pass over the query would request new portraits, and the ones in
        // the cards would not be those given to SkinsGuiChange.
        var pictures = SkinNames.Select((_, skin) => portraits.Of(Naves.Saturn, skin)).ToList();
        var cards = SkinNames.Select((name, skin) =>
            Tile(skin, name, pictures[skin], ActionCode.ChooseSkin, TintOf(skin), out var padlock, out var badge)
                .Add(new ButtonScriptAvaliableSkin { n = skin, lockedBUtton = padlock, newButton = badge })).ToList();
        cards[RGBProfiles.GoldSkin].Add(new GoldenSkinIconSelecNaves { goldenIcon = doubled });
        // Skin 0 and colour 0 are left out of buttons. The five skins give indices 0 to 3 for
        // skins 1 to 4, and colour 1 follows at index 4, so a new skin shifts the colours.
        return Shelf("Skins", cards).Hidden().Add(new SkinsGuiChange
        {
            skins = [.. pictures.Select(picture => picture.Script)],
            buttons = [.. cards.Skip(1).Concat(furtherColours).Select(button => button.Script)],
        });

        static Color TintOf(int skin) =>
            skin switch { RGBProfiles.GoldSkin => Theme.Gold, ShipChoice.ExclusiveSkin => Theme.Violet, _ => Theme.Accent };
    }

    /// <summary>
    /// The returned row and the out list hold the same cards, so Skins can refer to them without
    /// building more. Swatches are white because the interface shader multiplies the picture by the
    /// material's colour, and white takes on any tint unchanged.
    /// </summary>
    private static Element Colours(out List<Element> swatches)
    {
        const int Width = 84, Height = 64;
        swatches = OneOf(Enumerable.Range(0, ShipChoice.Colours).Select(colour =>
            Card(colour.ToText(), Width, Height).Does(ActionCode.ChooseColour).With(
                    Image("Swatch", Pictures.Slab(Width - 20, Height - 20, Color.White)).As(out var swatch),
                    Icon("Locked", Icons.Lock, 24).Depth(0).As(out var padlock),
                    NewDot(Width, Height).As(out var badge))
                .Add(new ButtonScriptRGB { n = colour, swatch = swatch.Quad!, lockedBUtton = padlock, newButton = badge })));
        return Group("RGBs", Row(0f, 0f, CardGap, swatches))
            .With(Label("Title", Sentence.ColourKind).Heading(Theme.BodySize).Tint(Theme.Accent).Shadowed().Left()
                .At(-ShelfWidth / 2f, 52f))
            .At(Anchor.TopLeft, ShelfX, -464f).Enters(x: -24f).Hidden();
    }

    /// <summary>Cards under the tabs, in rows from the left.</summary>
    private static Element Shelf(string name, IEnumerable<Element> cards) =>
        Group(name, OneOf(cards).Select((card, i) =>
                card.At((i % Columns - 1) * (CardWidth + CardGap), -(i / Columns) * (CardHeight + CardGap))))
            .At(Anchor.TopLeft, ShelfX, -176f - CardHeight / 2f).Enters(x: -24f);

    /// <summary>
    /// Gives each button a list of all the others, so a set of five gets four each.
    /// </summary>
    private static List<Element> OneOf(IEnumerable<Element> buttons)
    {
        // Building happens while the sequence is read, so it is read once here and callers must
        // use the returned list.
        var all = buttons.ToList();
        foreach (var button in all)
        {
            button.Script.radioButtonActive = true;
            button.Script.radioButtons2 = [.. all.Where(other => other != button).Select(other => other.Script)];
        }
        return all;
    }

    /// <summary>
    /// The number becomes the card's name. The portrait, 72 high and raised by 10, just reaches the
    /// top edge at 46 and ends at -26, leaving the strip below for the label at -32.
    /// </summary>
    private static Element Tile(
        int number, Words name, Element portrait, ActionCode code, Color tint, out Element padlock, out Element badge) =>
        Card(number.ToText(), CardWidth, CardHeight, tint).Does(code).With(
            Label("Text", name).Heading(Theme.SmallSize).At(0f, 14f - CardHeight / 2f).Fit(CardWidth - 20f),
            portrait.At(0f, 10f),
            padlock = Image("Locked", Padlock).At(34f, -6f).Depth(0),
            badge = NewDot(CardWidth, CardHeight));

    private static Picture Padlock => new Picture("padlock disc", 32, 32, p => p.Fill(Painter.Circle(16f, 16f, 15f), Theme.Night))
        .Marked(Icons.Lock, 20f, Theme.Text);

    /// <summary>
    /// Half the badge's width, 26, is taken off so that its right edge meets the tab's.
    /// </summary>
    private static Element NewBadge(int width, int height) =>
        // On the tab's top edge, clear of its label, however long either is in the player's language.
        Badge("New", Sentence.New, width: 52).At(width / 2f - 26f, height / 2f).Depth(-1).Hidden();

    /// <summary>A new player's every card is new, so the cards only whisper it.</summary>
    private static Element NewDot(int width, int height) =>
        Image("New", new Picture("new dot", 12, 12, p => p.Fill(Painter.Circle(6f, 6f, 5f), Theme.Bad)))
            .At(width / 2f - 11f, height / 2f - 11f).Depth(-1).Hidden();

    /// <summary>
    /// Both bars lie in the same place and are told apart by depth, so keep their positions and
    /// widths equal. The label runs from -204 to at most -76, short of the bars' left end at -48
    /// less the gap.
    /// </summary>
    private static Element Stat(string name, int title, Symbol icon, float y)
    {
        const float BarX = (StatWidth - BarWidth) / 2f - Theme.Gap;
        return Well(name, StatWidth, 34).At(Anchor.Bottom, StatX, y).Enters(y: -16f).With(
                Label("Text", title).Heading(16f).Left().At(44f - StatWidth / 2f, 0f).Fit(128f),
                Icon("Icon", icon, 20, Theme.Accent).At(24f - StatWidth / 2f, 0f),
                Bar("Turbo", BarWidth, color: Theme.Main).At(BarX, 0f).Depth(2).As(out var turbo),
                Image("Base", Pictures.Slab(BarWidth, 12, Theme.Accent)).At(BarX, 0f).Depth(1).As(out var plain))
            .Add(new BarrasSeleccionNaves { turboBar = turbo, baseBar = plain });
    }

    /// <summary>
    /// The coin and gem icons share one place, and PriceNavesInfo holds both. The extra badge sits
    /// at 68, above the panel's top edge at 48, and goes out to the Go button's script.
    /// </summary>
    private static Element PriceWindow(out Element goldenExtra) => Panel("PriceWindow", SideWidth, 96, Theme.Main).With(
            Label("PriceType").Heading(Theme.BodySize).Quiet().Wrap(SideWidth - 32f, 64f).As(out var kind),
            Label("PriceShip").Bold().Size(34f).At(0f, -14f).Fit(SideWidth - 96f).As(out var price),
            Icon("CoinsIcon", Icons.Coin, 36).At(-88f, -14f).As(out var coins),
            Icon("TokensIcon", Icons.Gem, 36).At(-88f, -14f).As(out var tokens),
            goldenExtra = Badge("GoldenExtra", Sentence.DoubleDravins, Theme.Gold, SideWidth).At(0f, 68f))
        .Add(new PriceNavesInfo { priceType = kind, text = price, coinsIcon = coins, tokensIcon = tokens })
        .At(Anchor.BottomRight, SideX, 160f).Enters(x: 24f).Hidden();

    private static Element DoubleDravins(string name) => Well(name, 128, 48).With(
        Label("Text", "× 2").Heading(28f).Tint(Theme.Gold).At(20f, 0f),
        Icon("Coin", Icons.Coin, 34).At(-34f, 0f));

    /// <summary>
    /// No button is passed to ClosesWithBack, so the back key hides the notice directly instead of
    /// touching Ok.
    /// </summary>
    private static Element Notice(string name, Symbol icon, Words message) =>
        Popup(name, icon, message, Button("Ok", ActionCode.ClosePopUp, Emphasis.Main)).ClosesWithBack();

    /// <summary>
    /// Finds the message as the first child of the pop-up's quad, so nothing may be put before it
    /// there. Each call adds another PopUpShop, so call it once for a pop-up.
    /// </summary>
    private static PopUpShop WithMessage(Element popUp) =>
        popUp.Owner.Add(new PopUpShop { popUp = popUp, tm = popUp.Quad!.Owner.Child(0).Get<TextMesh>() });
}
