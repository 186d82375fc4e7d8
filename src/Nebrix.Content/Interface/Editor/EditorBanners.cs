/*
 * Builds the buttons round the editor's board. Left, Right and Heights make the three groups, and
 * AddStatus and PlacingExit fill the place beside or at the top of the left column. Banner turns
 * the order of its buttons into rows, and Tile, Tab and Choice give them their looks. OneOrNone
 * ties buttons together so that turning one on can turn off the others, and WithTray hangs a
 * hidden row of choices on a tile. Names and numbers given to the buttons are what tells them
 * apart, so they must match the EditorManager's.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The editor's buttons: dressing on the left, building on the right, the height along the top.</summary>
internal static class EditorBanners
{
    /// <summary>From the screen's edge to the middle of a banner, as a share of the width.</summary>
    public const float Inset = (Theme.Margin + TileWidth / 2f) / Theme.ScreenWidth;

    public const int TileWidth = 104;
    private const int StatusWidth = 240;

    private const int TileHeight = 76;
    private const int ChoiceWidth = 96;
    private const int ChoiceHeight = 84;
    private const float TopRow = 62f;
    private const int HeightsHeight = 56;

    /// <summary>From the top of the screen to the height strip's lower edge.</summary>
    public const float HeightsBottom = Theme.BarMiddle + HeightsHeight / 2f;

    /// <summary>
    /// The order matters: the name at index 0 belongs to trap 1, and its button and photo take the
    /// same number.
    /// </summary>
    private static readonly int[] TrapNames =
        [Sentence.TrapWalls, Sentence.TrapColumns, Sentence.TrapMines, Sentence.TrapRings, Sentence.TrapHole];
    /// <summary>
    /// Having no fence is a choice with a number and a photo of its own, the fourth.
    /// </summary>
    private static readonly int[] FenceNames =
        [Sentence.FenceRail, Sentence.FenceBarrier, Sentence.FenceCanopy, Sentence.FenceNone];

    public static SceneObject Left(PiecePhotos photos)
    {
        // Materials are photographed from 0 but numbered from 1 on their buttons, while traps and
        // fences use one number for both. Only the traps pass through OneOrNone, so a chosen trap
        // can be switched off again.
        Element[] groups =
        [
            WithTray(Tile(EditorManager.Materials, Sentence.RoadSurface, Icons.Palette, ActionCode.Feedback),
                Enumerable.Range(1, PiecePhotos.Materials)
                    .Select(number => Choice(number, "", photos.Material(number - 1), ActionCode.SetMaterial))),
            WithTray(Tile(EditorManager.Traps, Sentence.TrapsButton, Icons.Warning, ActionCode.Feedback),
                OneOrNone([.. TrapNames.Select((name, i) => Choice(i + 1, name, photos.Trap(i + 1), ActionCode.ToggleTrap))])),
            WithTray(Tile(EditorManager.Fences, Sentence.FencesButton, Icons.Fence, ActionCode.Feedback),
                FenceNames.Select((name, i) => Choice(i + 1, name, photos.Fence(i + 1), ActionCode.ToggleFence))),
        ];
        // The result is not needed, because the buttons are changed in place. It leaves at most
        // one of the three trays' buttons on.
        OneOrNone(groups);
        // The order here sets the rows: the menu on row 0, the three groups on rows 1 to 3 and the
        // stepping arrows on row 4.
        return Banner("BannerLeft", Inset,
            Tile("Exit", Sentence.EditorMenu, Icons.Menu, ActionCode.Back)
                .Explained(Sentence.ExplainMenu, y: -66f, x: -TileWidth - 12f),
            groups[0].Explained(Sentence.ExplainSurface),
            groups[1].Explained(Sentence.ExplainTraps),
            groups[2].Explained(Sentence.ExplainFences),
            Group("Edit", Row(0f, 0f, 8f,
                IconButton("Previous", Icons.Left, ActionCode.SelectPreviousPiece, size: 48),
                IconButton("Next", Icons.Right, ActionCode.SelectNextPiece, size: 48))).Explained(Sentence.ExplainStepping));
    }

    public static SceneObject Right()
    {
        // Tying the tabs together keeps at most one kind of piece chosen. The spread below puts
        // them on rows 1 to 3, between the main button and the delete button.
        var tabs = OneOrNone(
            Tab(EditorManager.Straights, Sentence.StraightPieces, Icons.Straight).Explained(Sentence.ExplainStraights, side: -1),
            Tab(EditorManager.Curves, Sentence.CurvePieces, Icons.Curve).Explained(Sentence.ExplainCurves, side: -1),
            Tab(EditorManager.Specials, Sentence.SpecialPieces, Icons.Loop).Explained(Sentence.ExplainSpecials, side: -1));
        return Banner("BannerRight", 1f - Inset,
        [
            Tile("Done", Sentence.DoneBuilding, Icons.Check, ActionCode.AskSaveAndExit, Emphasis.Main),
            .. tabs,
            Tile("Borrar", Sentence.DeleteCircuit, Icons.Undo, ActionCode.DeleteLastPiece, Emphasis.Danger)
                .Explained(Sentence.ExplainDelete, side: -1),
        ]);
    }

    /// <summary>
    /// It takes the very place of the Exit tile in the left banner, so the two are not meant to be
    /// seen together.
    /// </summary>
    public static Element PlacingExit() =>
        Tile("ExitPlacing", Sentence.Back, Icons.Back, ActionCode.Back).AtViewport(Inset, RowHeight(0)).Depth(Depths.Bar);

    /// <summary>
    /// The range starts at -3 and has seven members, so the strip offers the heights -3 to 3.
    /// </summary>
    public static Element Heights() => Group("EditorHeights",
        Panel("Background", 408, HeightsHeight).Solid().At(Anchor.Top, 0f, -Theme.BarMiddle)
            .With(Label("Title", Sentence.HeightLevel).Heading(Theme.SmallSize).Quiet().At(-158f, 0f).Fit(72f))
            .With(Row(40f, 0f, 4f, Enumerable.Range(-3, 7).Select(Level)))
            .With(EditorHints.Panel()));

    /// <summary>The circuit's name and how far it has come.</summary>
    public static void AddStatus()
    {
        var name = Label("Name").Heading().Left().Shadowed().Fit(StatusWidth);
        var state = Label("State").Bold().Size(16f).Left().Shadowed().Fit(StatusWidth);
        // The board's bright lines run behind it, so it lies on a plate of its own.
        var plate = Image("Plate", Pictures.Panel(StatusWidth + 2 * Theme.Gap, 68, opacity: 0.7f))
            .At(TileWidth / 2f + StatusWidth / 2f + Theme.Gap / 2f, 0f);
        // Both parts start from the middle of the top left tile. The text begins one gap past the
        // tile's edge at 52. The plate is two gaps wider than the text and tucks half a gap under
        // the tile, which leaves half a gap beyond the text's right end.
        Group("Status", plate, Group("Lines", name.At(0f, 14f), state.At(0f, -14f)).At(TileWidth / 2f + Theme.Gap, 0f))
            .AtViewport(Inset, RowHeight(0)).Add(new CircuitStatus { Name = name, State = state });
    }

    /// <summary>
    /// Kit is spelled out because this class has a Choice of its own that hides it. The format
    /// shows the sign of heights other than zero, so 2 reads "+2" and 0 reads "0".
    /// </summary>
    private static Element Level(int level) =>
        Kit.Choice(level.ToText(), $"{level:+0;-0;0}", ActionCode.SetStartHeight, 40, 36);

    /// <summary>
    /// The viewport counts from the bottom, so the distance from the top is taken from 1. Row 0
    /// lies 62 down, row 1 at 62 + 48 + 84 = 194, and each later row 84 further, which sets the
    /// first button apart from the rest.
    /// </summary>
    private static float RowHeight(int row) =>
        1f - (TopRow + (row == 0 ? 0f : 48f + row * (TileHeight + 8f))) / Theme.ScreenHeight;

    private static SceneObject Banner(string name, float x, params Element[] buttons)
    {
        var banner = new SceneObject(name + "Holder").AddChild(name);
        // A button's place in the list is its row, so adding one in the middle moves those after
        // it down.
        foreach (var (row, button) in buttons.Index()) button.AtViewport(x, RowHeight(row)).Depth(Depths.Bar).Under(banner);
        // The caller gets the holder, not the banner beneath it that the buttons hang on.
        return banner.Root;
    }

    private static Element Tile(string name, int sentence, Symbol icon, ActionCode code, Emphasis emphasis = Emphasis.Normal)
    {
        var ink = emphasis == Emphasis.Main ? Theme.DarkText : Theme.Text;
        var picture = Pictures.Button(TileWidth, TileHeight, emphasis)
            .With(icon.Key, p => p.Icon(icon, TileWidth / 2f, 28f, 32f, ink));
        return Image(name, picture).Does(code)
            .With(Label("Text", sentence).Heading(Theme.SmallSize).Tint(ink).At(0f, -21f).Fit(TileWidth - 10f));
    }

    private static Element Tab(string name, int sentence, Symbol icon) =>
        Tile(name, sentence, icon, ActionCode.TogglePieceGallery)
            .With(Image("New", Pictures.Slab(14, 14, Theme.Bad)).At(40f, 26f).Hidden());

    private static Element Choice(int number, Words words, Texture photo, ActionCode code)
    {
        // A choice labelled by a sentence has its photo raised by 9 to clear the text below. One
        // given plain text, as the materials are, has it in the middle.
        var isNamed = words.Sentence is not null;
        // The flag is set here first, and OneOrNone clears it afterwards for buttons that may also
        // be switched off, so that call has to come later.
        return Image(number.ToText(), Pictures.Button(ChoiceWidth, ChoiceHeight)).Does(code)
            .Set(button => button.radioButton2 = true).With(
            Label("Text", words).Heading(Theme.SmallSize).At(0f, -29f).Fit(ChoiceWidth - 8f),
            Photo("Photo", photo, PiecePhotos.SwatchWidth, PiecePhotos.SwatchHeight).At(0f, isNamed ? 9f : 0f));
    }

    /// <summary>Toggles of which at most one is on.</summary>
    private static Element[] OneOrNone(params Element[] buttons)
    {
        foreach (var button in buttons)
        {
            button.Toggles().Set(script => (script.radioButton2, script.radioButtonActive) = (false, true));
            // Each button holds the scripts of all the others but not its own, or it would count
            // itself among those to switch off. The list is fixed here, so a button added later
            // needs the whole group passed again.
            button.Script.radioButtons2 = [.. buttons.Where(other => other != button).Select(other => other.Script)];
        }
        return buttons;
    }

    private static Element WithTray(Element button, IEnumerable<Element> choices)
    {
        // The first choice is centred at (104 + 96) / 2 + 12 = 112, which leaves 12 units between
        // it and the tile. The next ones follow at 214 and 316, with gaps of 6.
        var tray = Group(EditorManager.Tray,
            choices.Select((choice, i) => choice.At((TileWidth + ChoiceWidth) / 2f + 12f + i * (ChoiceWidth + 6f), 0f)))
            .Set(script => script.depthLead = 4).Enters(x: -24f).Hidden();
        // The tray is a child of its button, so it moves with it, and the added script is told
        // which object the button switches.
        return button.With(tray).Add(new ButtonScriptActiveOther { buttons = [tray] });
    }
}
