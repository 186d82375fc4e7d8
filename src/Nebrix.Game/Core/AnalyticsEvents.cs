/*
 * Turns game moments into named events with parameters and passes them to the world's IAnalytics.
 * The methods all end in Send; those that number their events go through Count, which keeps its
 * totals in the settings, so they carry on in later runs once the settings are flushed.
 */
namespace Nebrix.Game;

/// <summary>The game's usage events, one method each.</summary>
public sealed class AnalyticsEvents : Component
{
    private const string LastLevelKey = "LastLevelAnalytics";

    public void lastLevelUnlocked()
    {
        var profile = UserInfoManager.Instance;
        var level = $"{profile.lastWorld}_{profile.lastLevel}";
        // The level, such as "2_5", is remembered after sending, so calling again at the same
        // level reports nothing.
        if (level == Settings.GetString(LastLevelKey, "NONE")) return;

        Send("LastLevelUnlocked", ("level", level));
        Settings.SetString(LastLevelKey, level);
    }

    public void shareResult() => Send("ShareResult", ("what", "race"));

    public void shareQR() => Send("ShareResult", ("what", "qr"));

    public void videoWatched(string from)
    {
        // More than a report: this also starts the login manager's WatchVideo routine.
        Run(Get<LoginUserManager>().WatchVideo(1));
        Send("video", ("from", from));
    }

    public void selectShip(string shipSkin) => Send("shipsPlayed", ("shipSkin", shipSkin));

    public void play(string level, string ship) => Send("playLevel", ("level", level), ("shipSkin", ship));

    public void unlockCofre(string cofre) => Send("cofresOpen", ("cofre", cofre));

    /// <summary>A new player's first tap is number 0.</summary>
    public void tapToStart() => Count("tapsToStart", "tapToStart", UserInfoManager.Instance.IsLevelCompleted("0_1") ? 0 : -1);

    public void racing() => Count("racing", "racingNum");

    public void finishRace() => Count("finishRace", "finishRaceNum");

    public void unlock(string what) => Send("unlock", ("what", what));

    public void menuSelected(string what) => Send("MenuSelected", ("what", what));

    public void sharePromocode(string code) => Send("Promocode", ("Code", code));

    public void openVoteStore(string code) => Send("OpenVoteStore", ("Code", code));

    private void Count(string eventName, string key, int start = 0)
    {
        // The start counts only while the key is unset: 0 makes the first number 1, and -1 makes
        // it 0. The number is stored even when nobody receives the event.
        var number = Settings.GetInt(key, start) + 1;
        Send(eventName, ("num", number));
        Settings.SetInt(key, number);
    }

    /// <summary>
    /// With no IAnalytics registered, the event is dropped and the dictionary is not built.
    /// Parameter names must differ within an event, or ToDictionary throws.
    /// </summary>
    private void Send(string eventName, params (string Name, object Value)[] parameters) =>
        World.Single<IAnalytics>()?.Send(eventName, parameters.ToDictionary());
}
