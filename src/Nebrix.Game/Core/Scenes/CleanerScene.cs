namespace Nebrix.Game;

/// <summary>Gives back the memory of the scene that was left, then lets the change go on.</summary>
public sealed class CleanerScene : Component
{
    protected override void Started()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Run(SceneManager.Instance.AsynchronousLoad());
    }
}
