namespace Nebrix.Game;

/// <summary>Lets the start-up go on to the first splash once the saves are in place and the texts have loaded.</summary>
public sealed class ExternalToInternal : Component
{
    public bool pass;

    protected override void Started() => pass = true;

    protected override void Frame()
    {
        if (pass && LanguageManager.Instance.loaded) World.Scenes.Load(SceneName.Dravik);
    }
}
