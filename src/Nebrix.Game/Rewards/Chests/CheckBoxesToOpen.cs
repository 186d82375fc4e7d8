namespace Nebrix.Game;

/// <summary>Opens one gift that another screen has left for the menu. A second waits for the next visit.</summary>
public sealed class CheckBoxesToOpen : Component
{
    protected override void Started()
    {
        var profile = UserInfoManager.Instance;
        if (profile.rewardChristmas1Avaliable)
        {
            profile.rewardChristmas1Avaliable = false;
            Cofres.Instance.unlockNaveRegalo(UserInfoManager.ShipId((int)Naves.TurboSled));
        }
        else if (profile.rewardBoxAvaliable)
        {
            profile.rewardBoxAvaliable = false;
            Cofres.Instance.unlockCofreRecompensaVideo();
        }
    }
}
