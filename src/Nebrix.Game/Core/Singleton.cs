namespace Nebrix.Game;

/// <summary>How a manager placed in a scene becomes its world's one instance.</summary>
public static class Singleton
{
    public const string NamePrefix = "(Singleton)";

    /// <summary>Registers the manager, marks its object's name and lets the object outlive scene changes.</summary>
    public static void Keep<T>(T manager) where T : Component
    {
        manager.World.SetSingle(manager);
        manager.Owner.Name = NamePrefix + manager.Owner.Name;
        manager.Owner.KeepAcrossScenes();
    }
}
