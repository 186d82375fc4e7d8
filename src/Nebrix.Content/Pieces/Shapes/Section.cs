namespace Nebrix.Content;

/// <summary>The shape across the road: a strip of some width, curled into an arc. Its middle stays on the centre line.</summary>
/// <param name="Curl">The arc in degrees: 360 closes it into a tunnel, -360 into a hose.</param>
/// <param name="Strips">How many times the road's paint repeats across it.</param>
/// <param name="LaneOffset">How far the outer lanes lie from the middle.</param>
public readonly record struct Section(float Width, float Curl, float Strips, float LaneOffset)
{
    public const float TunnelRadius = 22f;
    public const float HoseRadius = 18f;

    public static readonly Section Flat = new(Road.Width, 0f, 1f, 8f);

    /// <summary>Its lanes lie less than a level from the middle, or the AI would mistake a road overhead for its own.</summary>
    public static readonly Section Wide = new(84f, 0f, 3f, 24f);

    public static readonly Section Tunnel = Tube(TunnelRadius, 360f, 3f);
    public static readonly Section Hose = Tube(HoseRadius, -360f, 5f) with { LaneOffset = 2f };

    /// <summary>A tunnel with a slot open to the sky.</summary>
    public static readonly Section Pipe = Tube(TunnelRadius, 280f, 3f);

    public static readonly Section HalfPipe = Tube(26f, 110f, 1f);

    public float HalfWidth => Width / 2f;

    public static Section Lerp(Section from, Section to, float t) => new(
        Maths.Lerp(from.Width, to.Width, t), Maths.Lerp(from.Curl, to.Curl, t), Maths.Lerp(from.Strips, to.Strips, t),
        Maths.Lerp(from.LaneOffset, to.LaneOffset, t));

    /// <summary>The point that lies so far across, measured along the surface, and so high above it.</summary>
    public Vector2 Point(float across, float height = 0f)
    {
        if (MathF.Abs(Curl) < 0.01f) return new Vector2(across, height);

        var radius = Width / (Curl * Maths.DegreesToRadians);
        var (sin, halfSin) = (MathF.Sin(across / radius), MathF.Sin(across / radius / 2f));
        var versine = 2f * halfSin * halfSin;
        return new Vector2((radius - height) * sin, radius * versine + height * (1f - versine));
    }

    private static Section Tube(float radius, float curl, float strips) =>
        new(radius * MathF.Abs(curl) * Maths.DegreesToRadians, curl, strips, 4f);
}
