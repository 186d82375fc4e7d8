namespace Nebrix.Game;

/// <summary>Schedules the reminders afresh whenever its screen opens.</summary>
public sealed class UpdateNotifications : Component
{
    protected override void Started() => NotificationsManager.Instance.updateNotifications();
}
