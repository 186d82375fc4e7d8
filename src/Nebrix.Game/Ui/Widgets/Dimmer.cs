namespace Nebrix.Game;

/// <summary>
/// On the backdrop of a pop-up. While it is shown, the element that holds it is an open pop-up, which nothing of the screen
/// beneath may cover and which a banner keeps clear of.
/// </summary>
public sealed class Dimmer : Component
{
    /// <summary>The pop-up whose backdrop this is, if it has a picture to measure.</summary>
    public ButtonScriptQuad? PopUp => Owner.Parent?.Find<ButtonScriptQuad>() is { Quad: not null } window ? window : null;

    /// <summary>The pop-ups that are open now, in any scene and overlay.</summary>
    public static IEnumerable<ButtonScriptQuad> Open(World world) =>
        world.Scenes.All<Dimmer>().Where(dimmer => dimmer.IsRunning).Select(dimmer => dimmer.PopUp).OfType<ButtonScriptQuad>()
            .Where(window => window.ShownAlpha > 0f);

    /// <summary>What the open pop-ups show, their buttons outside their windows included, in viewport units.</summary>
    public static IEnumerable<Rect> OpenAreas(World world) => Open(world)
        .SelectMany(window => window.Owner.AllInTree<GUIQuad>())
        .Where(quad => quad is { IsRunning: true, alpha: > 0f } && quad.Find<MeshVisual>() is { IsEnabled: true }
            && quad.Owner.Parent?.Find<Dimmer>() is null)
        .Select(quad => quad.ViewportArea());
}
