namespace Nebrix.Game;

/// <summary>Leads a new player into the first race, raising each button on the way above a dimmed screen.</summary>
public sealed class WarningTutorial : Component
{
    private const int RaisedDepth = -38;
    private const float PulseDepth = 0.05f;

    public SceneObject tutorialPopUp = null!;
    public TextMesh PrincipalMessage = null!;

    private (ButtonScriptQuad Button, int Depth)[] buttonsFrontHUD = [];
    private int numStep;
    private float timerSin;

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
        Menu.SelectLevel(1, 0);
        if (up) Lower();
        Menu.ChangeState(true);
        LaunchFirstCareerTutorial2();
        if (up) numStep = 1;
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
            if (button.depth == RaisedDepth) button.scaleFactor = 1f + PulseDepth * MathF.Cos(timerSin);
    }

    private void LaunchFirstCareerTutorial1()
    {
        foreach (var part in (string[])["Menus", "GalaxelGUI", "Back"]) Menu.GUIMenu.Child(part).IsActive = false;

        // Which of the two is on show may change when the backend answers.
        var modes = Menu.MenuPrincipal.Child("Modes");
        Raise(Sentence.CareerHint, modes.Child("Career"), modes.Child("CareerR"));
    }

    private void LaunchFirstCareerTutorial2()
    {
        var marker = Menu.GetActualLevel();
        marker.Finger.IsActive = true;
        Raise(Sentence.FirstLevelHint, marker.button.Owner);
    }

    private void StartFirstRace()
    {
        Menu.PlayLevelTutorial();

        // A player who left the first race may have been looking at a locked ship since.
        var ships = NaveSelectionManager.Instance;
        if (!ships.Choice.OwnsAll) ships.StartFromFirstShip();
        ships.selectNave();
        Lower();
    }

    private void Raise(int sentence, params SceneObject[] raised)
    {
        buttonsFrontHUD = [.. raised.Select(owner => owner.Get<ButtonScriptQuad>()).Select(button => (button, button.depth))];
        foreach (var (button, _) in buttonsFrontHUD) button.depth = RaisedDepth;
        tutorialPopUp.IsActive = true;
        PrincipalMessage.Text = LanguageManager.Instance.getText(sentence);
    }

    private void Lower()
    {
        foreach (var (button, depth) in buttonsFrontHUD) button.depth = depth;
    }
}
