namespace Nebrix.Game;

/// <summary>
/// Opens a window again if it was open when its scene was reloaded, as the options are by a change of language.
/// </summary>
public sealed class ReopenAfterReload : Component
{
    public SceneObject window = null!;

    private Memory Last => World.State<Memory>();

    protected override void Started()
    {
        if (Last.OpenIn == World.Scenes.Active.Name) window.IsActive = true;
    }

    protected override void AfterFrame() => Last.OpenIn = window.IsActive ? World.Scenes.Active.Name : null;

    private sealed class Memory
    {
        public string? OpenIn;
    }
}
