namespace Nebrix.Engine;

/// <summary>Something a routine can wait for: another routine, a request, a scene load.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time: stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait For(IPending pending) => new(WaitKind.Pending, subject: pending);

    /// <summary>Runs other steps as a part of this routine, beginning at once.</summary>
    public static Wait For(Steps steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Goes on at once if the condition holds; otherwise asks again each frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

internal enum WaitKind { Frame, EndOfFrame, Seconds, RealSeconds, Pending, Nested, Condition }
