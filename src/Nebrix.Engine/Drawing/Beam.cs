namespace Nebrix.Engine;

/// <summary>A line of light through some points.</summary>
public sealed class Beam : SketchedVisual
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>The points are places in the world, not in the object's own space.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public override Material DefaultMaterial => Glows.Bands;

    public override void Sketch(in Viewpoint view, List<Vertex> corners)
    {
        if (Points.Count < 2) return;
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Owner.DrawnMatrix(view.Blend);
        Span<Knot> knots = stackalloc Knot[Points.Count];
        for (var i = 0; i < knots.Length; i++)
            knots[i] = new Knot(Vector3.Transform(Points[i], toWorld), Width, Color, i / (knots.Length - 1f));
        AddRibbon(corners, view, knots);
    }
}
