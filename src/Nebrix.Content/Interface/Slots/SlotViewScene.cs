/*
 * Builds the screen for a single circuit. Frame sets up the cameras, the circuit, the shared menu
 * and the widgets common to such views, and fills the manager's fields for them. Build then adds
 * the owner's buttons and questions to the element that Frame returns, and stores those in the
 * same manager. Frame has to come first, as it creates both the element and the manager.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "SlotView": one circuit to look round, race, edit, share or delete.</summary>
public static class SlotViewScene
{
    private const int WindowWidth = 416;
    private const int WindowHeight = 168;

    public static void Register(ContentLibrary library) => library.AddScene(SceneName.SlotView, Build);

    /// <summary>
    /// What every view of a circuit has: the circuit, the top bar, "CircuitWindow" and the two race buttons. The rest goes
    /// into the returned element, which carries the manager.
    /// </summary>
    public static Element Frame(Words title, out SlotViewManager manager, ActionCode race = ActionCode.RaceCircuit)
    {
        var camera = BuilderStage.AddCameras(CircuitFraming.FieldOfView);
        // The view starts at 27 degrees of height, inside the range of 5 to 80 given with it.
        camera.Add(new CameraSlots
        {
            horizontalAngle = -50f,
            verticalAngle = 27f,
            min_vertical = 5f,
            max_vertical = 80f,
            fuerzaRotacionH = 360f,
        });
        camera.Add<CircuitFraming>();
        BuilderStage.AddCircuit();
        SharedMenu.AddToScene();
        TopShade();

        // The window's contents are placed from its middle, so its left column is 24 - 208 = -184,
        // which is 24 pixels inside the edge. -Left gives the same inset at the right.
        const float Left = 24f - WindowWidth / 2f;
        // An element is placed by its middle, so half the window's size is added to the margin: 32
        // + 208 = 240 across and 32 + 84 = 116 up, which leaves 32 pixels free at both edges.
        var view = Group("SlotView", BackButton(), ScreenTitle(title),
            Panel("CircuitWindow", WindowWidth, WindowHeight).Solid().Enters(x: -32f)
                .At(Anchor.BottomLeft, Theme.Margin + WindowWidth / 2f, Theme.Margin + WindowHeight / 2f).With(
                    Label("CircuitName").Heading(32f).Left().At(Left, 48f).Name().As(out var name),
                    Label("CreatorName").Quiet().Left().At(Left + 28f, 12f).Name().As(out var creator),
                    Label("BestTimeTitle", Sentence.BestTimeOnCircuit).Heading(16f).Tint(Theme.Accent).Left().At(Left + 36f, -48f)
                        .Fit(160f),
                    Label("BestTime").Heading(32f).Tint(Theme.Gold).Right().At(-Left, -48f).Fit(160f).As(out var time),
                    Icon("Creator", Icons.User, 20, Theme.Quiet).At(Left + 10f, 12f),
                    Icon("Stopwatch", Icons.Stopwatch, 26, Theme.Accent).At(Left + 12f, -48f),
                    Block("Rule", WindowWidth - 48f, 1f, Theme.Accent.WithAlpha(0.3f)).At(0f, -14f)),
            MainAction("TimeAttackButton", Sentence.RaceThisCircuit, race, Icons.Flag).As(out var attack),
            MainAction("TestButton", Sentence.TestDrive, race, Icons.Play).Hidden().As(out var test));
        // Both race buttons carry the same action, and the test button starts hidden. The fields
        // for editing, deleting and sharing are left for the caller to fill.
        manager = new SlotViewManager
        {
            circuitName = name,
            creatorName = creator,
            bestTime = time,
            TimeAttackButton = attack,
            TestButton = test,
        };
        return view.Add(manager);
    }

    private static void Build()
    {
        // The out variables get their values while With's arguments are evaluated, so the manager
        // can take them only after this statement.
        Frame(Sentence.YourCircuit, out var manager).With(
            SideButton("EditButton", Sentence.EditCircuit, ActionCode.EditCircuit, Icons.Pencil, row: 1).As(out var edit),
            SideButton("DeleteButton", Sentence.DeleteCircuit, ActionCode.AskDeleteCircuit, Icons.Trash, row: 2)
                .As(out var delete),
            SideButton("ShareButton", Sentence.ShareCircuit, ActionCode.ShowQr, Icons.Qr, row: 3).As(out var share),
            Question("DeletePopUp", Icons.Trash, Sentence.DeleteCircuitQuestion, ActionCode.ConfirmDeleteCircuit, Emphasis.Danger)
                .As(out var deletion),
            Question("ReeditPopUp", Icons.Pencil, Sentence.EditFinishedQuestion, ActionCode.ConfirmEditCircuit, Emphasis.Main)
                .As(out var reedit));
        (manager.EditCircuitButton, manager.DeleteCircuitButton, manager.ShareButton) = (edit, delete, share);
        (manager.deletePopUp, manager.reeditPopUp) = (deletion, reedit);
    }

    /// <summary>
    /// Rows count upwards from the bottom: rows 1, 2 and 3 are at 136, 192 and 248, and a height of
    /// 48 leaves gaps of 8. Half the width, 136, is taken off so that the right edge keeps the
    /// margin. Higher rows enter slightly later.
    /// </summary>
    private static Element SideButton(string name, int sentence, ActionCode code, Symbol icon, int row) =>
        Button(name, sentence, code, Emphasis.Normal, icon, width: 272, height: 48)
            .At(Anchor.BottomRight, -Theme.Margin - 136f, 80f + 56f * row).Enters(x: 32f, delay: 0.04f * row);

    /// <summary>
    /// "No" and "Yes" send the same code, so whatever handles it has to tell the answers apart by
    /// something other than the code.
    /// </summary>
    private static Element Question(string name, Symbol icon, int sentence, ActionCode code, Emphasis yes) =>
        Popup(name, icon, sentence, Button("No", code), Button("Yes", code, yes)).ClosesWithBack();
}
