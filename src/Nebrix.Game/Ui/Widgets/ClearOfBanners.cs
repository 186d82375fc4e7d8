namespace Nebrix.Game;

/// <summary>On a part of the top bar, such as the energy meter, which a player reads at a glance: no banner covers it.</summary>
public sealed class ClearOfBanners : Component
{
    /// <summary>What those parts show now, in viewport units.</summary>
    public static IEnumerable<Rect> Areas(World world) => world.Scenes.All<ClearOfBanners>().Where(part => part.IsRunning)
        .SelectMany(part => part.Owner.AllInTree<GUIQuad>())
        .Where(quad => quad is { IsRunning: true, alpha: > 0f } && quad.Find<MeshVisual>() is { IsEnabled: true })
        .Select(quad => quad.ViewportArea());
}
