namespace Nebrix.Engine;

/// <summary>
/// Soft lights that need no texture, tinted by "_Color" and the vertex colour and added to what is behind them.
/// </summary>
public static class Glows
{
    /// <summary>A round spot with a hot core.</summary>
    public static readonly Shader Spot = Shaped("Spot", "float fall = max(1.0 - dot(p, p), 0.0); fall *= fall * fall;");

    /// <summary>Bright along the middle of v.</summary>
    public static readonly Shader Band = Shaped("Band", "float fall = 1.0 - p.y * p.y; fall *= fall * fall;");

    /// <summary>A ring near the quad's edge.</summary>
    public static readonly Shader Ring = Shaped("Ring", """
        float r = length(p), fall = r * r * r * r * (1.0 - smoothstep(0.85, 1.0, r)) * 1.6;
        """);

    /// <summary>A point of light with a halo and four rays.</summary>
    public static readonly Shader Star = Shaped("Star", """
        float r = length(p), edge = max(1.0 - r, 0.0);
        vec2 rays = max(1.0 - abs(p) * vec2(36.0, 22.0), 0.0);
        float fall = edge * edge * (0.09 / (r + 0.06) + rays.x * rays.x * 0.35 + rays.y * rays.y * 0.7);
        """);

    internal static readonly Material Spots = new(Spot);
    internal static readonly Material Bands = new(Band);
    internal static readonly Material Stars = new(Star);

    private static Shader Shaped(string name, string fall) => new(name, $$"""
        uniform vec4 _Color;
        vec4 shade()
        {
            vec2 p = vUv * 2.0 - 1.0;
            {{fall}}
            vec4 tint = _Color * vColor;
            return vec4(tint.rgb + fall * fall * 0.35 * max(tint.r, max(tint.g, tint.b)), fall * tint.a);
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true };
}
