namespace Nebrix.Game;

/// <summary>The pop-up of one prize: the position, its medal and what it wins.</summary>
public sealed class GUIOnlineRewards : Component
{
    /// <summary>Gold, silver, bronze, and one for everybody else.</summary>
    public List<SceneObject> Medals = [];

    /// <summary>One for each <see cref="PrizeBand"/>.</summary>
    public List<SceneObject> Rewards = [];

    public OnlinePrize prize = null!;

    public void ShowPrize(OnlinePrize shown)
    {
        prize = shown;
        if (prize.Band is not { } band) return;

        var reward = Array.IndexOf(PrizeBand.All(prize.builder), band);
        Owner.IsActive = true;
        Owner.Write($"{Owner.Name}Quad/Position",
            $"{LanguageManager.Instance.getText(Sentence.FinalPosition)}: {prize.position}");
        foreach (var (index, medal) in Medals.Index()) medal.IsActive = index == Math.Min(reward, Medals.Count - 1);
        foreach (var (index, icons) in Rewards.Index()) icons.IsActive = index == reward;
    }
}
