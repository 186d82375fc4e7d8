namespace Nebrix.Game;

/// <summary>On each screen before the editor, shows a new builder the one button to press, and offers to press it.</summary>
public sealed class WarningTutorialEditorPrev : Component
{
    private const int RaisedDepth = -100;
    private const float PulseSize = 0.05f;
    private const string FirstSlot = "1";

    public SceneObject tutorialPopUp = null!;
    public TextMesh PrincipalMessage = null!;
    public ButtonScriptQuad[] buttonsFrontHUD = [];
    public int[] buttonsFrontDepth = [];
    public int numStep;
    public bool bStarted;
    public float timerSin;

    private bool pulses;
    private Slots? slots;

    public bool IsShown => tutorialPopUp.IsActive;

    /// <param name="up">The player goes on; otherwise back, which never makes a choice.</param>
    public void StepUp(bool up)
    {
        if (slots is not null && numStep == 0)
        {
            Say(Sentence.HintNewCircuit);
            if (up) numStep = 1;
        }
        else if (!up)
        {
            return;
        }
        else if (slots is not null)
        {
            slots.slotTouched(FirstSlot);
            Finish();
        }
        else if (World.Scenes.Active.Is(SceneName.EnvironmentSelection))
        {
            EnvironmentsSelection.Choose(buttonsFrontHUD[0].NumberInName(levelsUp: 1) - 1);
        }
        else
        {
            EnvironmentAssetSelection.Instance.SelectAsset();
            SceneManager.Instance.changeScene(SceneName.Editor);
        }
    }

    public void Finish()
    {
        tutorialPopUp.IsActive = false;
        foreach (var (button, depth) in buttonsFrontHUD.Zip(buttonsFrontDepth)) (button.depth, button.scaleFactor) = (depth, 1f);
    }

    protected override void Created() => World.SetSingle(this);

    protected override void Frame()
    {
        timerSin += Clock.Delta * MathF.PI;
        if (!bStarted && !UserInfoManager.Instance.playerInfo.bTutorialEditor) Launch();
        bStarted = true;
        if (!IsShown) return;

        if (pulses) buttonsFrontHUD[0].scaleFactor = 1f + PulseSize * MathF.Cos(timerSin);
        // The raised button works too, and then the hint would lie over the pop-up that it opens.
        if (slots is { newCircuitPopUp.IsActive: true }) Finish();
        if (numStep > 0 && Input.TakePress(InputState.Back))
        {
            numStep--;
            StepUp(false);
        }
    }

    private void Launch()
    {
        if (World.Scenes.Find<Slots>() is { } list)
        {
            // With a league circuit in hand or the first slot taken, the hint would lead the player astray on every visit.
            if (RaceSource.IsOnline || CircuitSlotManager.Instance.getCircuitSlot(1) is not null) return;

            slots = list;
            Raise(Sentence.HintSlots, withPulse: true, list.Owner.Child("1/SlotButton/SlotEmpty/NewCircuit"));
        }
        else if (World.Scenes.Find<EnvironmentsSelection>() is { } row)
        {
            var button = row.Owner.Child("1/EnvironmentButton");
            Raise(Sentence.HintEnvironment, withPulse: false, button, button.Child("EnvironmentButtonArt"));
        }
        else
        {
            Raise(Sentence.HintDecoration, withPulse: true,
                World.Scenes.Find<ButtonScriptAvaliableEnvironmentAsset>()!.SelectButton);
        }
    }

    private void Raise(int message, bool withPulse, params SceneObject[] buttons)
    {
        (tutorialPopUp.IsActive, pulses) = (true, withPulse);
        Say(message);
        buttonsFrontHUD = [.. buttons.Select(button => button.Get<ButtonScriptQuad>())];
        buttonsFrontDepth = [.. buttonsFrontHUD.Select(button => button.depth)];
        // What a button holds follows it forward by itself, each in its own layer.
        buttonsFrontHUD[0].depth = RaisedDepth;
        foreach (var held in buttonsFrontHUD.Skip(1)) held.depth = RaisedDepth - held.depthLead;
    }

    private void Say(int sentence) => PrincipalMessage.Text = LanguageManager.Instance.getText(sentence);
}
