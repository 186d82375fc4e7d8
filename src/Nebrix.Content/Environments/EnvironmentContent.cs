namespace Nebrix.Content;

/// <summary>Registers the environments and their decorations.</summary>
public static class EnvironmentContent
{
    /// <summary>The tiles that each decoration covers.</summary>
    public static string DecorationList => "<objects/>";

    public static void Register(ContentLibrary library)
    {
        foreach (var name in Enum.GetNames<Game.Environments>())
            library.AddTemplate(EnvironmentsManager.Folder + name, () => new SceneObject(name).Add(new Game.Environment
            {
                name = name,
                tracks_materials = [PieceMaterials.Prop],
                fence_materials = [PieceMaterials.Prop],
            }).Owner);
    }
}
