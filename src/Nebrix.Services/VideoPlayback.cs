namespace Nebrix.Services;

/// <summary>One showing of the stand-in film. It runs in real time, and closing its window skips it.</summary>
internal sealed class VideoPlayback : Component
{
    private const float Length = 5f;

    private VideoScreen screen = null!;
    private float time;

    public Action<VideoResult>? Report { get; set; }

    public static VideoPlayback Build()
    {
        var screen = VideoScreen.Build();
        return screen.Root.Add(new VideoPlayback { screen = screen });
    }

    protected override void Frame()
    {
        time += Clock.RealDelta;
        screen.Progress.num = Maths.Clamp01(time / Length);
        if (screen.Window.IsActive && time < Length) return;

        var result = screen.Window.IsActive ? VideoResult.Finished : VideoResult.Skipped;
        Owner.Destroy();
        Report?.Invoke(result);
    }
}
