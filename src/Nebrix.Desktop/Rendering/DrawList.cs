namespace Nebrix.Desktop;

/// <summary>One visual as a camera is about to draw it.</summary>
internal readonly record struct DrawItem(Visual Visual, Matrix4x4 Matrix, float Depth)
{
    public bool IsMirrored => Matrix.GetDeterminant() < 0f;
}

/// <summary>What a camera sees: solids from near to far, then everything see-through from far to near.</summary>
internal sealed class DrawList(Gpu gpu, View view)
{
    /// <summary>A mesh that covers fewer pixels across than this is left out of a 3D view.</summary>
    private const float SmallestVisible = 1.5f;

    public List<DrawItem> Solids { get; } = [];
    public List<DrawItem> SeeThrough { get; } = [];

    public void Collect(Camera camera)
    {
        Solids.Clear();
        SeeThrough.Clear();
        foreach (var visual in camera.World.Stage.Visuals)
        {
            if (!camera.Sees(visual.Owner.Layer)) continue;
            var matrix = visual.Owner.DrawnMatrix(view.Viewpoint.Blend);
            if (visual is MeshVisual mesh) AddMesh(mesh, matrix);
            else if (visual is not TextMesh text || IsLegible(text, matrix))
                SeeThrough.Add(new(visual, matrix, view.DepthOf(matrix.Translation)));
        }

        Solids.Sort(static (a, b) =>
            a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Visual.Serial.CompareTo(b.Visual.Serial));
        SeeThrough.Sort(static (a, b) =>
            a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Visual.Serial.CompareTo(b.Visual.Serial));
    }

    private bool IsLegible(TextMesh text, in Matrix4x4 matrix)
    {
        if (text.Color.A <= 0f || string.IsNullOrEmpty(text.Text)) return false;
        var reach = new Vector3(text.Measure() + new Vector2(text.Size), 0f);
        return view.Sees(new Bounds(-reach, reach).Transformed(matrix));
    }

    private void AddMesh(MeshVisual visual, in Matrix4x4 matrix)
    {
        if (visual is not { Mesh: { } mesh, SharedMaterial: { } material }) return;
        var (bounds, shader) = (mesh.Bounds.Transformed(matrix), material.Shader);
        var isVisible = view.Sees(bounds)
            && (view.IsOrthographic || bounds.Size.Length() * view.PixelsPerUnit(bounds.Centre) > SmallestVisible);

        // A driver compiles a shader at its first draw: better as the scene opens than when the object comes into view.
        if (!isVisible && gpu.HasUsed(shader)) return;

        if (shader.Blend == Blend.Opaque && !shader.IgnoresDepth)
            Solids.Add(new DrawItem(visual, matrix, view.DepthOf(bounds.Centre)));
        else if (!Batch.IsPlain(shader) || material.Color.A > 0f)
            SeeThrough.Add(new DrawItem(visual, matrix, view.DepthOf(bounds.Centre)));
    }
}
