namespace Nebrix.Content;

// What stands round a screen's content: pop-ups, the top bar, the main action.
public static partial class Kit
{
    /// <summary>The height of a window's title band.</summary>
    public const int TitleBand = 64;

    private const int CounterWidth = 152;

    /// <summary>A panel with a title, the quad's first child "Title".</summary>
    public static Element Window(string name, Words title, int width, int height, Color? edge = null) =>
        Image(name, Pictures.Window(width, height, TitleBand, edge))
            .With(Label("Title", title).Heading(28f).At(0f, (height - TitleBand) / 2f).Fit(width - 2 * TitleBand - Theme.Gap));

    /// <summary>A hidden window that dims and blocks the screen. Its children come first, then the backdrop.</summary>
    public static Element Dialog(string name, Words title, int width, int height, params IEnumerable<Widget> children) =>
        Window(name, title, width, height).With(children).With(Backdrop()).Depth(Depths.PopUp).Enters(scale: 0.92f).Hidden();

    /// <summary>
    /// A hidden question or notice. The quad's first child is its "Text", and its answers are its own children.
    /// </summary>
    public static Element Popup(string name, Words message, params Element[] answers) =>
        Popup(name, Icons.Help, message, answers);

    public static Element Popup(string name, Symbol icon, Words message, params Element[] answers)
    {
        var width = Math.Max(640, (int)answers.Sum(answer => answer.Extent.X + Theme.Gap) + 2 * Theme.Margin);
        return Image(name, Pictures.Window(width, 320, TitleBand)
            .With(icon.Key, p => p.Icon(icon, width / 2f, TitleBand / 2f, 36f, Theme.Accent)))
            .With(Label("Text", message).Size(Theme.HeadingSize).At(0f, 12f).Wrap(width - 2 * Theme.Margin, 128f))
            .With(Row(0f, -104f, Theme.Gap, answers))
            .With(Backdrop()).Depth(Depths.PopUp).Enters(scale: 0.92f).Hidden();
    }

    /// <summary>Adds the cross at a window's top right, which the back key presses too.</summary>
    public static Element Closable(this Element window, ActionCode code = ActionCode.ClosePopUp, string name = "Close")
    {
        var cross = IconButton(name, Icons.Close, code, Emphasis.Quiet, size: 40);
        return window.With(cross.At((window.Extent.X - TitleBand) / 2f, (window.Extent.Y - TitleBand) / 2f))
            .ClosesWithBack(cross);
    }

    /// <summary>Back, at the top left.</summary>
    public static Element BackButton(string name = "Back", ActionCode code = ActionCode.Back) =>
        IconButton(name, Icons.Back, code).At(Anchor.TopLeft, Theme.Margin + Theme.ButtonHeight / 2f, -Theme.BarMiddle)
            .Depth(Depths.Bar);

    /// <summary>The screen's name, beside the back button; its text is the child "Text".</summary>
    public static Element ScreenTitle(Words title, string name = "ScreenTitle") =>
        Group(name, Label("Text", title).Title().Left().Shadowed().Fit(520f))
            .At(Anchor.TopLeft, Theme.Margin + Theme.ButtonHeight + 24f, -Theme.BarMiddle).Depth(Depths.Bar);

    /// <summary>Keeps the titles legible against a bright sky.</summary>
    public static Element TopShade() => Image("Shade", new Picture("top shade", 4, 240, p =>
            p.Fill(Painter.Box(0f, 0f, 4f, 240f), Theme.Night.WithAlpha(0.8f), Theme.Night.WithAlpha(0f))))
        .Stretched(BeyondAnyScreen, 240f).At(Anchor.Top, 0f, -120f).Depth(Depths.Screen + 2);

    /// <summary>The screen's one main action, at the bottom right.</summary>
    public static Element MainAction(string name, Words words, ActionCode code, Symbol? icon = null, int width = 272) =>
        Button(name, words, code, Emphasis.Main, icon, width, height: 64)
            .At(Anchor.BottomRight, -Theme.Margin - width / 2f, Theme.Margin + 32f);

    /// <summary>An icon and a number in a small well. The number is the quad's first child, "Amount".</summary>
    public static Element Counter(string name, string iconName, Symbol icon, Component? source = null, int width = CounterWidth)
    {
        var amount = Label("Amount", "0").Bold().Size(22f).Right().At(width / 2f - 14f, 0f).Fit(width - 60f);
        if (source is not null) amount.Add(source);
        return Well(name, width, 40).With(amount, Icon(iconName, icon, 30).At(24f - width / 2f, 0f));
    }

    /// <summary>The player's Dravins and tokens, at the top right.</summary>
    public static Element Currencies(string name = "Currencies") => Group(name, Row(0f, 0f, 8f,
            Counter("Dravins", "CoinIcon", Icons.Coin, new DravinsInfo()),
                Counter("Tokens", "TokenIcon", Icons.Gem, new TokensInfo())))
        .At(Anchor.TopRight, -Theme.Margin - CounterWidth - 4f, -Theme.BarMiddle).Depth(Depths.Bar).Add(new ClearOfBanners());

    /// <summary>Back, title and currencies, for a screen that does not have the shared "GUI MENU".</summary>
    public static Element TopBar(Words title, ActionCode back = ActionCode.Back) =>
        Group("TopBar", BackButton(code: back), ScreenTitle(title), Currencies());
}
