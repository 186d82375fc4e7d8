/*
 * Turns times into the texts that screens show, in two families. Race times are cut by Split into
 * minutes, seconds and hundredths, with dashes for a time not set. Countdowns are cut into days to
 * seconds, of which LargestUnits keeps two neighbouring units with their translated names. All
 * parts are rounded down, so a part never reaches its limit and no carry is needed.
 */
using static Nebrix.Engine.Maths;

namespace Nebrix.Game;

// How every screen shows a time.
public static partial class Utilities
{
    /// <summary>Stands for a time that nobody has set yet.</summary>
    public const float NoTime = 1000f;

    private static readonly (string Larger, string Smaller) NoCountdown = ("-- :", "--");

    /// <summary>"01:23:47" with hundredths, "01:23" without.</summary>
    public static string transformTime(float time, bool bMicroT)
    {
        // Both -1 and NoTime mean unset. Minutes are padded to two digits but not limited to them,
        // so 6000 seconds give "100:00".
        if (time is -1f or NoTime) return bMicroT ? "-- :-- :--" : "-- :--";

        var (minutes, seconds, hundredths) = Split(time);
        return bMicroT ? $"{minutes:00}:{seconds:00}:{hundredths:00}" : $"{minutes:00}:{seconds:00}";
    }

    /// <summary>Seconds and hundredths, with minutes only when there are some.</summary>
    public static string transformTimePartial(float time)
    {
        // The sign is dropped, so a difference of -3.25 reads "03:25" and the caller has to show
        // which way it goes. Unlike in transformTime, -1 is an ordinary value here.
        if (MathF.Abs(time) == NoTime) return "-- :--";

        var (minutes, seconds, hundredths) = Split(MathF.Abs(time));
        return minutes > 0 ? $"{minutes:00}:{seconds:00}:{hundredths:00}" : $"{seconds:00}:{hundredths:00}";
    }

    /// <summary>The two largest units of a countdown in seconds, in the first two texts.</summary>
    public static void transformTimeDateFormat2(
        decimal time2, TextMesh daysT, TextMesh hoursT, TextMesh minutesT, TextMesh secondsT)
    {
        (daysT.Text, hoursT.Text) = Countdown(time2);
        // The unused texts are emptied, or they would keep what they showed before.
        minutesT.Text = secondsT.Text = "";
    }

    /// <summary>The same, in the two middle texts.</summary>
    public static void transformTimeDateFormat2Center(
        decimal time2, TextMesh daysT, TextMesh hoursT, TextMesh minutesT, TextMesh secondsT)
    {
        (hoursT.Text, minutesT.Text) = Countdown(time2);
        daysT.Text = secondsT.Text = "";
    }

    /// <param name="time">In hours.</param>
    public static void transformTimeHoursFormat2(float time, TextMesh hoursT, TextMesh minutesT, TextMesh secondsT)
    {
        // Each smaller unit is what remains after the larger ones: 1.5 gives 1 hour, 90 - 60 = 30
        // minutes and 0 seconds. Days are passed on as 0, so 30 hours stay 30 hours. A negative
        // time shows dashes, whatever was computed here.
        var hours = FloorToInt(time);
        var minutes = FloorToInt(60f * time - 60f * hours);
        var seconds = FloorToInt(3600f * time - 3600f * hours - 60f * minutes);
        (hoursT.Text, minutesT.Text) = time < 0f ? NoCountdown : LargestUnits(0, hours, minutes, seconds);
        secondsT.Text = "";
    }

    /// <summary>Whole days are left out.</summary>
    public static void transformTimeHoursTimeSpanFormat2(TimeSpan time, TextMesh hoursT, TextMesh minutesT, TextMesh secondsT)
    {
        (hoursT.Text, minutesT.Text) = LargestUnits(0, time.Hours, time.Minutes, time.Seconds);
        secondsT.Text = "";
    }

    /// <summary>
    /// For 83.5 this gives 1 minute, a rest of 23.5, then 23 seconds and 50 hundredths. It expects
    /// a time of zero or more, so callers deal with signs and unset values first.
    /// </summary>
    internal static (int Minutes, int Seconds, int Hundredths) Split(float time)
    {
        var minutes = FloorToInt(time / 60f);
        var rest = time - 60f * minutes;
        var seconds = FloorToInt(rest);
        return (minutes, seconds, FloorToInt((rest - seconds) * 100f));
    }

    private static (string, string) Countdown(decimal secondsLeft)
    {
        if (secondsLeft < 0m) return NoCountdown;

        var time = (float)secondsLeft;
        // For 93784 seconds: 1 day, 26 - 24 = 2 hours, 1563 - 120 - 1440 = 3 minutes and 4
        // seconds, of which the day and the hours are shown.
        var days = FloorToInt(time / 86400f);
        var hours = FloorToInt(time / 3600f - 24f * days);
        var minutes = FloorToInt(time / 60f - 60f * hours - 1440f * days);
        return LargestUnits(days, hours, minutes, FloorToInt(time - 60f * minutes - 3600f * hours - 86400f * days));
    }

    /// <summary>
    /// The first unit above zero leads, and the one after it is shown even at zero, so exactly one
    /// day reads as 1 day and 0 hours. Below an hour, minutes lead even when they are 0.
    /// </summary>
    private static (string, string) LargestUnits(int days, int hours, int minutes, int seconds)
    {
        if (days > 0) return (WithUnit(days, Sentence.DaysUnit), WithUnit(hours, Sentence.HoursUnit));
        if (hours > 0) return (WithUnit(hours, Sentence.HoursUnit), WithUnit(minutes, Sentence.MinutesUnit));
        return (WithUnit(minutes, Sentence.MinutesUnit), WithUnit(seconds, Sentence.SecondsUnit));
    }

    /// <summary>
    /// Nothing is put between number and unit, so any space has to come from the translated text.
    /// </summary>
    private static string WithUnit(int number, int unit) => number.ToText() + LanguageManager.Instance.getText(unit);
}
