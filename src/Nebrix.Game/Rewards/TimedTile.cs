namespace Nebrix.Game;

/// <summary>A tile of the main menu that is either open or counting down until it is.</summary>
public abstract class TimedTile : Component
{
    public TextMesh hours = null!, minutes = null!, seconds = null!;
    public bool bEnabled = true;

    /// <summary>The heights of the title and the timer: x while open, y while waiting.</summary>
    public Vector2 posYTitle = new(0.089f, 0.03f), posYTime = new(-0.089f, -0.03f);

    public ButtonScriptQuad Timer = null!, Title = null!;

    private SceneObject clock = null!;
    private TextMesh next = null!;
    private int? shownSecond;

    protected override void Created()
    {
        (Timer, Title) = (Owner.Child("Timer").Get<ButtonScriptQuad>(), Owner.Child("Title").Get<ButtonScriptQuad>());
        (clock, next) = (Timer.Owner.Child("Clock"), Title.Owner.Child(0).Child(0).Get<TextMesh>());
    }

    /// <summary>
    /// While the welcome leads a new player to the career, its notice lies over these tiles, and only the career may be pressed:
    /// their badges would call from under it.
    /// </summary>
    protected bool IsUnderWelcome => World.Single<MenuGalaxel>()?.warningTutorial is { IsShowing: true };

    protected void ShowState(int openTitle, int waitingTitle)
    {
        (Title.position.Y, Timer.position.Y) = bEnabled ? (posYTitle.X, posYTime.X) : (posYTitle.Y, posYTime.Y);
        clock.IsActive = !bEnabled;
        next.Text = LanguageManager.Instance.getText(bEnabled ? openTitle : waitingTitle);
    }

    protected void ShowTime(TimeSpan left)
    {
        if (shownSecond == (int)left.TotalSeconds) return;

        shownSecond = (int)left.TotalSeconds;
        Utilities.transformTimeHoursTimeSpanFormat2(left, hours, minutes, seconds);
    }

    protected void ClearTime() => (shownSecond, hours.Text, minutes.Text, seconds.Text) = (null, "", "", "");
}
