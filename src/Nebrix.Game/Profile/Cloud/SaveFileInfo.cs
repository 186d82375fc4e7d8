/*
 * Sums up a progress document as a name and a few counts, compares two such summaries and shows
 * one on a side of an account panel. OfFile and OfSavedGame differ only in how they get the plain
 * text; both go through Of, which hands it to LoadSaveFileInfo, and that parses it with Read.
 * Recognised failures are logged, not thrown. Without text _data stays empty, while text that
 * cannot be parsed stays in _data with exist false, so those two fields tell the cases apart.
 */
using System.Xml.Linq;
using static Nebrix.Game.ProgressDocument;

namespace Nebrix.Game;

/// <summary>What a player needs to know of a copy of the progress to choose between two.</summary>
public sealed class SaveFileInfo
{
    public string nickname = "";
    public int dravins, tokens, lastSector, lastLevel;
    public int numTracksUnlocked, numSlotsUnlocked, numShipsUnlocked, numEnvironmentsUnlocked, numAssetsUnlocked;

    /// <summary>The plain document that it sums up; empty when there was none, or it did not decrypt.</summary>
    public string _data = "";

    /// <summary>The document could be read.</summary>
    public bool exist;

    /// <summary>The title of its side when both sides are cloud versions.</summary>
    public string deviceName = "";

    /// <summary>
    /// As a tuple, the figures compare value by value in Equals. The document, exist and deviceName
    /// stay out, so two copies that each own five tracks, but different ones, can be equal. A
    /// figure added to the panel has to be added here too.
    /// </summary>
    private object Figures => (nickname, dravins, tokens, lastSector, lastLevel,
        numTracksUnlocked, numSlotsUnlocked, numShipsUnlocked, numEnvironmentsUnlocked, numAssetsUnlocked);

    /// <summary>The summary of a progress file that may be missing or damaged.</summary>
    public static SaveFileInfo OfFile(string path) =>
        Of(() => File.Exists(path) ? Utilities.ReadSaveFile(path, UserInfoManager.ProgressLimits) : "");

    public static SaveFileInfo OfSavedGame(byte[] bytes) => Of(() => Utilities.GetString(bytes));

    public void LoadSaveFileInfo(string data)
    {
        Log.Info("GAME PROGRESS LOAD SAVE FILE INFO");
        (_data, exist) = (data, data != "");
        // Read fills the figures one after another, so a bad level can leave the nickname and
        // tokens already set; exist is what then marks them as incomplete. Empty text is not
        // parsed and counts as no document, not as an error.
        try
        {
            if (exist) Read(RootOf(data));
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            Log.Error("Game Progress Exception: " + exception.Message);
            exist = false;
        }
    }

    /// <summary>Copies that look alike on the panel count as the same.</summary>
    public bool Equals(SaveFileInfo saveFile) => Figures.Equals(saveFile.Figures);

    /// <param name="gui">One side of an account panel.</param>
    /// <param name="icloudConflict">Both sides are versions of the cloud copy.</param>
    public void SetValuesOnGUI(SceneObject gui, bool icloudConflict)
    {
        var languages = LanguageManager.Instance;
        gui.Write("PhotoMark/PhotoMarkQuad/PilotName", nickname);
        foreach (var (row, number) in new[]
        {
            ("DravinsIcon", dravins), ("TokensIcon", tokens), ("TracksIcon", numTracksUnlocked), ("SlotsIcon", numSlotsUnlocked),
            ("EnvironmentsIcon", numEnvironmentsUnlocked), ("AssetsIcon", numAssetsUnlocked), ("ShipsIcon", numShipsUnlocked),
        })
            gui.Child(row).Caption().Text = number.ToText();
        gui.Child("LevelIcon").Caption().Text =
            $"{languages.getText(Sentence.Sector)}: {lastSector}\n{languages.getText(Sentence.Level)}: {lastLevel}";
        gui.Ancestor(1).Child("TitleWindow").Caption().Get<TextSelector>()
            .Show(icloudConflict ? Sentence.WhichCloudVersion : Sentence.WhichProgress);

        var title = gui.Child(gui.Name + "Quad/Title");
        title.Get<TextSelector>().IsEnabled = !icloudConflict;
        if (!icloudConflict) return;

        title.Get<TextMesh>().Text = deviceName;
        (gui.Child("SelectButton/LocalIcon").IsActive, gui.Child("SelectButton/RemoteIcon").IsActive) = (false, true);
        // The confirmation has a button named like this side. Only a cloud conflict changes its
        // action; otherwise its buttonType is left as it was.
        gui.Child(AccountPanel.Confirmation).Child(gui.Name).Get<ButtonScriptQuad>().buttonType = ActionCode.ConfirmCloudConflict;
    }

    private static SaveFileInfo Of(Func<string> readDocument)
    {
        var summary = new SaveFileInfo();
        try
        {
            summary.LoadSaveFileInfo(readDocument());
        }
        catch (Exception exception) when (exception is FormatException || AtomicFile.IsDiskError(exception))
        {
            Log.Error("Game Progress Exception: " + exception.Message);
        }
        return summary;
    }

    private static (int Sector, int Level) PlaceOf(XElement level) =>
        UserInfoManager.PlaceOf(level.Text("id")) ?? throw new FormatException($"\"{level.Text("id")}\" is not a level.");

    /// <summary>
    /// The furthest level is the highest place among those with a pos of 0 or more. Tuples compare
    /// by sector first, so (2, 1) beats (1, 9), and the appended (0, 0) is the answer when no level
    /// qualifies.
    /// </summary>
    private void Read(XElement root)
    {
        IEnumerable<XElement> Items(string section, string item) => root.Elements(section).Elements(item);

        foreach (var player in Items("playerInfo", "player"))
            (nickname, tokens, dravins) = (player.Text("name"), player.Int("tokens"), player.Int("dravins"));
        (lastSector, lastLevel) =
            Items("levelsInfo", "level").Where(level => level.Int("pos") >= 0).Select(PlaceOf).Append((0, 0)).Max();
        numTracksUnlocked = Items("tracksInfo", "track").Count(IsOwned);
        numSlotsUnlocked = Items("slotsInfo", "slot").Count(IsOwned);
        numShipsUnlocked = Items("navesInfo", "nave").Count(IsOwned);

        var environments = Items("environmentsInfo", "environment").Where(IsOwned).ToList();
        numEnvironmentsUnlocked = environments.Count;
        // Decorations count only inside owned environments, and one with id 0 is left out even
        // when it is owned.
        numAssetsUnlocked = environments.Elements("asset").Count(asset => IsOwned(asset) && asset.Int("id") != 0);
    }
}
