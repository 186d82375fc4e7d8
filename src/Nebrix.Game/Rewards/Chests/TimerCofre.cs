namespace Nebrix.Game;

/// <summary>The main menu's gift: tokens for a video, and then a wait that outlasts the run.</summary>
public sealed class TimerCofre : TimedTile
{
    public const string SettingsKey = "TimerCofreTokens";

    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(90);

    public DateTime timeToEnd;

    /// <summary>Shown while the gift is ready.</summary>
    public SceneObject GetIt = null!, newBox = null!, GetItText = null!, tokenIcon = null!;

    /// <summary>With no wait stored, or none that can be read, the gift is ready.</summary>
    public void UpdateStat()
    {
        if (!TextForms.TryParse(World.Settings.GetString(SettingsKey, ""), out timeToEnd)) timeToEnd = Clock.Now;
        else if (timeToEnd >= Clock.Now) bEnabled = false;
    }

    public void enable() => Store(isReady: true, Clock.Now);

    public void disable() => Store(isReady: false, Clock.Now + Interval);

    protected override void Created()
    {
        base.Created();
        tokenIcon = Title.Owner.Child("TokenIcon");
        UpdateStat();
    }

    protected override void Frame()
    {
        if (!bEnabled && timeToEnd < Clock.Now) enable();
        ShowState(Sentence.Free, Sentence.NextGift);
        GetIt.IsActive = GetItText.IsActive = tokenIcon.IsActive = bEnabled;
        newBox.IsActive = bEnabled && !IsUnderWelcome;
        if (bEnabled) ClearTime();
        else ShowTime(timeToEnd - Clock.Now);
    }

    private void Store(bool isReady, DateTime end)
    {
        (bEnabled, timeToEnd) = (isReady, end);
        World.Settings.SetString(SettingsKey, end.ToText());
    }
}
