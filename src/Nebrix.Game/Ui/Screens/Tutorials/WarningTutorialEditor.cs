/*
 * Drives the editor hints as a step machine on numStep. While bStarted is false, Frame lets
 * Advance test the condition of the current step; StepUp then runs ShowStep, which changes the
 * scene at the end of the frame and clears bStarted again. The steps go from Fresh up to Done, but
 * Advance leaves Labelled alone, so numStep has to be moved on from outside. CallUpHelp jumps to
 * the help steps, which RunHelp handles. restart has to come first, as it looks up FinishButton.
 */
namespace Nebrix.Game;

/// <summary>Leads a new builder from placing the start to opening a gallery, and labels the buttons again on request.</summary>
public sealed class WarningTutorialEditor : Component
{
    public const string ObjectName = "TutorialWarningEditor";

    /// <summary>The name of each button's label, and of the hint panel.</summary>
    public const string LabelName = "Tutorial";

    /// <summary>
    /// The order of the values matters, because they are compared with &gt;=. The help steps lie
    /// above Done, so Advance does not run during them.
    /// </summary>
    private const int Fresh = 0, Placing = 1, Labelled = 2, Pausing = 3, Pointing = 4, AwaitingGallery = 5, Done = 6;
    private const int HelpAsked = 100, HelpShown = 101, HelpClosed = 102;
    private const float PauseSeconds = 2f;

    /// <summary>Until help is asked for, a player who knows the editor is left alone.</summary>
    public bool bTutorialEditorInstant = true;

    public SceneObject[] activations = [], deactivations = [];

    /// <summary>The "next" button.</summary>
    public SceneObject FinishButton = null!;

    public SceneObject HandClickEditorPieces = null!;
    public int numStep;

    /// <summary>A step is waiting for the end of the frame to be shown.</summary>
    public bool bStarted;

    public float timerFinger;

    private static EditorManager Editor => EditorManager.Instance;
    private static int Pieces => TracksManager.Instance.getCircuitSize();
    private static bool KnowsEditor => UserInfoManager.Instance.playerInfo.bTutorialEditor;
    private static SceneObject Panel => Editor.HeightsBanner.Child(0).Child(LabelName);

    /// <summary>
    /// Looked up afresh on each use; OfType drops the buttons that have no label.
    /// </summary>
    private static SceneObject[] Labels =>
        [.. Editor.LeftBanner.Concat(Editor.RightBanner).Select(button => button.Owner.FindChild(LabelName))
            .OfType<SceneObject>()];

    public void restart()
    {
        (bStarted, numStep, FinishButton) = (false, Fresh, Owner.Child(0));
        FinishButton.IsActive = HandClickEditorPieces.IsActive = false;
        if (KnowsEditor) Run(HideAll());
    }

    public void CallUpHelp() => (bTutorialEditorInstant, numStep) = (false, HelpAsked);

    public void StepUp()
    {
        Run(ShowStep());
        bStarted = true;
    }

    protected override void Started() => restart();

    protected override void Frame()
    {
        if (KnowsEditor && bTutorialEditorInstant) return;
        // With no pieces and no start, the steps from Labelled on have nothing to refer to, so the
        // hints begin again. A help request is caught too, as 100 is above Labelled.
        if (Pieces == 0 && numStep >= Labelled && !Editor.bSalidaPuesta)
        {
            restart();
            return;
        }

        if (numStep >= Done) PointAgainWhenIdle();
        else if (!bStarted) Advance();
        RunHelp();
    }

    private static void SetActive(SceneObject[] parts, bool isActive)
    {
        foreach (var part in parts) part.IsActive = isActive;
    }

