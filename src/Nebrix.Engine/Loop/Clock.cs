namespace Nebrix.Engine;

/// <summary>A world's time. Logic runs at a fixed 60 frames a second; a slow renderer skips pictures, not frames.</summary>
public sealed class Clock(TimeProvider wallClock)
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a physics step, and of a frame in real time.</summary>
    public const float Step = 1f / FramesPerSecond;

    private float stepsOwed;
    private float frameDelta = Step;

    /// <summary>At 0 there are no physics steps, but frames, real-time waits and input go on.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The game time of this frame; inside a physics step, the step.</summary>
    public float Delta => IsInStep ? Step : frameDelta;

    public float RealDelta => Step;
    public float Time => (float)Seconds;
    public float RealTime => (float)RealSeconds;
    public long FrameCount { get; private set; }
    public bool IsInStep { get; internal set; }

    public TimeProvider WallClock { get; } = wallClock;

    /// <summary>The local date and time.</summary>
    public DateTime Now => WallClock.GetLocalNow().DateTime;

    internal double Seconds { get; private set; }
    internal double RealSeconds => (double)FrameCount / FramesPerSecond;

    internal void BeginFrame()
    {
        FrameCount++;
        frameDelta = Step * Scale;
        Seconds += (double)Scale / FramesPerSecond;
        stepsOwed += Scale;
    }

    /// <summary>A step that stops the clock also cancels those that were to follow it.</summary>
    internal bool TakeStep()
    {
        if (Scale == 0f) stepsOwed = 0f;
        if (stepsOwed < 1f) return false;
        stepsOwed--;
        return true;
    }
}
