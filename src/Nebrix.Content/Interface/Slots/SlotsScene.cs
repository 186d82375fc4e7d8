/*
 * Builds the screen where the player scrolls through circuit slots, both for the player's own
 * circuits and for online uploads and downloads. One strip object carries the Slots component, the
 * swipe handling and the pop-ups, and slot buttons come from the SlotCard template.
 * RaceSource.IsOnline decides the heading and what the back button does. As the strip moves,
 * things that must stay still are placed by the viewport.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "Slots": the strip of the player's circuits.</summary>
public static class SlotsScene
{
    public static void Register(ContentLibrary library) => library.AddScene(SceneName.Slots, Build);

    private static void Build()
    {
        BuilderStage.AddMenuSky(yaw: 10f);
        // The booth is told which environments the player's circuits use. A null entry in circuits
        // matches no environment.
        EnvironmentPosters.AddBooth(id => CircuitSlotManager.Instance.circuits.Any(circuit => circuit?.enviromentID == id));
        SharedMenu.AddToScene();
        ScreenTitle(Heading());
        var hint = World.Current.IsPhone ? Sentence.SwipeForSlots : Sentence.ScrollForSlots;
        Group("Hint", Label("Text", hint).Quiet().Shadowed().Fit(900f)).At(Anchor.Bottom, 0f, 64f);

        var strip = new SceneObject(Slots.ObjectName);
        // The strip's object moves as it scrolls, so whatever else it holds is placed by the screen.
        Group("Fixed").AtViewport(0.5f, 0.5f).As(out var pinned).Under(strip);
        // The back button is held by the pinned group, so it stays put while the strip scrolls.
        // Online, it leaves the league's slots instead of just going back.
        BackButton(code: RaceSource.IsOnline ? ActionCode.LeaveLeagueSlots : ActionCode.Back).Under(pinned);
        ShortagePopUps.AddTo(strip);
        strip.Add(new SwipeDetection { movableHorizontal = true, movableObject = strip, swipeRecover = 5f });
        // The slot button and the naming dialog are given as templates, while the two questions
        // are built at once and held by the strip.
        strip.Add(new Slots
        {
            baseButton = Template.Build(() => SlotCard.Build()),
            newCircuitPopUp = Template.Build(() => NewCircuit()),
            replaceCircuitConfirmation = Question("ReplaceCircuit", Sentence.StoreInSlotQuestion, ActionCode.ConfirmReplaceSlot)
                .Under(strip),
            exitDownloadConfirmation = Question("ExitDownload", Sentence.LeaveDownloadQuestion, ActionCode.ConfirmLeaveDownload)
                .Under(strip),
            initialPos = new Vector2(-0.3875f, -0.01f),
            distBetween = 0.1875f,
        });
        ShareContent.AddGalleryDecoder();
        BuilderHint.AddToScene(x: 40f, y: 0f);
    }

    /// <summary>
    /// Being offline is tested first, so OnlineSlotManager is consulted only when online.
    /// </summary>
    private static int Heading() => !RaceSource.IsOnline ? Sentence.YourCircuits
        : OnlineSlotManager.Instance.viewMode == OnlineModeSlotView.uploadingMyCircuit ? Sentence.PickCircuitToUpload
        : Sentence.PickSlotForDownload;

    /// <summary>
    /// Both answers carry the same code. The viewport placing keeps the question in the middle
    /// although its holder scrolls.
    /// </summary>
    private static Element Question(string name, int sentence, ActionCode code) =>
        Popup(name, Icons.Download, sentence, Button("No", code), Button("Yes", code, Emphasis.Main)).ClosesWithBack()
            .AtViewport(0.5f, 0.5f);

    private static Element NewCircuit()
    {
        // The button is made before the field because the field needs it as its submit target; the
        // same button is then placed in the dialog.
        var confirm = Button("Ok", Sentence.Continue, ActionCode.ConfirmCircuitName, Emphasis.Main).At(0f, -108f);
        var name = new TextField { _default = Slots.SuggestedName, submit = confirm };
        return Dialog("SlotNameCreator", Sentence.NameYourCircuit, 600, 336,
                Field("CircuitName", "CircuitName", name).At(0f, 44f),
                Label("InvalidName", Sentence.TypeACircuitName).Tint(Theme.Bad).At(0f, -12f).Hidden(),
                Label("ExistName", Sentence.CircuitNameIsTaken).Tint(Theme.Bad).At(0f, -40f).Hidden(),
                confirm)
            .Closable(ActionCode.CloseNewCircuit, "X").AtViewport(0.5f, 0.5f);
    }
}
