namespace Nebrix.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshVisual : Visual
{
    public Mesh? Mesh { get; set; }

    /// <summary>The part of the texture that the mesh's 0..1 coordinates stand for.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    public bool CastsShadows { get; set; }
    public bool ReceivesShadows { get; set; }

    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.Matrix);
}
