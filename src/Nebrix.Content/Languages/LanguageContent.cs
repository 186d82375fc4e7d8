using System.Xml.Linq;

namespace Nebrix.Content;

/// <summary>The ten language files, written from the text tables, and the fonts to show them in.</summary>
public static class LanguageContent
{
    private static readonly Font Ideographs = new("Ideographs", "fonts/wqy-microhei.ttc");

    // The ideographs come in one weight only, so titles and buttons draw them heavier, as they do the Latin letters.
    private static readonly Font HeavyIdeographs =
        new("Ideographs" + Language.DisplaySuffix, "fonts/wqy-microhei.ttc", IsEmboldened: true);

    public static Font BodyFont { get; } = new("Play", "fonts/Play-Regular.ttf", Ideographs);
    public static Font DisplayFont { get; } = new("Play" + Language.DisplaySuffix, "fonts/Play-Bold.ttf", HeavyIdeographs);

    public static void Register(ContentLibrary library)
    {
        foreach (var (number, language) in Language.All.Index())
        {
            var file = new Lazy<string>(() => Write(number));
            library.AddText(language.TextPath, () => file.Value);
        }
        foreach (var path in Language.All.Select(language => language.FontPath).Distinct())
        {
            library.Add(path, () => BodyFont);
            library.Add(path + Language.DisplaySuffix, () => DisplayFont);
        }
    }

    /// <summary>The manager's object, for the scene that starts the game.</summary>
    public static LanguageManager AddManager() =>
        new SceneObject("LanguageManager")
            .Add(new LanguageManager { fontPerLanguageIndex = [.. Language.All.Select(_ => BodyFont)] });

    // A sentence's number is its position in the file, so the gaps are filled with empty ones.
    private static string Write(int language)
    {
        var texts = new string?[TextTable.AllRows.Max(row => row.Number) + 1];
        foreach (var row in TextTable.AllRows) texts[row.Number] = row.Texts[language];
        return new XElement("languages", texts.Select((text, number) => new XElement("sentence",
            new XAttribute("languageNum", language), new XAttribute("sentenceNum", number), new XAttribute("text", text ?? ""))))
            .ToString();
    }
}
