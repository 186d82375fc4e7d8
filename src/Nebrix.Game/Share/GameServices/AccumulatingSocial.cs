namespace Nebrix.Game;

/// <summary>
/// The adapter of a desktop, and the rules of iOS: progress and score are loaded at the sign-in, so they add up from run to run.
/// </summary>
public class AccumulatingSocial : PlatformSocial
{
    public override void StartSocialPlay()
    {
        ForgetReports();
        if (IsConnected()) ProcessAuthentication(true);
        else Services.Authenticate(ProcessAuthentication);
    }

    public override void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            Log.Info("Failed to authenticate");
            return;
        }
        AdoptPlayer();
        LoadScores();
    }

    public override void ProcessLoadedAchievements(IReadOnlyDictionary<string, double> achievements)
    {
        base.ProcessLoadedAchievements(achievements);
        foreach (var (id, percent) in achievements) _Achievements[id] = percent;
    }
}
