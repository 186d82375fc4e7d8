namespace Nebrix.Game;

/// <summary>
/// One of the game's languages. Its place in <see cref="All"/> is its number, in the settings and in the files.
/// </summary>
public sealed record Language(string Code, string FileName, string OwnName, string FontPath = Language.LatinFont)
{
    public const string LatinFont = "Fonts/Esphimere";

    /// <summary>Ends the name and the path of a font's heavy cut, the one for titles and buttons.</summary>
    public const string DisplaySuffix = "XL";

    public static IReadOnlyList<Language> All { get; } =
    [
        new("en", "English", "English"),
        new("es", "Spanish", "Español"),
        new("fr", "French", "Français"),
        new("de", "German", "Deutsch"),
        new("it", "Italian", "Italiano"),
        new("pt", "Portuguese-Brazilian", "Português"),
        new("ja", "Japanese", "日本語", "Fonts/Japones/JapoFont"),
        new("ko", "Korean", "한국어", "Fonts/Coreano/SeoulNamsanM"),
        new("zh", "Chinese", "中文", "Fonts/Chino/Zao Zi Gong Fang Elegant Bold Figure Super Slim Font-Simplified Chinese"),
        new("ru", "Russian", "Русский", "Fonts/Ruso/Nord Regular"),
    ];

    public string TextPath => $"XML/{FileName}";

    /// <summary>The number of the device's language; English for one that the game does not speak.</summary>
    public static int OfSystem =>
        Math.Max(0, All.Select(language => language.Code).ToList().IndexOf(World.Current.SystemLanguage));
}
