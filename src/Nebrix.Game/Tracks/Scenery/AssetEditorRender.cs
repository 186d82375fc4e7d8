/*
 * Swaps a decoration's materials to see-through shaders once, in Created, then eases their common
 * opacity in Frame. Frame does nothing unless every part could be converted and the object has a
 * mesh or box collider. AssetsManager adds this component to decorations that take cells while an
 * editor is present.
 */
namespace Nebrix.Game;

/// <summary>In the editor, fades a decoration while a piece lies hidden inside it.</summary>
public sealed class AssetEditorRender : Component
{
    /// <summary>What a shader's name is followed by in the name of its see-through form.</summary>
    public const string ShaderSuffix = "_Editor";

    public const string OpacityParameter = "_Transp";

    private const string Untagged = "Untagged";
    private const float FadedOpacity = 0.4f;

    private readonly List<Material> materials = [];
    private bool fadeInEditor;
    private float alphaValEditor = 1f;

    protected override void Created()
    {
        Owner.Tag = Untagged;
        var parts = Find<SkinSelector>()?.skinsToChange ?? Find<AssetsGroup>()?.group ?? [Owner];
        // One part without a material of its own, or without a see-through shader, turns the
        // fading off for the whole decoration.
        fadeInEditor = parts.TrueForAll(MakeFadeable);
    }

    protected override void Frame()
    {
        if (!fadeInEditor || (Find<MeshCollider>() ?? (Collider?)Find<BoxCollider>()) is not { } collider) return;

        // Covers a fraction of the remaining distance: from 1 towards 0.4, a Delta of 0.02 gives
        // 0.988.
        alphaValEditor = Maths.Lerp(alphaValEditor, HidesPiece(collider.Bounds) ? FadedOpacity : 1f, Clock.Delta);
        foreach (var material in materials) material.Set(OpacityParameter, alphaValEditor);
    }

    private static bool HidesPiece(Bounds bounds)
    {
        foreach (var piece in TracksManager.Instance.circuit_tracks)
        {
            var road = piece.obj.Get<MeshCollider>().Bounds;
            // With both extreme corners inside, the whole box is inside; a piece that only sticks
            // in partly does not count.
            if (bounds.Contains(road.Min) && bounds.Contains(road.Max)) return true;
        }
        return false;
    }

    private bool MakeFadeable(SceneObject part)
    {
        if (part.Find<Visual>()?.OwnMaterial is not { } material) return false;

        var name = material.Shader.Name;
        // A name that already has the suffix is used as it is, so it is not added twice.
        if (World.Resources.Find<Shader>(name.Contains(ShaderSuffix) ? name : name + ShaderSuffix) is not { } shader)
            return false;

        material.Shader = shader;
        materials.Add(material.Set(OpacityParameter, alphaValEditor));
        part.Tag = Untagged;
        return true;
    }
}
