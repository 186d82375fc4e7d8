namespace Nebrix.Content;

/// <summary>The two things that nearly every part of a piece is given.</summary>
internal static class PartBuilding
{
    public static SceneObject Showing(this SceneObject part, Mesh? mesh, Material? material = null)
    {
        part.Add(new MeshVisual { Mesh = mesh, SharedMaterial = material ?? PieceMaterials.Prop });
        return part;
    }

    /// <summary>Roads and fences wear the given material only until their environment supplies its own.</summary>
    public static SkinSelector AddSkins(this SceneObject owner, SkinSelector.Types kind, List<SceneObject> parts,
        Material? material = null) =>
        owner.Add(new SkinSelector { tipo = kind, skinsToChange = parts, skins = [material ?? PieceMaterials.Prop] });
}
