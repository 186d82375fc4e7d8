namespace Nebrix.Game;

/// <summary>A sector of the campaign map.</summary>
public sealed class WorldGalaxel : Component
{
    public int id;
    public List<LevelGUI> levels = [];

    /// <summary>Where its levels are raced.</summary>
    public Environments environment;

    /// <summary>The faint outline of its constellation, closed levels included.</summary>
    public SceneObject chart = null!;

    /// <summary>Whether its markers are on show: on the map, and within one sector of the selected one.</summary>
    public bool IsInView =>
        MenuGalaxel.Instance is { state: > MenuGalaxel.MainMenuState } menu && Math.Abs(menu.actualWorld - id) <= 1;

    protected override void Frame() => chart.IsActive = IsInView;
}
