namespace Nebrix.Content;

/// <summary>A road's colours: its slab, the bright lines along its edges, and the marks between them.</summary>
internal sealed record RoadPaint(RoadPattern Pattern, uint Slab, uint Edge, uint Marks);

/// <summary>One row of <see cref="EnvironmentTable"/>.</summary>
/// <param name="SunAngles">Where the sun stands: degrees to the right of +z, and above the horizon.</param>
internal sealed record EnvironmentLook(Environments Id, string Name, string SkySource, Vector2 SunAngles)
{
    /// <summary>A low sun would leave the road unlit, so the light never comes from below this.</summary>
    private const float LowestLight = 32f;

    public required Color Sunlight { get; init; }
    public required Color Ambient { get; init; }

    /// <summary>The sky's colour at the horizon.</summary>
    public required Color Haze { get; init; }

    /// <summary>Two colours that stand for the sky in reflections. The first also tints the ice.</summary>
    public required (Color Main, Color Second) Accents { get; init; }

    public float GlareSize { get; init; } = 0.5f;
    public required RoadPaint[] Roads { get; init; }

    /// <summary>Adds what stands around every scene of this environment.</summary>
    public Action<SceneObject>? Landmarks { get; init; }

    public Vector3 ToSun => Rotations.Euler(-SunAngles.Y, SunAngles.X, 0f) * Vector3.Forward;
    public Vector3 LightAngles => new(MathF.Max(SunAngles.Y, LowestLight), SunAngles.X + 180f, 0f);
}
