namespace Nebrix.Content;

/// <summary>
/// A part of a piece's centre line. It starts at the origin heading along +z, and both its ends are level.
/// Its functions take the share of the way, 0..1. Angles are in degrees, positive to the right.
/// </summary>
public sealed record Stretch(float Length, Func<float, Vector3> Line, float Turn = 0f)
{
    /// <summary>The longest way over which a bend eases into its banking.</summary>
    private const float BankingRamp = 170f;

    /// <summary>Roughly where the surface faces; it is squared up with the line afterwards.</summary>
    public Func<float, Vector3> Up { get; init; } = _ => Vector3.Up;

    public static Stretch Straight(float tiles) => new(tiles * Road.Tile, t => Vector3.Forward * (tiles * Road.Tile * t));

    public static Stretch Bend(float degrees, float radius)
    {
        var sweep = MathF.Abs(degrees) * Maths.DegreesToRadians;
        return new Stretch(sweep * radius, t =>
        {
            var (sin, cos) = MathF.SinCos(sweep * t);
            return new Vector3(MathF.Sign(degrees) * (1f - cos), 0f, sin) * radius;
        }, degrees);
    }

    /// <summary>A teardrop loop that comes down one column beside where it went up.</summary>
    public static Stretch Loop(float side)
    {
        const int Samples = 512;
        const float Advance = 3f * Road.Tile;

        var outline = new Vector3[Samples + 1];
        for (var i = 0; i < Samples; i++)
        {
            var (sin, cos) = MathF.SinCos(LoopPitch((i + 0.5f) / Samples));
            outline[i + 1] = outline[i] + new Vector3(0f, sin, cos);
        }

        var scale = Advance / outline[^1].Z;
        return new Stretch(Samples * scale, t =>
        {
            var index = Math.Min((int)(t * Samples), Samples - 1);
            var sideways = side * Road.Tile * Easing.Rise((t - 0.12f) / 0.76f);
            return Maths.Lerp(outline[index], outline[index + 1], t * Samples - index) * scale + Vector3.Right * sideways;
        })
        { Up = t => new Vector3(0f, MathF.Cos(LoopPitch(t)), -MathF.Sin(LoopPitch(t))) };
    }

    /// <summary>Ends that many levels higher.</summary>
    public Stretch Climbing(float levels) => Moved(t => Vector3.Up * (levels * Road.Level * Easing.Rise(t)));

    /// <summary>Ends that many columns to the right, heading the same way.</summary>
    public Stretch Swerving(float columns) => Moved(t => Vector3.Right * (columns * Road.Tile * Easing.Rise(t)));

    /// <summary>Leaves its line by that much and comes back to it.</summary>
    public Stretch Bulging(float right, float up) => Moved(t => new Vector3(right, up, 0f) * Easing.Plateau(t));

    /// <summary>Leans into its bend, lifting the outer edge while the inner one stays level.</summary>
    public Stretch Banked(float degrees) => Leaning(degrees * MathF.Sign(Turn), MathF.Min(BankingRamp / Length, 0.5f));

    /// <summary>Tips onto its side about its lower edge, and back.</summary>
    public Stretch Leaning(float degrees, float ramp)
    {
        float Lean(float t) => degrees * Maths.DegreesToRadians * Easing.Plateau(t, ramp);
        return Moved(t => Vector3.Up * (Road.HalfWidth * MathF.Abs(MathF.Sin(Lean(t))))) with { Up = t => Tilted(Lean(t), t) };
    }

    /// <summary>Winds round the inside of a barrel, so that the ship is pressed onto the road however far it rolls.</summary>
    public Stretch Winding(float barrelRadius, Func<float, float> degrees)
    {
        Vector3 Facing(float t) => Tilted(degrees(t) * Maths.DegreesToRadians, t);
        return Moved(t => (Vector3.Up - Facing(t)) * barrelRadius) with { Up = Facing };
    }

    /// <summary>Curves up to a lip, and from there to the ground again where a ship would have flown.</summary>
    /// <param name="rampShare">The share of the way at which the lip stands.</param>
    public Stretch Kicking(float height, float rampShare) => Moved(t =>
    {
        if (t <= rampShare) return Vector3.Up * (height * t * t / (rampShare * rampShare));

        var flown = (t - rampShare) / (1f - rampShare);
        var carried = 2f * height * (t - rampShare) / rampShare;
        return Vector3.Up * ((height + carried) * (1f - Easing.Rise(flown)));
    });

    // The curvature grows steadily over the first quarter of a loop and fades over the last.
    private static float LoopPitch(float t)
    {
        const float Ramp = 0.25f;
        if (t > 0.5f) return MathF.Tau - LoopPitch(1f - t);
        return MathF.Tau / (1f - Ramp) * (t < Ramp ? t * t / (2f * Ramp) : t - Ramp / 2f);
    }

    private Stretch Moved(Func<float, Vector3> offset) => this with { Line = t => Line(t) + offset(t) };

    private Vector3 Tilted(float lean, float t)
    {
        var (sin, cos) = MathF.SinCos(Turn * Maths.DegreesToRadians * t);
        return Vector3.Up * MathF.Cos(lean) + new Vector3(cos, 0f, -sin) * MathF.Sin(lean);
    }
}
