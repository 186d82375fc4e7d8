namespace Nebrix.Engine;

/// <summary>Where a picture is taken from, and when: <paramref name="Blend"/> is 1 at the latest frame.</summary>
public readonly record struct Viewpoint(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward, float Blend);

/// <summary>A visual that turns towards the camera, so its quads are made anew for each picture.</summary>
public abstract class SketchedVisual : Visual
{
    /// <summary>What it is drawn with while it has no material.</summary>
    public abstract Material DefaultMaterial { get; }

    /// <summary>Adds quads in world space, four corners each.</summary>
    public abstract void Sketch(in Viewpoint view, List<Vertex> corners);

    public static void AddQuad(List<Vertex> corners, Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        corners.Add(new Vertex(centre - right - up, default, new Vector2(0, 0), color));
        corners.Add(new Vertex(centre - right + up, default, new Vector2(0, 1), color));
        corners.Add(new Vertex(centre + right + up, default, new Vector2(1, 1), color));
        corners.Add(new Vertex(centre + right - up, default, new Vector2(1, 0), color));
    }

    /// <summary>A band through the knots, with u along it and v across.</summary>
    protected static void AddRibbon(List<Vertex> corners, in Viewpoint view, ReadOnlySpan<Knot> knots)
    {
        Vertex left = default, right = default;
        for (var i = 0; i < knots.Length; i++)
        {
            var knot = knots[i];
            var along = knots[Math.Min(i + 1, knots.Length - 1)].Position - knots[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, knot.Position - view.Eye).Normalized * knot.Width / 2f;
            if (i > 0) corners.AddRange(left, right);
            left = new Vertex(knot.Position - side, default, new Vector2(knot.Along, 0), knot.Color);
            right = new Vertex(knot.Position + side, default, new Vector2(knot.Along, 1), knot.Color);
            if (i > 0) corners.AddRange(right, left);
        }
    }

    protected readonly record struct Knot(Vector3 Position, float Width, Color Color, float Along);
}
