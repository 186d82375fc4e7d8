namespace Nebrix.Game;

/// <summary>Keeps its object across scene changes. A camera on it starts each scene on the whole screen.</summary>
public sealed class DontDestroy : Component
{
    protected override void Created() => Owner.KeepAcrossScenes();

    protected override void Enabled() => World.Scenes.Loaded += ResetViewport;

    protected override void Disabled() => World.Scenes.Loaded -= ResetViewport;

    private void ResetViewport(Scene scene) => Find<Camera>()?.Viewport = Rect.Unit;
}
