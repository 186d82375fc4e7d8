namespace Nebrix.Game;

// Tournament prizes that wait for the main menu. The server gives each only once, so they outlast the run in the settings.
public sealed partial class UserInfoManager
{
    public bool rewardBoxAvaliable
    {
        get => Settings.GetInt(nameof(rewardBoxAvaliable)) == 1;
        set => Settings.SetInt(nameof(rewardBoxAvaliable), value ? 1 : 0);
    }

    public bool rewardChristmas1Avaliable
    {
        get => Settings.GetInt(nameof(rewardChristmas1Avaliable)) == 1;
        set => Settings.SetInt(nameof(rewardChristmas1Avaliable), value ? 1 : 0);
    }
}
