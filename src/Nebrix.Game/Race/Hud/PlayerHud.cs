namespace Nebrix.Game;

/// <summary>One player's HUD, with its widgets looked up once. A widget that the mode's HUD lacks is none.</summary>
public sealed class PlayerHud(SceneObject root, int playerId)
{
    private const float GapSeconds = 2f;

    public readonly SceneObject Root = root;
    public readonly SceneObject FinishMenu = root.Child("FinishMenu");

    /// <summary>The running lap, the record, and the target of the modes with ghosts.</summary>
    public readonly RecordTimer chronoGUI = root.Child("Right/LapTime").Get<RecordTimer>();

    public readonly RecordTimer bestTimeGUI = root.Child("Right/LapTime").Child(0).Child("Record").Get<RecordTimer>();
    public readonly RecordTimer? bestTimeGUI2 = root.FindChild("Right/TargetTime")?.Get<RecordTimer>();
    public readonly Position? rankGUI = root.FindChild("Left/Positions/PositionsQuad/Position")?.Get<Position>();
    public readonly Position? rankGUITotal = root.FindChild("Left/Positions/TotalPositions")?.Caption().Get<Position>();

    /// <summary>The pop-up of a lap's time, or of the seconds that are left.</summary>
    public readonly SceneObject timeLap = root.Child("TimeLap");

    private readonly SceneObject message = root.Child("Message");
    private readonly SceneObject? laps = root.FindChild("Right/Laps") ?? root.FindChild("Left/Laps");

    public Racer Racer => RacerManager.Instance.racers[playerId];

    /// <summary>Shows a panel anew, with that text, for so many seconds.</summary>
    public static void PopUp(SceneObject panel, string text, float seconds)
    {
        panel.IsActive = false;
        panel.IsActive = true;
        (panel.Caption().Text, panel.Get<TimerAlive>().timer) = (text, seconds);
    }

    public void Start(int lapLimit)
    {
        chronoGUI.SetTime(0f);
        Root.Child("Left/Speed").Get<VelocityGUI>().setRacer(Racer.vehicle.Get<Body>());
        laps?.Child("TotalLaps").Caption().Text = lapLimit.ToText();
    }

    public void ShowLap()
    {
        if (laps?.Child("LapsQuad/Lap") is not { } lap) return;

        lap.Get<TextMesh>().Text = Racer.lap.ToText();
        lap.Get<TextLapAnimation>().resetAnim();
    }

    public void ShowMessage(string text, float seconds, bool interrupt)
    {
        if (interrupt || !message.IsActive) PopUp(message, text, seconds);
    }

    public void ShowGap(bool isAhead, string gap) =>
        PopUp(Root.Child(isAhead ? "CheckPointTimerGUIUp" : "CheckPointTimerGUIDown"), isAhead ? "-" + gap : gap, GapSeconds);

    public void HideHUD() => Root.Child("Left").IsActive = Root.Child("Right").IsActive = false;
}
