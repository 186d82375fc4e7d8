namespace Nebrix.Desktop;

/// <summary>How the game was asked to start.</summary>
public sealed record LaunchOptions(string DataFolder)
{
    public const string BackendOff = "off";

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The player asked for this size; otherwise the game's window shrinks to fit a smaller display.</summary>
    public bool HasChosenSize { get; init; }

    public DevicePlatform Platform { get; init; }

    /// <summary>A server's address, <see cref="BackendOff"/>, or none for the embedded one.</summary>
    public string? Backend { get; init; }

    /// <summary>A still picture that stands in for the webcam.</summary>
    public string? CameraPicture { get; init; }

    /// <summary>The two-letter code of the language that the system is set to.</summary>
    public string SystemLanguage { get; init; } = "en";

    public static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Nebrix");
}

/// <summary>The game cannot start on this machine; the message is for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
