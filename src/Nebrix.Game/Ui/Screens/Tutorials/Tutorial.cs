/*
 * Runs the controls hint of a new player's first race. Frame adds up game time and, from 9.8
 * seconds on, calls startTutorial, which stops the clock, mutes the sound and swaps the HUD
 * readouts for the hints. finish undoes this with the two lists that startTutorial has filled, and
 * allows pausing. saltoTutorial shows the air hint and depends on none of these steps.
 */
namespace Nebrix.Game;

/// <summary>The hints of the first race: it stops once to show the controls, and says what to do in the air.</summary>
public sealed class Tutorial : Component
{
    public const string ObjectName = "TutorialManager";

    private const float timeStartTutorial = 9.8f;
    private const float JumpHintSeconds = 2f;

    private static readonly string[] Readouts = ["Speed", "Positions", "Laps", "LapTime"];
    private static readonly string[] Pads = ["Left", "Right", "HorizontalButtons", "VerticalButtons"];

    /// <summary>The race cannot be paused until the controls have been seen.</summary>
    public bool bPauseAvaliable;

    private float actTime;
    private bool bStarted;
    private List<SceneObject> activations = [], desactivations = [];

    private static bool IsLearning => !UserInfoManager.Instance.playerInfo.bTutorial1;

    private SceneObject Hud => World.Scenes.Get("HUD");

    public void finish()
    {
        Clock.Scale = 1f;
        AudioManager.Instance.optionsVol.unMute();
        // Before startTutorial has run both lists are empty, so this changes nothing in the HUD.
        ShowHint(false);
        bPauseAvaliable = true;
    }

    public void saltoTutorial()
    {
        var hint = Hud.Child("AirMobile");
        hint.Get<TimerAlive>().setTimer(JumpHintSeconds);
        hint.IsActive = true;
    }

    protected override void Started() => Owner.IsActive = IsLearning;

    protected override void Frame()
    {
        // bStarted keeps this to one run, since actTime stays past the limit afterwards.
        if (IsLearning && !bStarted && actTime >= timeStartTutorial) startTutorial();
        actTime += Clock.Delta;
    }

    private void startTutorial()
    {
        bStarted = true;
        var parts = Hud.Tree();
        // Takes just the readouts on show now, so that finish does not switch on one that was
        // hidden before.
        desactivations = parts.FindAll(part => part.IsShown && Readouts.Contains(part.Name));
        activations = parts.FindAll(part => part.Name == "Tutorial" && Pads.Contains(part.Parent?.Name));
        activations.Add(Hud.Child("GameTutorial"));

        Clock.Scale = 0f;
        AudioManager.Instance.optionsVol.mute();
        ShowHint(true);
    }

    private void ShowHint(bool isShown)
    {
        foreach (var hint in activations) hint.IsActive = isShown;
        foreach (var readout in desactivations) readout.IsActive = !isShown;
    }
}
