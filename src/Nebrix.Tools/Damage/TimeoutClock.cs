namespace Nebrix.Tools;

/// <summary>
/// Real time for a game's time-outs, except that a stalling server can make those that are running end at once, as though
/// the player had sat through them. A simulated game's frames wait for its replies, so this spares the trial the wait.
/// </summary>
public sealed class TimeoutClock : TimeProvider
{
    private readonly Lock locker = new();
    private readonly HashSet<Countdown> running = [];

    /// <summary>Ends each time-out as soon as it begins, as though the player sat out every one while no server answers.</summary>
    public bool RunsOutAtOnce { get; set; }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (RunsOutAtOnce && dueTime != Timeout.InfiniteTimeSpan)
        {
            ThreadPool.QueueUserWorkItem(_ => callback(state));
            return System.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }
        var countdown = new Countdown(this, System.CreateTimer(callback, state, dueTime, period), dueTime, () => callback(state));
        if (dueTime != Timeout.InfiniteTimeSpan)
            lock (locker) running.Add(countdown);
        return countdown;
    }

    /// <summary>Ends every time-out that is running now.</summary>
    /// <returns>How long each would have lasted.</returns>
    public List<TimeSpan> RunOut()
    {
        List<Countdown> ended;
        lock (locker)
        {
            ended = [.. running];
            running.Clear();
        }
        // Called here rather than through the runtime's timers, which may be late or, as a stuck name look-up showed, never.
        foreach (var countdown in ended)
        {
            countdown.Dispose();
            ThreadPool.QueueUserWorkItem(_ => countdown.Alarm());
        }
        return [.. ended.Select(countdown => countdown.Length)];
    }

    private void Forget(Countdown countdown)
    {
        lock (locker) running.Remove(countdown);
    }

    private sealed class Countdown(TimeoutClock clock, ITimer timer, TimeSpan length, Action alarm) : ITimer
    {
        public TimeSpan Length { get; } = length;
        public Action Alarm { get; } = alarm;

        public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime, period);

        public void Dispose()
        {
            clock.Forget(this);
            timer.Dispose();
        }

        public ValueTask DisposeAsync()
        {
            clock.Forget(this);
            return timer.DisposeAsync();
        }
    }
}
