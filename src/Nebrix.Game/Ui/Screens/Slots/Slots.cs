namespace Nebrix.Game;

/// <summary>The strip of the player's twenty slots, from which the league has one picked too.</summary>
public sealed class Slots : ButtonRow
{
    public const string ObjectName = "Slots";

    /// <summary>How far past its last slot the strip can be pulled.</summary>
    private const float Overhang = 0.07f;

    /// <summary>A template until the strip is built, and its copy from then on.</summary>
    public SceneObject newCircuitPopUp = null!;

    /// <summary>Asked while a league circuit is being stored: whether to use this slot, and whether to give up.</summary>
    public SceneObject replaceCircuitConfirmation = null!, exitDownloadConfirmation = null!;

    public Vector3 startPosition;

    private SwipeDetection swipe = null!;

    /// <summary>What the name field offers first, in the player's language; it is no name of its own.</summary>
    public static string SuggestedName => LanguageManager.Instance.getText(Sentence.SuggestedCircuitName);

    private static CircuitSlotManager Stored => CircuitSlotManager.Instance;
    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    public void slotTouched(string number)
    {
        var slot = TextForms.ParseInt(number);
        if (!League.b)
        {
            Stored.setSlotSelected(slot);
            if (Stored.getCircuitSlot(slot) is { } circuit) Show(circuit, SceneName.SlotView);
            else newCircuitPopUp.IsActive = true;
        }
        else if (League.viewMode == OnlineModeSlotView.uploadingMyCircuit)
        {
            League.setSlotSelected(slot);
            if (League.getCircuitSlot(CircuitSlotManager.Selected) is { } circuit) Show(circuit, SceneName.LeagueSlotView);
        }
        else
        {
            Stored.setSlotSelected(slot, onlySet: true);
            replaceCircuitConfirmation.IsActive = true;
        }
    }

    /// <summary>Says in the pop-up what is wrong with a name.</summary>
    public bool validateNames(string name)
    {
        var refusal = Stored.ExistCircuitWithName(name) ? "ExistName" : name == "" || name == SuggestedName ? "InvalidName" : null;
        if (refusal is not null) Mark(refusal).IsActive = true;
        return refusal is null;
    }

    public void closePopUp()
    {
        Mark("ExistName").IsActive = Mark("InvalidName").IsActive = newCircuitPopUp.IsActive = false;
        TrackButtons[Stored.slotSelected - 1].Child("SlotButton").Get<ButtonScriptQuad>().isSelected = false;
    }

    protected override void Started()
    {
        (startPosition, swipe) = (Owner.Position, Get<SwipeDetection>());
        Fill(Enumerable.Repeat(baseButton, CircuitSlotManager.numSlots));
        newCircuitPopUp = newCircuitPopUp.Copy(Owner);
        (newCircuitPopUp.Name, newCircuitPopUp.IsActive) = (Template.NameOf(newCircuitPopUp), false);
    }

    protected override void Frame()
    {
        // On a wider screen the strip is a smaller share of the width.
        var length = (distBetween * (TrackButtons.Count - gallerySize) + Overhang)
            * MathF.Min(1f, ButtonScriptQuad.BaseRatio / Screen.Aspect);
        (swipe.limit1H, swipe.limit2H) = (startPosition.X, startPosition.X - length);
        swipe.IsEnabled =
            SceneManager.Instance.popUpsToClose.Count == 0 && World.Single<WarningTutorialEditorPrev>()?.IsShown != true;
    }

    private static void Show(CircuitSlot circuit, string scene)
    {
        // The slot view refuses an unknown environment, but the hangar and the editor still need one to stand in.
        if (EnvironmentsManager.DefinitionOf(circuit.enviromentID) is not null)
            EnvironmentsManager.Instance.selectEnvironment(circuit.enviromentID);
        EnvironmentsManager.Instance.selectEnvironmentAsset(circuit.environmentAssetID);
        SceneManager.Instance.changeScene(scene);
    }

    private SceneObject Mark(string name) => newCircuitPopUp.Child("SlotNameCreatorQuad").Child(name);
}
