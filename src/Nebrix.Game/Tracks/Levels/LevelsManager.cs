/*
 * Loads the campaign when it is created and records which level is selected for the next race.
 * LoadLevels walks the campaign list and passes each entry to Load, which reads rules, circuit and
 * decorations before AddLevel files the level under its uniqueId. Later the three setLevel methods
 * choose a level through Select, which also resets state in the slot and scene managers. Levels
 * parse their files through Instance, so the instance has to be registered before loading starts.
 */
namespace Nebrix.Game;

/// <summary>Holds the campaign's levels and knows which level is raced next.</summary>
public sealed partial class LevelsManager : Component
{
    public const string CampaignList = "XML/galaxel";

    public readonly OrderedDictionary<string, Level> levels = [];

    /// <summary>The next race is on the selected level.</summary>
    public bool b;

    public Level? levelSelected;

    /// <summary>The level has not been retried since it was selected.</summary>
    public bool firstRetry = true;

    public static LevelsManager Instance => World.Current.Single<LevelsManager>()!;

    public Level? GetLevel(string uniqueId)
    {
        // An unknown id is logged and gives null, whereas setLevelSelected throws for one.
        if (!levels.TryGetValue(uniqueId, out var level)) Log.Error("No existe ningun level con nombre: " + uniqueId);
        return level;
    }

    public void AddLevel(Level level)
    {
        // A second level with the same id is logged and dropped; the first stays.
        if (levels.TryAdd(level.uniqueId, level)) UserInfoManager.Instance.UpdateLevel(level.uniqueId, -1, -1f, -1f);
        else Log.Error("Ya se ha añadido un nivel con ese nombre: " + level.uniqueId);
    }

    /// <summary>Reads the campaign. A level whose files cannot be read is left out.</summary>
    public void LoadLevels()
    {
        // A missing campaign list or root element throws out of LoadLevels, while an unreadable
        // level is skipped on its own in Load.
        var campaign = SafeXml.Parse(LoadText(CampaignList)).Descendants("galaxel").First();
        foreach (var sector in campaign.Elements("environment"))
            foreach (var entry in sector.Elements("level")) Load(new Level(sector.Int("id"), entry.Int("id"), entry.Int("cid")));
    }

    public void ReadXMLRules(string file, Level level, string folder)
    {
        var document = SafeXml.Parse(LoadText((folder == "" ? Level.CampaignFolder : folder) + file));
        // Without exactly one gmode the level's rules stay as they were, which is null for a new
        // level.
        if (document.Descendants("gmode").ToList() is not [var mode]) return;

        level.gamerulesData = GameRulesManager.CreateGameRulesData(mode.Text("name"));
        level.gamerulesData?.ReadXML(mode);
    }

    public void ParseTrackXML(string text, Level level) => CircuitXml.ReadInto(level, text);

    public void ParseLevelAssetXML(string text, Level level) => level.assets.AddRange(DecorationFiles.Read(text));

    public Level? getLevelSelected() => levelSelected;

    public void setLevelSelected(string uniqueId)
    {
        firstRetry = true;
        Select(levels[uniqueId]);
        SceneManager.Instance.PrevRank = UserInfoManager.Instance.GetLevelUser(uniqueId).pos;
    }

    public void setLevelDailyChallengeSelected(LevelDailyChallenge level) => Select(level);

    public void setLevelTournamentSelected(Level level)
    {
        Select(level);
        EnvironmentsManager.Instance.selectEnvironment(level.sectorID);
    }

    internal static string LoadText(string path) =>
        World.Current.Resources.FindText(path) ?? throw new FileNotFoundException($"There is no packaged text \"{path}\".");

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.KeepAcrossScenes();
        LoadLevels();
        // Brings a stored value back into -3 to 3, since getIAaddValue adds 3 to it to index a
        // table of seven entries.
        iaDiffFactor = Math.Clamp(Settings.GetInt(FactorKey, iaDiffFactor), -HighestFactor, HighestFactor);
    }

    private void Load(Level level)
    {
        try
        {
            ReadXMLRules(level.gameRulesFile, level, "");
            level.ReadTracksFromXML();
            level.ReadAssetsFromXML();
            // Comes last, so a level that failed in one of the readings above is not listed.
            AddLevel(level);
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"Level {level.uniqueId} cannot be read: {exception.Message}");
        }
    }

    private void Select(Level level)
    {
        levelSelected = level;
        (b, CircuitSlotManager.Instance.b, OnlineSlotManager.Instance.b) = (true, false, false);
        SceneManager.Instance.withRestrictions = false;
    }
}