    private void Advance()
    {
        switch (numStep)
        {
            case Fresh:
                (numStep, timerFinger) = (Placing, 0f);
                StepUp();
                break;
            case Placing when Pieces > 0 && Editor.bSalidaPuesta:
                (numStep, timerFinger, FinishButton.IsActive) = (Labelled, 0f, true);
                StepUp();
                break;
            case Pausing when Editor.bSalidaPuesta:
                StepUp();
                timerFinger += Clock.Delta;
                // ShowStep reads numStep at the end of this frame, so the change made here already
                // brings up the hand, without a pass through the Pointing case.
                if (timerFinger > PauseSeconds) numStep = Pointing;
                break;
            // Reached after help is closed, when RunHelp sets this step directly.
            case Pointing:
                timerFinger = 0f;
                StepUp();
                break;
            case AwaitingGallery when Editor.numTracksBar.IsActive:
                (numStep, timerFinger, bStarted) = (Done, 0f, true);
                Run(HideAll());
                break;
        }
    }

    private void PointAgainWhenIdle()
    {
        if (Editor.numTracksBar.IsActive || Pieces > 1) return;

        // Not reset when the limit is passed: at 2.1 seconds, say, the step goes back to Pausing,
        // whose own two-second test then succeeds the first time it runs, so the hand returns
        // without a second wait.
        timerFinger += Clock.Delta;
        // Help that was asked for in this very frame is still shown.
        if (timerFinger > PauseSeconds && numStep != HelpAsked) (numStep, bStarted) = (Pausing, false);
    }

    private void RunHelp()
    {
        if (numStep == HelpAsked)
        {
            showGUITutoInfo();
            (numStep, FinishButton.IsActive) = (HelpShown, true);
        }
        else if (numStep >= HelpClosed)
        {
            HideStep();
            (numStep, bStarted, FinishButton.IsActive) = (Pointing, false, false);
        }
    }

    private Steps ShowStep()
    {
        HideStep();
        yield return Wait.EndOfFrame;

        // Read after the wait, so the step that counts is the one set by the end of the frame, not
        // the one at the call of StepUp.
        switch (numStep)
        {
            case Placing:
                Show(Sentence.HintPlaceStart, [Panel, Panel.Child("HandSlide")],
                    [.. Labels, Panel.Child("HandClick"), Panel.Child(0)]);
                break;
            case Labelled:
                Show(Sentence.HintEditorButtons, [.. Labels, Panel.Child("HandClick"), Panel, Panel.Child(0)],
                    [Panel.Child("HandSlide")]);
                break;
            case Pausing:
                FinishButton.IsActive = false;
                break;
            case Pointing:
                // Without its world pose the hand keeps its local offset, and so moves along to
                // the tab.
                HandClickEditorPieces.SetParent(Editor.Tab(EditorManager.Straights).Owner, keepWorldPose: false);
                activations = [HandClickEditorPieces];
                (numStep, HandClickEditorPieces.IsActive, FinishButton.IsActive) = (AwaitingGallery, true, false);
                break;
            default:
                // The other steps have no hint here, and bStarted is left as it is.
                yield break;
        }
        bStarted = false;
    }

    private Steps HideAll()
    {
        yield return Wait.EndOfFrame;
        SetActive([FinishButton, .. Labels, Panel, HandClickEditorPieces], false);
    }

    private void showGUITutoInfo()
    {
        // Read before HideStep clears it, this makes help a toggle: labels already up are taken
        // down instead. The first label stands for the rest, so at least one button must have one.
        var wereShown = Labels[0].IsActive;
        HideStep();
        Log.Info(wereShown ? "NO" : "SI");
        if (!wereShown) Show(Sentence.HintEditorButtons, [.. Labels, Panel, Panel.Child(0)], [Panel.Child("HandSlide")]);
    }

    private void Show(int hint, SceneObject[] shown, SceneObject[] hidden)
    {
        (activations, deactivations) = (shown, hidden);
        Panel.Child("TextBox/TextBoxQuad/Text").Get<TextMesh>().Text = LanguageManager.Instance.getText(hint);
        SetActive(activations, true);
        SetActive(deactivations, false);
    }

    private void HideStep()
    {
        // Both lists go off, so that nothing of the last step stays under the next. Repeating this
        // is harmless, which Pausing relies on, as it calls StepUp frame after frame.
        SetActive(activations, false);
        SetActive(deactivations, false);
    }
}
