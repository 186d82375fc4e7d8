namespace Nebrix.Game;

/// <summary>The current daily challenge and its schedule. It is kept in the settings, not in the progress file.</summary>
public sealed class DailyChallengeInfo
{
    private const string DateKey = "DAILY_LASTDATE", IdKey = "DAILY_ID", CompletedKey = "DAILY_COMPLETED", NewKey = "DAILY_NEW";
    private const string Difficulties = "EMH";

    /// <summary>Followed by a difficulty, it holds the circuit last drawn for that one; not a count.</summary>
    private const string LastDrawKey = "numCircuits";

    private const int DailyEnvironment = 5, Circuits = 21;

    public int numCircuitsE = Circuits, numCircuitsM = Circuits, numCircuitsH = Circuits;

    /// <summary>When the current challenge's period began.</summary>
    public DateTime dateLastDailyChallengeActive = Now;

    public int actualEnv = DailyEnvironment;
    public LevelDailyChallenge? dailyLevel;

    /// <summary>The length of a period.</summary>
    public float hoursRate = 6f;

    public int numMedals;
    public bool winLastMatch;

    private static DateTime Now => World.Current.Clock.Now;
    private static SettingsStore Settings => World.Current.Settings;

    public int getNumMedals() => numMedals;

    public bool playerWinLastMatch() => winLastMatch;

    public void setWinLastMatch(bool b) => winLastMatch = b;

    public int getEnvironment() => actualEnv;

    public LevelDailyChallenge getDailyChallenge() => dailyLevel!;

    public void addNumMedals(int n) => UserInfoManager.Instance.playerInfo.numDailyMedals = numMedals += n;

    /// <summary>The hours left. Asking is what renews the challenge, and the call that does so answers 0.</summary>
    public float GetDailyChallengeTime()
    {
        var now = Now;
        var elapsed = (float)(now - dateLastDailyChallengeActive).TotalHours;
        if (dailyLevel is not null && elapsed < hoursRate) return hoursRate - elapsed;

        CreateNewDailys(dailyLevel is null ? now : now.AddHours(-(elapsed % hoursRate)));
        return 0f;
    }

    public void CreateNewDailys(DateTime newTime)
    {
        var random = World.Current.Random;
        var difficulty = random.Fraction() switch { <= 0.4f => 'E', <= 0.8f => 'M', _ => 'H' };
        var taken = Difficulties.Where(other => other != difficulty).Select(other => Settings.GetInt(LastDrawKey + other));
        var circuit = random.Pick([.. Enumerable.Range(1, CircuitsOf(difficulty)).Except(taken)]);

        Settings.SetInt(LastDrawKey + difficulty, circuit);
        actualEnv = DailyEnvironment;
        dailyLevel = MakeLevel(difficulty, circuit);
        dateLastDailyChallengeActive = newTime;
        WriteDailyChallengeInfo();
    }

    /// <summary>A stored date or id that makes no sense gives way to a new challenge.</summary>
    public void ReadDailyInfoPlayerPref()
    {
        numMedals = UserInfoManager.Instance.playerInfo.numDailyMedals;
        if (!TextForms.TryParse(Settings.GetString(DateKey, Now.ToText()), out dateLastDailyChallengeActive)
            || Settings.GetString(IdKey, "E_1") is not [var difficulty, '_', .. var number]
            || !TextForms.TryParse(number, out int circuit) || circuit < 1 || circuit > CircuitsOf(difficulty))
        {
            Log.Warning("The stored daily challenge cannot be read; a new one is drawn.");
            CreateNewDailys(Now);
            return;
        }

        dailyLevel = MakeLevel(difficulty, circuit);
        dailyLevel.completed = Settings.GetInt(CompletedKey) == 1;
        dailyLevel.newChallenge = Settings.GetInt(NewKey, 1) == 1;
    }

    public void WriteDailyChallengeInfo()
    {
        if (dailyLevel is null) return;

        Settings.SetString(DateKey, dateLastDailyChallengeActive.ToText());
        Settings.SetString(IdKey, dailyLevel.uniqueId);
        Settings.SetInt(CompletedKey, dailyLevel.completed ? 1 : 0);
        Settings.SetInt(NewKey, dailyLevel.newChallenge ? 1 : 0);
    }

    private int CircuitsOf(char difficulty) =>
        difficulty switch { 'E' => numCircuitsE, 'M' => numCircuitsM, 'H' => numCircuitsH, _ => 0 };

    private LevelDailyChallenge MakeLevel(char difficulty, int circuit) => new(actualEnv, circuit, circuit, difficulty);
}
