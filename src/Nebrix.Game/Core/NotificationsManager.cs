/*
 * Turns the tournament's remaining times and a fixed delay of eight hours into local
 * notifications, with their texts in the game's current language.
 */
namespace Nebrix.Game;

/// <summary>Schedules the reminders of the tournament and the invitation to come back.</summary>
public sealed class NotificationsManager : Component
{
    private const float ComeBackSeconds = 8 * 3600;

    public static NotificationsManager Instance => World.Current.Single<NotificationsManager>()!;

    /// <summary>
    /// The two tournament reminders are skipped while there is no next or current tournament; the
    /// third is scheduled on each call. The ids 1 to 3 keep the reminders apart.
    /// </summary>
    public void updateNotifications()
    {
        var tournaments = UserInfoManager.Instance.Get<WeekendTournamentManager>();
        if (tournaments.nextTournament is { } next) Schedule(1, next.secondsToStart, Sentence.TournamentBegins);
        if (tournaments.currentTournament is { } current) Schedule(2, current.secondsToEnd, Sentence.TournamentEnds);
        Schedule(3, ComeBackSeconds, Sentence.ComeBack);
    }

    protected override void Created() => Singleton.Keep(this);

    /// <summary>
    /// Without a notification service nothing happens, and the text is not even looked up. Whole
    /// seconds become milliseconds as a long: 28800 s gives 28,800,000, and an int would overflow
    /// beyond about 24 days.
    /// </summary>
    private void Schedule(int id, float seconds, int sentence) => World.Single<INotifications>()?.Schedule(
        new LocalNotification(id, Maths.RoundToInt(seconds) * 1000L, "Nebrix News", LanguageManager.Instance.getText(sentence)));
}
