/*
 * Holds a level's identity, file names and parsed content. The constructor with numbers builds the
 * names through setPathsAndNames, which a subclass can override to use another folder and pattern.
 * The two Read methods load text by those names and have LevelsManager parse it into the lists
 * here; the rules arrive separately, through LevelsManager.ReadXMLRules.
 */
namespace Nebrix.Game;

/// <summary>A campaign level: a circuit, its decorations and its rules, read from packaged files.</summary>
public class Level
{
    public const string CampaignFolder = "XML/Levels/";

    public string FileLocationXMLS = CampaignFolder;
    public int id;
    public int sectorID;

    /// <summary>Several levels of a sector may share one circuit.</summary>
    public int circuitID;

    public bool completed;
    public string uniqueId = "";
    public List<AssetData> assets = [];
    public List<TrackData> tracksData = [];
    /// <summary>
    /// Null until the rules are read, and left so when their file does not hold exactly one gmode.
    /// </summary>
    public GameRulesData? gamerulesData;

    /// <summary>The board tile of the start piece.</summary>
    public Vector3 posMeta;

    public int angle_salida;
    public string circuit_name = "";
    public string gameRulesFile = "";
    public string circuitFile = "";
    public string assetsFile = "";
    public string type = "Level";

    public Level() { }

    public Level(int sector, int level, int circuit)
    {
        (sectorID, id, circuitID) = (sector, level, circuit);
        // Runs a subclass's override before that subclass's constructor body, so one that needs
        // fields set there must call it again, as LevelDailyChallenge does.
        setPathsAndNames();
    }

    public virtual void setPathsAndNames()
    {
        // Sector 2, level 5, circuit 3 gives the id 2_5, the rules file 2_5_GR, the circuit file
        // 2_3_C and the decorations file 2_3_A.
        uniqueId = $"{sectorID}_{id}";
        NameFiles(CampaignFolder, uniqueId, $"{sectorID}_{circuitID}");
    }

    public void ReadTracksFromXML()
    {
        tracksData.Clear();
        LevelsManager.Instance.ParseTrackXML(LevelsManager.LoadText(FileLocationXMLS + circuitFile), this);
    }

    public void ReadAssetsFromXML()
    {
        // The parser appends, so without this a second reading would double the decorations.
        assets.Clear();
        LevelsManager.Instance.ParseLevelAssetXML(LevelsManager.LoadText(FileLocationXMLS + assetsFile), this);
    }

    public string GetFileLocationXMLS() => FileLocationXMLS;

    public GameRulesData? getGameRulesData() => gamerulesData;

    public List<AssetData> getAssetData() => assets;

    public List<TrackData> getTracksData() => tracksData;

    public string getUniqueName() => uniqueId;

    public Vector3 getPosMeta() => posMeta;

    public int getAngleSalida() => angle_salida;

    public int getSectorID() => sectorID;

    public void setSectorID(int sector) => sectorID = sector;

    public string getCircuitName() => circuit_name;

    public int getId() => id;

    protected void NameFiles(string folder, string rulesStem, string circuitStem) =>
        (FileLocationXMLS, gameRulesFile, circuitFile, assetsFile) = (folder, rulesStem + "_GR", circuitStem + "_C",
            circuitStem + "_A");
}
