namespace Nebrix.Game;

/// <summary>The game services of Android. Nothing is loaded at the sign-in, so steps and score count within one run.</summary>
public sealed class GooglePlaySocial : PlatformSocial
{
    private const string AutoSignInKey = "StartSocialPlayAndroid";
    private const int NeverTried = 0, Succeeded = 1, NotAutomatic = 2;
    private const double StuntStep = 25, MedalStep = 35;

    private static SettingsStore Settings => World.Current.Settings;

    /// <summary>Signs in unless the last try failed or the player has signed out since.</summary>
    public void StartIfWanted()
    {
        if (Settings.GetInt(AutoSignInKey) is not (NeverTried or Succeeded)) return;

        // Marked first, so that a sign-in that never reports back is not tried at every launch.
        Settings.SetInt(AutoSignInKey, NotAutomatic);
        StartSocialPlay();
    }

    public override void StartSocialPlay()
    {
        Log.Info("GOOGLE PLAY SOCIAL START");
        UseIdentifiers("android.Nebrix.");
        ForgetReports();
        Services.Authenticate(ProcessAuthentication);
    }

    public override void ProcessAuthentication(bool success)
    {
        Settings.SetInt(AutoSignInKey, success ? Succeeded : NotAutomatic);
        if (success) AdoptPlayer();
        else Log.Info("GOOGLE PLAY SOCIAL AUTH FAILED");
    }

    public override void UpdateAchievementProgress(string achievementID, double progress)
    {
        if (achievementID == _360_10 || achievementID == _PERFECTSTART_10)
            base.UpdateAchievementProgress(achievementID, StuntStep);
        else if (achievementID == _GOLDMEDAL_5) base.UpdateAchievementProgress(achievementID, MedalStep);
        else if (progress == Complete) base.UpdateAchievementProgress(achievementID, progress);
        else if (IsConnected()) Services.IncrementAchievement(achievementID, 1);
    }

    public override void ShowQuests() => WhenConnected(() => { });

    public override void Disconect()
    {
        base.Disconect();
        Settings.SetInt(AutoSignInKey, NotAutomatic);
    }

    protected override void AskToConnect() => StartSocialPlay();
}
