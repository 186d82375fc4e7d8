namespace Nebrix.Content;

/// <summary>A place on a piece's centre line, with the frame and the section of the road there.</summary>
public readonly record struct Station(float Share, Vector3 Position, Vector3 Forward, Vector3 Up, Section Section)
{
    public Vector3 Right => Vector3.Cross(Up, Forward);
    public Quaternion Rotation => Rotations.Look(Forward, Up);

    /// <inheritdoc cref="Section.Point"/>
    public Vector3 Point(float across, float height = 0f) => InPlane(Section.Point(across, height));

    /// <summary>A point of the plane that cuts the road here.</summary>
    public Vector3 InPlane(Vector2 point) => Position + Right * point.X + Up * point.Y;
}

/// <summary>A part of a piece, between two shares of its way.</summary>
public readonly record struct Reach(float From, float To)
{
    public static readonly Reach Whole = new(0f, 1f);

    public bool Contains(float share, float margin = 0f) => share >= From - margin && share <= To + margin;
}

/// <summary>A piece's stretches joined end to end, as closely spaced stations.</summary>
public sealed class Course
{
    private const float Spacing = 2.5f;

    private readonly Station[] stations;

    public Course(IReadOnlyList<Stretch> stretches, Func<float, Section> sectionAt)
    {
        var points = new List<(Vector3 Position, Vector3 Up)> { (Vector3.Zero, Vector3.Up) };
        foreach (var stretch in stretches)
        {
            var (origin, heading) = (points[^1].Position, Rotations.Basis(ExitRotation));
            var count = (int)MathF.Ceiling(stretch.Length / Spacing);
            for (var i = 1; i <= count; i++)
            {
                var t = (float)i / count;
                points.Add((origin + Vector3.Transform(stretch.Line(t), heading), Vector3.Transform(stretch.Up(t), heading)));
            }
            points[^1] = (SnapToLattice(points[^1].Position), Vector3.Up);
            Length += stretch.Length;
            Turn += stretch.Turn;
        }

        stations = new Station[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var forward = i == 0 ? Vector3.Forward
                : i == points.Count - 1 ? ExitRotation * Vector3.Forward
                : (points[i + 1].Position - points[i - 1].Position).Normalized;
            var share = (float)i / (points.Count - 1);
            stations[i] = new Station(share, points[i].Position, forward, points[i].Up.Without(forward)
                .Normalized, sectionAt(share));
        }
    }

    public float Length { get; }

    /// <summary>The change of heading from entry to exit, in degrees.</summary>
    public float Turn { get; }

    public IReadOnlyList<Station> Stations => stations;
    public Vector3 ExitPosition => stations[^1].Position;
    public Quaternion ExitRotation => Rotations.Euler(0f, Turn % 360f, 0f);

    public Station At(float share) => stations[IndexAt(share)];

    public ReadOnlySpan<Station> Along(Reach reach) => stations.AsSpan(IndexAt(reach.From)..(IndexAt(reach.To) + 1));

    // A circuit only closes, and only saves to the right tile, when its anchors are whole numbers.
    private static Vector3 SnapToLattice(Vector3 point) =>
        Vector3.Round(point) is var whole && Vector3.Distance(whole, point) < 0.05f ? whole + Vector3.Zero : point;

    private int IndexAt(float share) => Maths.RoundToInt(Maths.Clamp01(share) * (stations.Length - 1));
}
