namespace Nebrix.Content;

/// <summary>What a face of a ship is made of, as the vertex colour that <see cref="ShipShaders"/> reads.</summary>
internal static class Finish
{
    public static readonly Color Paint = new(1, 0, 0, 0), Trim = new(0, 1, 0, 0), Lamp = new(0, 0, 1, 0), Glass = new(0, 0, 0, 1);
    public static readonly Color Metal = new(0, 0, 0, 0);
}

/// <summary>A cut across a hull. The finish holds from here to the next cut, towards the tail.</summary>
internal readonly record struct Rib(float Z, float HalfWidth, float Height, float Y = 0f, Color? Finish = null);

/// <summary>A cut along a wing or fin: its leading point and its length. The finish holds from here outwards.</summary>
internal readonly record struct Chord(float X, float Y, float Z, float Length, Color? Finish = null);

internal readonly record struct Nozzle(Vector3 Position, float Radius);

/// <summary>A finished model, and where its flames and vapour trails begin.</summary>
internal sealed record Airframe(Mesh Mesh, Nozzle[] Nozzles, Vector3[] WingTips);

/// <summary>
/// The parts that ships are put together from. A ship points along +z; whatever stands off the middle is mirrored.
/// </summary>
internal sealed class Shipwright
{
    // The right half of a hull's section from spine to keel: a deck, a shoulder, a sharp chine and a shallow belly.
    private static readonly Vector2[] HullSide =
        [new(0.3f, 1f), new(0.66f, 0.72f), new(0.97f, 0.1f), new(1f, -0.06f), new(0.55f, -0.62f)];
    private static readonly Vector2[] CanopySide = [new(0.24f, 1f), new(0.62f, 0.8f), new(0.88f, 0.42f), new(1f, -0.2f)];
    private static readonly Vector2[] BoxSide = [new(0.75f, 1f), new(1f, 0.5f), new(1f, -0.5f), new(0.75f, -1f)];

    // Along the chord, and across it in thicknesses.
    private static readonly Vector2[] Aerofoil =
        [new(0f, 0f), new(0.14f, 0.8f), new(0.72f, 1f), new(1f, 0.25f), new(1f, -0.25f), new(0.3f, -0.9f)];

    private readonly Sculpt model = new();
    private readonly List<Nozzle> nozzles = [];
    private readonly List<Vector3> wingTips = [];

    public void Hull(params Rib[] ribs) => Pods(0f, ribs);

    /// <summary>A hull on either side.</summary>
    public void Pods(float x, params Rib[] ribs) => OnBothSides(x, () => model.Skin(Rings(x, HullSide, ribs), (band, side) =>
        band == ribs.Length - 1 || side is >= 3 and <= 5 ? Finish.Metal
        : side is 2 or 6 ? Finish.Trim
        : ribs[Math.Max(band, 0)].Finish ?? Finish.Paint));

    public void Canopy(float front, float back, float y, float halfWidth, float height)
    {
        (float Along, float Size, Color Finish)[] shape =
        [
            (0f, 0.15f, Finish.Metal), (0.07f, 0.42f, Finish.Glass), (0.25f, 0.8f, Finish.Glass), (0.48f, 1f, Finish.Glass),
            (0.66f, 0.98f, Finish.Metal), (0.7f, 1f, Finish.Trim), (0.86f, 0.75f, Finish.Paint), (1f, 0.3f, Finish.Paint),
        ];
        var ribs = shape.Select(cut =>
            new Rib(Maths.Lerp(front, back, cut.Along), halfWidth * MathF.Sqrt(cut.Size), height * cut.Size, y));
        model.Skin(Rings(0f, CanopySide, ribs), (band, _) => shape[Math.Max(band, 0)].Finish);
    }

    /// <summary>A scoop with a dark mouth, fading into the hull behind it.</summary>
    public void Intake(float x, float y, float z, float halfWidth, float halfHeight, float length)
    {
        Rib[] ribs =
        [
            new(z - 0.15f, halfWidth * 0.75f, halfHeight * 0.7f, y, Finish.Metal),
            new(z, halfWidth * 0.85f, halfHeight * 0.8f, y, Finish.Trim), new(z - 0.14f, halfWidth, halfHeight, y),
            new(z - length * 0.55f, halfWidth, halfHeight, y),
            new(z - length, halfWidth * 0.6f, halfHeight * 0.4f, y - halfHeight * 0.4f),
        ];
        OnBothSides(x, () => model.Skin(Rings(x, BoxSide, ribs), (band, _) => ribs[Math.Max(band, 0)].Finish ?? Finish.Paint));
    }

