namespace Nebrix.Game;

/// <summary>Counts a race for the analytics.</summary>
public sealed class ShareRacing : Component
{
    protected override void Started() => UserInfoManager.Instance.Get<AnalyticsEvents>().racing();
}
