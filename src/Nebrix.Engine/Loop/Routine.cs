/*
 * Runs an iterator of waits, going on each time the latest wait is over. Nested steps sit on a
 * stack whose top is the one running, and the routine ends when the stack is empty, when it is
 * stopped or fails, or when its host is hidden or destroyed. RoutineRunner calls Advance once at
 * the start and Resume twice a frame.
 */
namespace Nebrix.Engine;

/// <summary>A sequence of steps spread over frames.</summary>
public sealed class Routine : IPending
{
    // Sixty steps of 1/60 must make a whole second, whichever way the sum rounds.
    private const double Slack = 1e-6;

    private readonly World world;
    private readonly Stack<Steps> calls = [];
    /// <summary>
    /// Compared as a count, so hiding the host ends the routine even if it is shown again before
    /// the next check.
    /// </summary>
    private readonly int timesHiddenAtStart;
    private Wait wait;
    private double dueAt;
    private long yieldedInFrame;
    private bool hasEnded;

    internal Routine(World world, Component? host, Steps steps)
    {
        this.world = world;
        Host = host;
        timesHiddenAtStart = host?.Owner.TimesHidden ?? 0;
        calls.Push(steps);
    }

    public bool IsDone => hasEnded || (Host is not null && (Host.IsDestroyed || Host.Owner.TimesHidden != timesHiddenAtStart));

    internal Component? Host { get; }

    public void Stop() => hasEnded = true;

    internal void Resume(bool atEndOfFrame)
    {
        if (IsDone || atEndOfFrame != (wait.Kind == WaitKind.EndOfFrame)) return;
        // A plain frame wait counts as over at once, so the frame number is what holds it until
        // the next frame. A pending wait may go on in the frame it began.
        if (atEndOfFrame || yieldedInFrame != world.Clock.FrameCount || wait.Kind == WaitKind.Pending) Advance(checkFirst: true);
    }

    internal void Advance(bool checkFirst)
    {
        try
        {
            if (checkFirst && !IsWaitOver()) return;
            while (!IsDone && TakeStep()) { }
        }
        catch (Exception exception)
        {
            // A failure in nested steps ends the whole routine, not just that level.
            hasEnded = true;
            world.Log.Exception(exception, $"A routine of {Host?.GetType().Name} on {Host?.Owner.Path}");
        }
    }

    /// <summary>True when the next step can follow without waiting.</summary>
    private bool TakeStep()
    {
        // Finished nested steps hand back to their caller without losing a frame.
        if (!calls.Peek().MoveNext())
        {
            calls.Pop();
            hasEnded |= calls.Count == 0;
            return true;
        }

        wait = calls.Peek().Current;
        yieldedInFrame = world.Clock.FrameCount;
        // A one-second wait yielded at 2.0 is due at 2.999999.
        dueAt = (wait.Kind == WaitKind.RealSeconds ? world.Clock.RealSeconds : world.Clock.Seconds) + wait.Duration - Slack;
        // A condition that already holds costs no frame, but a wait of zero seconds still does.
        if (wait.Kind != WaitKind.Nested) return wait.Kind is WaitKind.Pending or WaitKind.Condition && IsWaitOver();

        calls.Push((Steps)wait.Subject!);
        return true;
    }

    private bool IsWaitOver() => wait.Kind switch
    {
        WaitKind.Seconds => world.Clock.Seconds >= dueAt,
        WaitKind.RealSeconds => world.Clock.RealSeconds >= dueAt,
        WaitKind.Pending => ((IPending)wait.Subject!).IsDone,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };
}