    /// <summary>A turbine that ends at <paramref name="z"/> and reaches forward from there.</summary>
    public void Engine(float x, float y, float z, float radius, float length) => OnBothSides(x, () =>
        model.At(new Vector3(x, y, z), new Vector3(90f, 0f, 0f), () =>
        {
            nozzles.Add(new Nozzle(model.Frame.Translation, radius * 0.7f));
            model.Lathe(12,
                (radius * 0.56f, radius * 0.3f, Finish.Metal), (radius * 0.74f, 0f, Finish.Metal),
                (radius * 0.95f, radius * 0.6f, Finish.Lamp), (radius * 0.96f, radius * 0.7f, Finish.Trim),
                (radius, radius * 1.2f, Finish.Paint), (radius, length * 0.82f, Finish.Trim),
                (radius * 0.84f, length, Finish.Metal), (radius * 0.55f, length - radius * 0.5f, Finish.Metal),
                (0f, length, Finish.Metal));
            model.Lathe(12, (0f, radius * 0.1f, Finish.Lamp), (radius * 0.57f, radius * 0.28f, Finish.Lamp));
        }));

    /// <summary>A wing whose tip draws a vapour trail.</summary>
    public void MainWing(params Chord[] chords)
    {
        Wing(chords);
        var tip = chords[^1];
        wingTips.AddRange(new Vector3(tip.X, tip.Y, tip.Z - tip.Length), new Vector3(-tip.X, tip.Y, tip.Z - tip.Length));
    }

    /// <summary>Any flat part: a wing, a fin or a strut.</summary>
    public void Wing(params Chord[] chords) => OnBothSides(chords.Max(chord => chord.X), () => model.Skin(
        [.. chords.Select((chord, i) =>
        {
            var (inner, outer) = (chords[Math.Max(i - 1, 0)], chords[Math.Min(i + 1, chords.Length - 1)]);
            var across = new Vector3(inner.Y - outer.Y, outer.X - inner.X, 0f).Normalized * (0.025f + chord.Length * 0.032f);
            return Aerofoil.Select(point => new Vector3(chord.X, chord.Y, chord.Z - chord.Length * point.X) + across * point.Y)
                .ToArray();
        })],
        (band, side) =>
            chords[Math.Max(band, 0)].Finish ?? side switch { 0 => Finish.Trim, 3 => Finish.Metal, _ => Finish.Paint }));

    /// <summary>A wing that goes all the way round the hull.</summary>
    public void RingWing(Vector3 centre, Vector2 radii, float length, float rake)
    {
        var frame = Matrix4x4.CreateScale(1f, 1f, radii.Y / radii.X) * Rotations.Basis(Rotations.Euler(90f - rake, 0f, 0f));
        model.Within(frame * Matrix4x4.CreateTranslation(centre), () =>
        {
            model.Hoop(radii.X, 0.2f, length, 28, Finish.Paint, Finish.Metal, Finish.Trim, bandsPerV: 4);
            model.At(Vector3.Up * -length / 2f, default, () => model.Skin(
                [Sculpt.Circle(28, radii.X - 0.04f, 0f), Sculpt.Circle(28, radii.X, -0.06f),
                    Sculpt.Circle(28, radii.X + 0.04f, 0f)],
                (_, _) => Finish.Lamp, isCapped: false));
        });
        wingTips.AddRange(centre + Vector3.Right * radii.X, centre - Vector3.Right * radii.X);
    }

    public void Rod(Color finish, float radius, params Vector3[] points) => OnBothSides(points.Max(point => point.X), () =>
    {
        for (var i = 1; i < points.Length; i++) model.Rod(points[i - 1], points[i], radius, finish, sides: 5);
    });

    /// <summary>A row of cooling slats, running back from a point.</summary>
    public void Vents(float x, float y, float z, float width, int count) => OnBothSides(x, () =>
    {
        for (var i = 0; i < count; i++)
            model.Box(new Vector3(x, y, z - i * 0.17f), new Vector3(width, 0.1f, 0.08f), Finish.Metal);
    });

    public Airframe Build() => new(model.Build(), [.. nozzles], [.. wingTips]);

    private static Vector3[][] Rings(float x, Vector2[] side, IEnumerable<Rib> ribs) =>
    [
        .. ribs.Select(rib => side.Concat(side.Reverse().Select(point => point with { X = -point.X }))
            .Select(point => new Vector3(x + point.X * rib.HalfWidth, rib.Y + point.Y * rib.Height, rib.Z)).ToArray()),
    ];

    private void OnBothSides(float x, Action build)
    {
        if (x == 0f) build();
        else model.Mirrored(build);
    }
}
