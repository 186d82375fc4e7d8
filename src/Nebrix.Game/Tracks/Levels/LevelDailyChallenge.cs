namespace Nebrix.Game;

/// <summary>The level of the daily challenge. Its rules are read at once, its circuit only when it is played.</summary>
public sealed class LevelDailyChallenge : Level
{
    public const string DailyFolder = "XML/LevelsDaily/";

    /// <summary>'E', 'M' or 'H'.</summary>
    public readonly char difficulty;

    public readonly int prize;
    public readonly int medals;
    public bool newChallenge = true;

    public LevelDailyChallenge(int sector, int level, int circuit, char difficulty) : base(sector, level, circuit)
    {
        this.difficulty = difficulty;
        (prize, medals) = difficulty switch { 'E' => (500, 1), 'M' => (750, 2), 'H' => (1000, 3), _ => (0, 0) };
        type = "DailyChallenge";
        setPathsAndNames();
        LevelsManager.Instance.ReadXMLRules(gameRulesFile, this, FileLocationXMLS);
    }

    public override void setPathsAndNames()
    {
        uniqueId = $"{difficulty}_{circuitID}";
        NameFiles(DailyFolder, $"D_{uniqueId}", $"D_{uniqueId}");
    }

    public void visitedChallenge() => newChallenge = false;

    public bool isNewChallenge() => newChallenge;

    public int GetPrize() => prize;

    public char GetDifficulty() => difficulty;
}
