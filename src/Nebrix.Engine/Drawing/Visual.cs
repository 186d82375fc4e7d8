namespace Nebrix.Engine;

/// <summary>A component that is drawn while it is running.</summary>
public abstract class Visual : Component
{
    private Material? material;
    private bool ownsMaterial;

    /// <summary>The material as it is drawn. Changing its values changes every object that wears it.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set => (material, ownsMaterial) = (value, false);
    }

    /// <summary>This object's own copy of its material, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial) (material, ownsMaterial) = (material?.Copy() ?? new Material(Shader.Unlit), true);
            return material!;
        }
    }

    /// <summary>Settles which of two see-through things at the same depth is in front: the one made later.</summary>
    public long Serial { get; } = ++World.Current.Stage.VisualsMade;

    protected override void Enabled() => World.Stage.Visuals.Add(this);

    protected override void Disabled() => World.Stage.Visuals.Remove(this);
}
