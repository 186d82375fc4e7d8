using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>Holds every sentence in every language and knows which language the player reads.</summary>
[RunOrder(-500)]
public sealed class LanguageManager : Component
{
    public const string SettingsKey = "idioma";
    private const int NoChoice = -1;

    public List<Font> fontPerLanguageIndex = [];
    public int selectedLanguage;
    public bool loaded;

    private readonly List<string>[] sentences = [.. Language.All.Select(_ => new List<string>())];

    /// <summary>There is none before the start-up scene has made it.</summary>
    public static LanguageManager Instance => World.Current.Single<LanguageManager>()!;

    public string getText(int sentenceNum) =>
        (uint)selectedLanguage < sentences.Length && (uint)sentenceNum < sentences[selectedLanguage].Count
            ? sentences[selectedLanguage][sentenceNum]
            : "";

    public Font getFontAsset() => fontPerLanguageIndex[(uint)selectedLanguage < sentences.Length ? selectedLanguage : 0];

    /// <summary>Reloads the scene, so that every text in it is built again.</summary>
    public void switchLanguage(int num)
    {
        selectedLanguage = num;
        Settings.SetInt(SettingsKey, num);
        SceneManager.Instance.restartScene();
    }

    public string translateGameMode(string gM) => gM switch
    {
        "SINGLE RACE" => getText(Sentence.SingleRace),
        "SURVIVAL TIME" => getText(Sentence.SurvivalTime),
        "GHOST VS" => getText(Sentence.GhostVs),
        "SURVIVAL RACE" => getText(Sentence.SurvivalRace),
        _ => "",
    };

    public string translateEnvironment(string gM) => gM switch
    {
        "MYSTIC ASTEROID" => getText(Sentence.MysticAsteroid),
        "NEBULA" => getText(Sentence.Nebula),
        "SPACE BASE" => getText(Sentence.SpaceBase),
        "VECTOR AREA" => gM,
        _ => "",
    };

    protected override void Created()
    {
        Singleton.Keep(this);
        loaded = Language.All.All(TryLoad);
        var choice = Settings.GetInt(SettingsKey, NoChoice);

        // A number that names no language would leave every screen without words.
        selectedLanguage = (uint)choice < sentences.Length ? choice : Language.OfSystem;
    }

    private bool TryLoad(Language language)
    {
        try
        {
            Read(SafeXml.Parse(World.Resources.FindText(language.TextPath) ?? throw new FormatException("The file is missing.")));
            return true;
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            World.Fail($"The language file \"{language.TextPath}\" cannot be read: {exception.Message}");
            return false;
        }
    }

    private void Read(XDocument file)
    {
        var list = file.Descendants("languages").FirstOrDefault() ?? throw new FormatException("There is no <languages>.");
        foreach (var sentence in list.Elements("sentence"))
        {
            // A sentence's number is its position; the attribute only has to be well-formed.
            var (language, _, text) = (sentence.Int("languageNum"), sentence.Int("sentenceNum"), sentence.Text("text"));
            if ((uint)language < sentences.Length) sentences[language].Add(text);
        }
    }
}
