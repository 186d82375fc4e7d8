namespace Nebrix.Game;

// Campaign results, the position that follows from them, and what they have earned.
public sealed partial class UserInfoManager
{
    public const int MedalsForEnvironment = 30;
    private const string FirstLevel = "0_1", FinalLevel = "5_8";

    /// <summary>The furthest level that the player has reached, and its sector.</summary>
    public int lastLevel, lastWorld;

    /// <summary>Wins per reward chest.</summary>
    public int numGalaxelWinsBox = 3;

    public LevelsInfoClass GetLevelUser(string id) => levelsInfo[id];

    public int getLastLevel() => lastLevel;

    public int getLastWorld() => lastWorld;

    public bool IsLevelCompleted(string id) => levelsInfo.TryGetValue(id, out var level) && level.pos != LevelsInfoClass.None;

    public bool IsGalaxelCompleted() => IsLevelCompleted(FinalLevel);

    /// <summary>Registers an unknown level, with no result, or improves a known one's records. -1 is no place or time.</summary>
    /// <param name="timeRecord">The race's time, for a race that was flown to the end.</param>
    /// <param name="lapRecord">The race's best lap.</param>
    public void UpdateLevel(string id, int pos, float timeRecord, float lapRecord)
    {
        const int None = LevelsInfoClass.None;
        MarkChanged();
        if (!levelsInfo.TryGetValue(id, out var record))
        {
            levelsInfo.Add(id, new LevelsInfoClass { id = id, pos = None, timeRecord = None, lapRecord = None });
            return;
        }

        if (PlaceOf(id) is { } place) (playerInfo.environmentSelected, playerInfo.levelSelected) = place;
        if (pos != None && id == FirstLevel) Social.UpdateAchievementProgress(Social._WELCOME, 100);
        if (pos != None && (record.pos == None || pos < record.pos))
        {
            SceneManager.Instance.Completado = true;
            record.pos = pos;
            setLastLevelAndSector();
        }
        record.timeRecord = Better(record.timeRecord, timeRecord);
        record.lapRecord = Better(record.lapRecord, lapRecord);

        static float Better(float stored, float time) => time != None && (stored == None || time < stored) ? time : stored;
    }

    public void setStartLevelAndSectorSelected() =>
        (playerInfo.environmentSelected, playerInfo.levelSelected) = ReachedLevels().Max();

    public void setLastLevelAndSector() => (lastWorld, lastLevel) = ReachedLevels().Last();

    /// <summary>Gives the profile everything that its results entitle it to.</summary>
    public void checkUnlock()
    {
        if (playerInfo.numDailyMedals >= MedalsForEnvironment) UnlockEnvironment("3");
        if (IsLevelCompleted(FirstLevel)) OpenEditor();
        if (IsLevelCompleted("0_2")) UnlockNave("01");
        if (IsLevelCompleted("0_3")) OpenLeague();
        if (IsLevelCompleted("0_4")) OpenEvents();
        if (IsLevelCompleted("1_1")) UnlockEnvironment("1");
        if (IsLevelCompleted("3_1")) UnlockEnvironment("2");
        if (!IsGalaxelCompleted()) return;

        UnlockNave(CampaignShip);
        UnlockGalaxelSpaceship();
    }

    public void UnlockGalaxelSpaceship()
    {
        Settings.SetInt("GalaxelCompleted", 1);
        Settings.Flush();
    }

    internal void OpenEditor()
    {
        if (!playerInfo.bUnlockEditor) Badges.UnlockEditor();
        playerInfo.bUnlockEditor = playerInfo.bTutorial1 = true;
        MarkChanged();
    }

    internal void OpenLeague()
    {
        if (!playerInfo.bUnlockOnline) Badges.UnlockOnline();
        playerInfo.bUnlockOnline = true;
        MarkChanged();
    }

    internal void OpenEvents()
    {
        playerInfo.bUnlockDaily = playerInfo.bUnlockWeekly = true;
        MarkChanged();
    }

    internal void RestartWinCount()
    {
        playerInfo.numGalaxelWins = 0;
        MarkChanged();
    }

    /// <summary>The first level, every completed one, and the one that follows the unbroken run from the start.</summary>
    private IEnumerable<(int Sector, int Level)> ReachedLevels()
    {
        yield return (0, 1);
        var isUnbroken = true;
        foreach (var record in levelsInfo.Values)
        {
            var isCompleted = record.pos != LevelsInfoClass.None;
            if ((isCompleted || isUnbroken) && PlaceOf(record.id) is { } place) yield return place;
            isUnbroken &= isCompleted;
        }
    }

    internal static (int Sector, int Level)? PlaceOf(string id) =>
        id.Split('_') is [var first, var second] && TextForms.TryParse(first, out int sector)
            && TextForms.TryParse(second, out int level)
            ? (sector, level)
            : null;
}
