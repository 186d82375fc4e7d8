namespace Nebrix.Game;

/// <summary>How a difficulty of the daily challenge looks, and what its parts of the screen are called.</summary>
public sealed record DailyDifficulty(char Letter, string Name, int Title, Color Flare, string[] MedalSuffixes)
{
    public static readonly DailyDifficulty[] All =
    [
        new('E', "Easy", Sentence.EasyChallenge, Color.Bytes(0, 255, 50), [""]),
        new('M', "Medium", Sentence.MediumChallenge, Color.Bytes(255, 150, 0), ["_1", "_2"]),
        new('H', "Hard", Sentence.HardChallenge, Color.Bytes(157, 0, 255), ["_1", "_2", "_3"]),
    ];

    public static DailyDifficulty Of(LevelDailyChallenge level) => All.First(difficulty => difficulty.Letter == level.difficulty);

    /// <summary>Of the holder's three children named after the difficulties, shows this one's alone.</summary>
    public SceneObject ShowOwn(SceneObject holder, string prefix = "")
    {
        foreach (var difficulty in All) holder.Child(prefix + difficulty.Name).IsActive = difficulty == this;
        return holder.Child(prefix + Name);
    }

    public void ShowMedals(SceneObject holder, bool areWon)
    {
        foreach (var medal in ShowOwn(holder, "DEMedals").Children) medal.Get<ButtonScriptQuad>().isSelected = areWon;
    }
}
