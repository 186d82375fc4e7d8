/*
 * Builds the question of which of two copies of the progress to keep, once for the cloud and once
 * for an older save. Both go through Build, which sets a local and a remote side under one banner.
 * A side shows the figures of its copy, whose texts are left blank here, and a button that asks
 * for confirmation. The caller's action code is carried by the buttons of that confirmation, not
 * by the first one.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>Two copies of the progress side by side.</summary>
internal static class AccountsPanel
{
    private const int Width = 560, Height = 528;
    /// <summary>
    /// Two columns and the gap of 8 make 504, the width of the select button below them.
    /// </summary>
    private const int RowWidth = 248;

    public static SceneObject ForCloud() =>
        Build("Accounts", ActionCode.ResolveCloudConflict, Sentence.CloudCopy, Icons.Cloud, dimming: 0.95f);

    /// <summary>It comes before the first splash, when there is nothing yet to lie behind it.</summary>
    public static SceneObject ForMigration()
    {
        // The dimming is weak here so that the moving backdrop put under the panel can be seen
        // through it.
        var panel = Build("Accounts2", ActionCode.ResolveOldSave, Sentence.OlderSave, Icons.Folder, dimming: 0.3f);
        Hyperspace.Backdrop(speed: 0.2f).Under(panel);
        return panel;
    }

    private static SceneObject Build(string name, ActionCode code, int remoteTitle, Symbol remoteIcon, float dimming)
    {
        // The back key presses something that is no button: there is no way past the question but an answer.
        var title = Banner("TitleWindow", Sentence.WhichProgress, width: 1216).At(0f, 292f).With(Backdrop(opacity: dimming));
        // Sides 560 wide, centred 296 from the middle, leave a gap of 32 between them.
        return Overlay(name, ShareContent.AccountsOrder, title.ClosesWithBack(title),
            Side(AccountPanel.LocalSide, Sentence.ThisDevice, code, remoteIcon, Theme.Accent).At(-296f, -40f).Enters(x: -32f),
            Side(AccountPanel.RemoteSide, remoteTitle, code, remoteIcon, Theme.Violet).At(296f, -40f).Enters(x: 32f));
    }

    private static Element Side(string name, int title, ActionCode code, Symbol remoteIcon, Color tint)
    {
        // The name decides which side this is, and a name other than LocalSide counts as remote.
        // It also becomes the name of the confirming button.
        var isLocal = name == AccountPanel.LocalSide;
        var confirmation = Confirmation(name, code);
        var device = World.Current.IsPhone ? Icons.Phone : Icons.Monitor;
        // Both icons are created on either side, and the one that does not belong is then hidden.
        var select = Button("SelectButton", Sentence.KeepThisCopy, ActionCode.AskToConfirm, Emphasis.Main, width: 504).With(
            Icon("LocalIcon", device, 30, Theme.DarkText).At(-216f, 0f).As(out var local),
            Icon("RemoteIcon", remoteIcon, 30, Theme.DarkText).At(-216f, 0f).As(out var remote));
        (isLocal ? remote : local).Hidden();

        return Window(name, title, Width, Height, tint)
            .With(LeagueKit.PhotoMark(72).At(-216f, 140f).With(Label("PilotName").Bold().Size(32f).Left().At(56f, 0f).Fit(400f).Name()))
            .With(Grid(0f, -36f, columns: 2, gap: 8f,
                Figure("DravinsIcon", Icons.Coin, Sentence.Dravins), Figure("TokensIcon", Icons.Gem, Sentence.Tokens),
                ListRow("LevelIcon", RowWidth, 56)
                    .With(Label("Text").Bold().Left().At(-68f, 0f).Wrap(180f, 48f), Mark(Icons.Flag)),
                Figure("ShipsIcon", Icons.Ship, Sentence.ShipsTab),
                Figure("TracksIcon", Icons.Curve, Sentence.PiecesOwned), Figure("SlotsIcon", Icons.Grid, Sentence.SlotsOwned),
                Figure("EnvironmentsIcon", Icons.Planet, Sentence.EnvironmentsOwned),
                Figure("AssetsIcon", Icons.Cube, Sentence.DecorationsOwned)))
            .With(select.At(0f, -212f), confirmation)
            .Depth(Depths.Bar);
    }

    private static Element Confirmation(string side, ActionCode code)
    {
        // Cancel carries the same code as Yes, so the answer lies in the button's name: the side
        // to keep, or Cancel. The back key is tied to Cancel, so it cannot pick a copy.
        var cancel = Button("Cancel", code);
        return Dialog(AccountPanel.Confirmation, Sentence.KeepThisCopy, Width - 32, 304,
                Label("Text", Sentence.OtherCopyIsLost).Size(22f).At(0f, 12f).Wrap(464f, 112f))
            .With(Button(side, Sentence.Yes, code, Emphasis.Main).At(120f, -96f), cancel.At(-120f, -96f)).ClosesWithBack(cancel);
    }

    /// <summary>
    /// A row for one count: the upper label is blank until it is given a number, and the caption
    /// beneath says what is counted.
    /// </summary>
    private static Element Figure(string name, Symbol icon, int caption) => ListRow(name, RowWidth, 56).With(
        Label("Text").Bold().Size(22f).Left().At(-68f, -10f),
        Label("Caption", caption).Size(Theme.SmallSize).Quiet().Left().At(-68f, 13f),
        Mark(icon));

    private static Element Mark(Symbol icon) => Icon("Icon", icon, 30, Theme.Accent).At(-96f, 0f);
}
