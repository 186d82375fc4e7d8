namespace Nebrix.Game;

/// <summary>What a build is configured with. The host may give its world another before the first scene.</summary>
public sealed record BuildSettings
{
    public const int SaveKeyLength = 32;
    public const string SaveKeyVariable = "NEBRIX_SAVE_KEY";

    public static BuildSettings Current => World.Current.State<BuildSettings>();

    /// <summary>Saves can be read only with the key that wrote them.</summary>
    public string SaveKey { get; init; } = FromEnvironment(SaveKeyVariable, "q7Vn2LxR9cKd4TzB8mWs1HyF6gPa3JeU");

    /// <summary>Must equal the backend's.</summary>
    public string HashSalt { get; init; } = FromEnvironment("NEBRIX_HASH_SALT", "n3b7rx");

    /// <summary>The backend's scheme, host and port, with no slash at the end.</summary>
    public string BackendAddress { get; init; } = "http://localhost";

    /// <summary>Where the obligatory version is asked for; the backend unless set.</summary>
    public string InfoAddress { get => field ?? BackendAddress; init; }

    public string PublisherPage { get; init; } = "https://varnhold.example";
    public string SocialPage { get; init; } = "https://social.example/nebrix";
    public string AndroidStorePage { get; init; } = "https://store.example/android/nebrix";
    public string IosStorePage { get; init; } = "https://store.example/ios/nebrix";
    public string DownloadPage { get; init; } = "https://varnhold.example/nebrix";

    /// <summary>Where the social network keeps its members' pictures; on the backend unless set.</summary>
    public string PictureHost { get => field ?? BackendAddress + "/pictures"; init; }

    /// <summary>A plain decimal number, because it is compared as one.</summary>
    public string Version { get; init; } = "1.0";

    /// <summary>The name by which the backend lists our provider of rewarded videos.</summary>
    public string VideoProvider { get; init; } = "nebrix-video";

    /// <summary>The game's id at the video network; with none there are no videos.</summary>
    public string VideoGameId { get; init; } = "nebrix";

    public bool HasUsableSaveKey => SaveKey.Length == SaveKeyLength && SaveKey.All(char.IsAscii);

    public string PictureOf(string socialId) => $"{PictureHost}/{Uri.EscapeDataString(socialId)}/picture?width=128&height=128";

    /// <summary>Leaves the key and the salt out, so that they never reach a log.</summary>
    public override string ToString() => $"Nebrix {Version} on {BackendAddress}";

    private static string FromEnvironment(string variable, string fallback) =>
        System.Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : fallback;
}
