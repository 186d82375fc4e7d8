namespace Nebrix.Engine;

/// <summary>A glint at its object's position. Its material may be any of the <see cref="Glows"/>; a star by default.</summary>
public sealed class PointFlare : SketchedVisual
{
    public Color Color { get; set; } = Color.White;

    /// <summary>From edge to edge, in local units.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Multiplies the size.</summary>
    public float Brightness { get; set; } = 1f;

    public override Material DefaultMaterial => Glows.Stars;

    public override void Sketch(in Viewpoint view, List<Vertex> corners)
    {
        var radius = Size * Brightness * MathF.Abs(Owner.Scale.X) / 2f;
        if (radius <= 0f) return;

        // Drawn a little nearer than it is, so that the surface it sits on does not cut it in half.
        var centre = Owner.DrawnMatrix(view.Blend).Translation;
        centre = Maths.MoveTowards(centre, view.Eye, MathF.Min(radius, Vector3.Distance(centre, view.Eye)) * 0.3f);
        AddQuad(corners, centre, view.Right * radius, view.Up * radius, Color);
    }
}
