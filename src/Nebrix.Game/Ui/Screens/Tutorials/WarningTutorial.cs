namespace Nebrix.Game;

/// <summary>Leads a new player into the first race, raising each button on the way above a dimmed screen.</summary>
public sealed partial class WarningTutorial : Component
{
    private const int RaisedDepth = -38;
    private const float PulseDepth = 0.05f;

    public SceneObject tutorialPopUp = null!;
    public TextMesh PrincipalMessage = null!;

    private (ButtonScriptQuad Button, int Depth)[] buttonsFrontHUD = [];
    private int numStep;
    private float timerSin;
    private bool pulses;
    private SceneObject? finger;

    public bool IsShowing => tutorialPopUp.IsActive && IsLearning;

    private static bool IsLearning => !UserInfoManager.Instance.playerInfo.bTutorial1;

    private static MenuGalaxel Menu => MenuGalaxel.Instance;

    public void StartDelayTutorial1()
    {
        if (!IsLearning) return;

        numStep = 0;
        LaunchFirstCareerTutorial1();
    }

    /// <param name="up">False for the back key, which shows the first level but never starts it.</param>
    public void StepUp(bool up)
    {
        if (!IsLearning || SceneManager.Instance.bChangingScene) return;

        if (numStep == 1)
        {
            if (up) StartFirstRace();
            return;
        }
        // The back key leads on to the first level as the button does, so that the next touch of the pop-up starts the race
        // instead of showing the same hint again, and the buttons raised for the welcome go back to their places.
        Menu.SelectLevel(1, 0);
        Lower();
        Menu.ChangeState(true);
        LaunchFirstCareerTutorial2();
        numStep = 1;
    }

    public void Finish()
    {
        tutorialPopUp.IsActive = false;
        Lower();
        finger?.IsActive = false;
    }

    protected override void Frame()
    {
        timerSin += Clock.Delta * MathF.PI;
        if (IsShowing && Input.TakePress(InputState.Back)) StepUp(false);
    }

    /// <summary>After the markers, which scale their own buttons.</summary>
    protected override void AfterFrame()
    {
        foreach (var (button, _) in buttonsFrontHUD)
            if (pulses && button.depth == RaisedDepth) button.scaleFactor = 1f + PulseDepth * MathF.Cos(timerSin);
    }

    private static string Text(int sentence) => LanguageManager.Instance.getText(sentence);

    private static void Hide(params string[] parts)
    {
        foreach (var part in parts) Menu.GUIMenu.Child(part).IsActive = false;
    }

    private void LaunchFirstCareerTutorial1()
    {
        Hide("Menus", "GalaxelGUI", "Back");

        // Which of the two is on show may change when the backend answers.
        var modes = Menu.MenuPrincipal.Child("Modes");
        Raise(Text(Sentence.CareerHint), withPulse: true, modes.Child("Career"), modes.Child("CareerR"));
    }

    private void LaunchFirstCareerTutorial2()
    {
        var marker = Menu.GetActualLevel();
        (finger = marker.Finger).IsActive = true;
        Raise(Text(Sentence.FirstLevelHint), withPulse: true, marker.button.Owner);
    }

    private void StartFirstRace()
    {
        Menu.RememberSelection();
        Menu.PlayLevelTutorial();

        // A player who left the first race may have been looking at a locked ship since.
        var ships = NaveSelectionManager.Instance;
        if (!ships.Choice.OwnsAll) ships.StartFromFirstShip();
        ships.selectNave();
        Lower();
        finger?.IsActive = false;
    }

    private void Raise(string message, bool withPulse, params SceneObject[] raised)
    {
        buttonsFrontHUD = [.. raised.Select(owner => owner.Get<ButtonScriptQuad>()).Select(button => (button, button.depth))];
        foreach (var (button, _) in buttonsFrontHUD) button.depth = RaisedDepth;
        (tutorialPopUp.IsActive, PrincipalMessage.Text, pulses) = (true, message, withPulse);
    }

    private void Lower()
    {
        foreach (var (button, depth) in buttonsFrontHUD) button.depth = depth;
    }
}
