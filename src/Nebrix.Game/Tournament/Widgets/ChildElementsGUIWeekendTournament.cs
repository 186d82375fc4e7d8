namespace Nebrix.Game;

/// <summary>Shows one of a set of icons: a ship, a band of ranks.</summary>
public sealed class ChildElementsGUIWeekendTournament : Component
{
    public SceneObject[] childElements = [];

    /// <summary>An index outside the set shows none.</summary>
    public void ActivateElement(int index)
    {
        for (var i = 0; i < childElements.Length; i++) childElements[i].IsActive = i == index;
    }

    public void ShowBandOf(int position) => ActivateElement(WeekendTournamentManager.Instance.TransformRank(position) - 1);
}
