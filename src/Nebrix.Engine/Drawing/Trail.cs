namespace Nebrix.Engine;

/// <summary>A fading ribbon along the way that its object has come. Its u runs from 0 at the object to 1 at the tail.</summary>
[RunOrder(SmoothMotion.RunsLast)]
public sealed class Trail : SketchedVisual
{
    private const int Capacity = 64;

    private readonly (Vector3 Position, float Time)[] marks = new (Vector3, float)[Capacity];
    private int newest;
    private int count;

    /// <summary>Seconds; about one at most.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.5f;
    public float EndWidth { get; set; }
    public Color Color { get; set; } = Color.White;

    public override Material DefaultMaterial => Glows.Bands;

    public void Clear() => count = 0;

    public override void Sketch(in Viewpoint view, List<Vertex> corners)
    {
        var now = Clock.Time - (1f - view.Blend) * Clock.Delta;
        Span<Knot> knots = stackalloc Knot[Capacity];
        knots[0] = KnotAt(Owner.DrawnMatrix(view.Blend).Translation, 0f);
        var used = 1;

        // The newest mark is where the object will be when the picture has caught up with the latest frame.
        for (var i = 1; i < count && knots[used - 1].Along < 1f; i++)
        {
            var (position, time) = marks[(newest - i + Capacity) % Capacity];
            if (Vector3.DistanceSquared(position, knots[used - 1].Position) > 0.01f)
                knots[used++] = KnotAt(position, Maths.Clamp01((now - time) / Lifetime));
        }
        AddRibbon(corners, view, knots[..used]);
    }

    protected override void AfterFrame()
    {
        if (Clock.Delta == 0f) return;
        var position = Owner.Position;
        if (Vector3.Distance(position, marks[newest].Position) > SmoothMotion.LongestStride) Clear();
        newest = (newest + 1) % Capacity;
        marks[newest] = (position, Clock.Time);
        count = Math.Min(count + 1, Capacity);
    }

    protected override void Disabled()
    {
        base.Disabled();
        Clear();
    }

    private Knot KnotAt(Vector3 position, float age) =>
        new(position, Maths.Lerp(StartWidth, EndWidth, age), Color.WithAlpha(Color.A * (1f - age)), age);
}
