/*
 * Builds the view of one league circuit with the windows for all its modes at once. Build takes
 * its title from OnlineSlotManager's view mode, so that must be set before the scene is built,
 * then gets the frame and its manager from SlotViewScene. The rival's window, the player's own
 * window and the upload steps all start hidden. InfoWindow stacks one slab per difficulty in the
 * same place, pairing LeagueKit.Difficulties with SlotViewManager.DifficultyIcons by position, so
 * the two lists must keep the same order.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>
/// The scene "OnlineLeagueSlotView": a rival's circuit, the player's own, or a slot that is about to be uploaded.
/// </summary>
internal static class LeagueCircuitScene
{
    private const int Width = 272, ButtonHeight = 48;
    /// <summary>
    /// Text starts 20 inside the panel's left edge, at 20 - 136 = -116. The values use -Left, 116,
    /// to end equally far from the right edge.
    /// </summary>
    private const float Left = 20f - Width / 2f, LineHeight = 36f;

    /// <summary>
    /// The name goes to the label that holds the value, the title to the caption beside it. Each
    /// entry takes one line of InfoWindow, in this order.
    /// </summary>
    private static readonly (string Name, int Title)[] Figures =
    [
        ("Record", Sentence.WorldRecord), ("Reward", Sentence.LeagueReward), ("Likes", Sentence.LeagueLikes),
        ("Downloads", Sentence.LeagueDownloads),
    ];

    public static void Register(ContentLibrary library) => library.AddScene(SceneName.LeagueSlotView, Build);

    /// <summary>Asked in the race, before a second try at a ghost that is still hidden.</summary>
    public static Element RevengeQuestion() => Popup("ConfirmationRestartGhost", Icons.Ghost, Sentence.RevengeWithGhost,
            Button("No", ActionCode.ConfirmLockedGhost),
            Button("Yes", Sentence.WatchVideo, ActionCode.ConfirmLockedGhost, Emphasis.Main, Icons.Video, 288))
        .Closable(ActionCode.ConfirmLockedGhost).Depth(Depths.Warning);

    private static void Build()
    {
        // The title is chosen once, while the scene is built. A mode that is not listed counts as
        // a rival's circuit.
        var title = OnlineSlotManager.Instance.viewMode switch
        {
            OnlineModeSlotView.myCircuit => Sentence.MyLeagueCircuit,
            OnlineModeSlotView.uploadingMyCircuit => Sentence.UploadACircuit,
            _ => Sentence.RivalCircuit,
        };
        // The upload step's note stands higher than the ghost step's, at 192 against 128, to leave
        // room for the button to race again. That button reaches up to 72 + 24 = 96, and the note,
        // 160 high, begins at 112.
        var view = SlotViewScene.Frame(title, out var manager).With(
            RivalWindow(),
            OwnWindow(),
            SideButton("DownloadMyButton", Sentence.DownloadIt, ActionCode.ShowDownload, Icons.Download).InColumn(56f).Hidden(),
            UploadStep("UploadButton", Sentence.UploadIt, ActionCode.UploadCircuit, Icons.Upload, Sentence.ReadyToUpload,
                noteY: 192f)
                .With(SideButton("RaceAgain", Sentence.RaceAgain, ActionCode.RaceCircuit, Icons.Flag).At(0f, 72f)),
            UploadStep("RecGhostButton", Sentence.RecordGhost, ActionCode.RaceCircuit, Icons.Ghost, Sentence.GhostNeeded,
                noteY: 128f),
            Offer("DownloadCircuitPopUp", Icons.Download, Sentence.DownloadQuestion, OnlineSlotManager.DownloadPrice,
                ActionCode.DownloadForTokens, ActionCode.DownloadForVideo, ActionCode.HideDownload),
            Offer("SeeGhostPopUp", Icons.Ghost, Sentence.SeeGhostQuestion, OnlineSlotManager.GhostPrice,
                ActionCode.UnlockGhostForTokens, ActionCode.UnlockGhostForVideo, ActionCode.HideSeeGhost),
            Popup("ChangeCircuitPopUp", Icons.Swap, Sentence.ReplaceLeagueCircuit,
                Button("No", ActionCode.HideChangeCircuit), Button("Yes", ActionCode.ChooseUpload, Emphasis.Main))
                    .ClosesWithBack());
        ShortagePopUps.AddTo(view);

        // The builder's picture takes the window's top right corner from the names.
        LeagueKit.PhotoMark(72).At(148f, 34f).Under(view.Owner.Child("CircuitWindow"));
        // Both names get the same narrower box, 264 wide, so that they end before the picture. The
        // manager comes from the frame above, so this cannot move ahead of it.
        manager.circuitName.Box = manager.creatorName.Box = new Vector2(264f, 0f);
        manager.circuitName.IsName = manager.creatorName.IsName = true;
    }

    /// <summary>
    /// Four figures fit in a height of 216: the last line is at 108 - 78 - 3 * 36 = -78, and the
    /// window ends at -108. The buttons hang below as its children, so they are hidden with it.
    /// They are 56 apart, which leaves 8 between buttons 48 high.
    /// </summary>
    private static Element RivalWindow() => InfoWindow("OnlineCircuitInfoWindow", 216, Figures).InColumn(396f).With(
        SideButton("LikeButton", Sentence.LikeIt, ActionCode.LikeCircuit, null).At(0f, -148f).With(
            Label("Liked", Sentence.LikedIt).Heading(20f).Fit(184f).Hidden(),
            Image("LikeIcon", Heart).At(26f - Width / 2f, 0f)),
        SideButton("DownloadButton", Sentence.DownloadIt, ActionCode.ShowDownload, Icons.Download).At(0f, -204f),
        SideButton("GhostWindow", Sentence.SeeGhost, ActionCode.ShowSeeGhost, null).At(0f, -260f).With(GhostSwitch()),
        Panel("PointsWindow", Width, 120, Theme.Good).At(0f, -304f).Hidden().With(
            Label("Title", Sentence.MatchWon).Heading(20f).Tint(Theme.Good).At(0f, 36f),
            Label("Points").Bold().Size(40f).Tint(Theme.Gold).At(0f, -2f),
            Label("Unit", Sentence.Points).Heading(Theme.SmallSize).Quiet().At(0f, -40f)));

    /// <summary>
    /// One picture with two looks: the selected state is drawn in Theme.Bad, the other in the
    /// colour of the text.
    /// </summary>
    private static Picture Heart => new("like", 26, 26, p =>
        p.Icon(p.IsSelected ? new Symbol("", Icons.Heart.Lines) : Icons.Heart, 24f, p.IsSelected ? Theme.Bad : Theme.Text))
    { HasStates = true };

    /// <summary>The league's client finds the two looks by their places.</summary>
    private static Element GhostSwitch() =>
        Group("ActivateGhostButton", Group("Unlocked", Icon("Tick", Icons.Check, 26, Theme.Good)), Icon("Locked", Icons.Lock, 24))
            .At(26f - Width / 2f, 0f);

    /// <summary>
    /// Two more figures than the rival's window need 2 * 36 = 72 more height, hence 288. Expiry is
    /// the sixth line, at 144 - 78 - 5 * 36 = -114, and the timer is placed at that height to stand
    /// beside its title. Adding or moving a figure means moving the timer too.
    /// </summary>
    private static Element OwnWindow() =>
        InfoWindow("MyCircuitInfoWindow", 288, [.. Figures, ("WL", Sentence.LeagueDefended), ("Expiry", Sentence.CircuitEndsIn)])
            .InColumn(296f).With(
                LeagueKit.CircuitTimer(Theme.BodySize).At(72f, -114f),
                SideButton("ChangeButton", Sentence.ReplaceIt, ActionCode.ShowChangeCircuit, Icons.Swap).At(0f, -184f));

    /// <summary>The difficulty, and under it one figure a line.</summary>
    private static Element InfoWindow(string name, int height, (string Name, int Title)[] figures) =>
        Panel(name, Width, height).Solid()
        .With(LeagueKit.Difficulties.Zip(SlotViewManager.DifficultyIcons,
            (grade, icon) => Image(icon, Pictures.Slab(Width - 40, 28, grade.Tint))
            .With(Label("Text", grade.Name).Heading(Theme.BodySize).Tint(Theme.Night)).At(0f, height / 2f - 34f)))
        .With(figures.Index().SelectMany(line =>
        {
            // The first line lies 78 under the top edge, clear of the difficulty slab at 34, and
            // each further one 36 lower. The height is not worked out from the number of figures,
            // so the caller has to pass one that holds them all.
            var y = height / 2f - 78f - LineHeight * line.Index;
            return (Widget[])
            [
                Label("Title", line.Item.Title).Size(16f).Quiet().Left().At(Left, y).Fit(124f),
                Label(line.Item.Name).Bold().Size(20f).Right().At(-Left, y).Fit(104f),
            ];
        }))
        .Enters(x: 32f).Hidden();

    /// <summary>
    /// The note is a child of the button, so showing or hiding the step takes both. Its height is
    /// measured from the button's middle.
    /// </summary>
    private static Element UploadStep(string name, int text, ActionCode code, Symbol icon, int note, float noteY) =>
        MainAction(name, text, code, icon).Hidden()
            .With(Panel("Note", Width, 160).At(0f, noteY).With(Label("Text", note).Wrap(Width - 40f, 128f)));

    private static Element SideButton(string name, int text, ActionCode code, Symbol? icon)
    {
        var button = Button(name, text, code, icon: icon, width: Width, height: ButtonHeight);
        // Without an icon of its own, the button gets one from the caller near its left edge,
        // centred 26 inside it. A box of 184 in a width of 272 leaves 44 at each side, enough to
        // keep the caption off an icon 26 wide, which ends at 39.
        if (icon is null) button.Owner.Caption().Box = new Vector2(184f, 0f);
        return button;
    }

    /// <summary>
    /// The given height is the element's middle above the screen's bottom edge. Half of Width is
    /// taken off so that an element of that width ends at the margin.
    /// </summary>
    private static Element InColumn(this Element element, float y) =>
        element.At(Anchor.BottomRight, -Theme.Margin - Width / 2f, y);

    /// <summary>
    /// Offers one thing for either a video or tokens. The price shown is the caller's number, so it
    /// should come from the same constant that the purchase charges.
    /// </summary>
    private static Element Offer(string name, Symbol icon, int question, int price, ActionCode tokens, ActionCode video,
        ActionCode close) =>
        Popup(name, icon, question,
            Button("Video", Sentence.WatchVideo, video, icon: Icons.Video, width: 288),
            Button("Tokens", price.ToText(), tokens, Emphasis.Main, Icons.Gem)).Closable(close);
}
