namespace Nebrix.Engine;

public enum DevicePlatform { Desktop, Android, Ios }

/// <summary>What a world is made from. With the same options and input, a headless run repeats exactly.</summary>
/// <param name="DataFolder">The player's own folder: saves, settings and logs.</param>
public sealed record WorldOptions(ContentLibrary Content, string DataFolder)
{
    public DevicePlatform Platform { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int Seed { get; init; }

    /// <summary>The language that the device is set to, as its two-letter code.</summary>
    public string SystemLanguage { get; init; } = "en";

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public Serilog.ILogger Logger { get; init; } = Serilog.Core.Logger.None;

    /// <summary>Carries HTTP requests; with none, every request fails as it would without a network.</summary>
    public HttpMessageHandler? Transport { get; init; }

    /// <summary>
    /// Makes each frame wait for the replies that are on their way, so that network timing cannot change a run.
    /// </summary>
    public bool WaitsForReplies { get; init; }
}
