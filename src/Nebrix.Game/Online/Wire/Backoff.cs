namespace Nebrix.Game;

/// <summary>
/// When a request that the game repeats by itself may go again. After each failure it waits twice as long as after the one
/// before, from 5 seconds up to 5 minutes, so that a backend in trouble is not asked every frame; a success starts afresh.
/// It counts the world's frames, so a simulated run repeats exactly.
/// </summary>
public sealed class Backoff(float firstWait = Backoff.FirstWait, float longestWait = Backoff.LongestWait)
{
    public const float FirstWait = 5f, LongestWait = 300f;

    private long dueFrame;

    /// <summary>Seconds from the last failure to the next try; 0 once a request has succeeded.</summary>
    public float Wait { get; private set; }

    public bool IsDue => Frames >= dueFrame;

    public void Failed()
    {
        Wait = Wait == 0f ? firstWait : MathF.Min(Wait * 2f, longestWait);
        dueFrame = Frames + (long)MathF.Ceiling(Wait * Clock.FramesPerSecond);
    }

    public void Succeeded() => (Wait, dueFrame) = (0f, 0L);

    private static long Frames => World.Current.Clock.FrameCount;
}
