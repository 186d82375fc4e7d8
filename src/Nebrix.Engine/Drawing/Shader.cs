namespace Nebrix.Engine;

public enum Blend { Opaque, Alpha, Additive }

/// <summary>
/// How a surface looks: GLSL that declares its own uniforms (float, vec2..vec4, sampler2D, samplerCube; a
/// <see cref="Material"/> fills them by name) and defines <c>vec4 shade()</c>, which returns colour and plain alpha.
/// Haze is added afterwards. Every source may use:
/// <code>
/// vec2  vUv                             vec4  vColor
/// vec3  vPosition, vNormal (world)      vec3  vLocal (the mesh's own space)
/// float uTime, uRealTime (seconds)      vec3  uEye, uToLight, uLightColor, uAmbient
/// QUALITY                               the graphics level, 0..3, for #if
/// vec4  picture(sampler2D, vec2 uv)     a texel with plain alpha (texture() gives it premultiplied)
/// vec3  normal(), toEye()               unit vectors; the normal is that of the side in view
/// float rim()                           0 face on, 1 at the outline
/// vec3  lit(vec3 paint, float gloss)    ambient, light, shadow and a highlight (gloss 0..1)
/// vec3  reflection(samplerCube)         what the surface mirrors
/// float noise(vec2)                     0..1, smooth, one texture read; repeats every 64
/// float line(float distance, float halfWidth)     1 on the line, 0 off it, anti-aliased
/// </code>
/// Many players have no GPU: bake patterns with <see cref="Texture.Baked"/> and read one or two textures at most.
/// </summary>
public sealed record Shader(string Name, string Source)
{
    /// <summary>"_MainTex" times "_Color" times the vertex colour, blended by its alpha.</summary>
    public static readonly Shader Unlit = new("Unlit", """
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        vec4 shade() { return picture(_MainTex, vUv) * _Color * vColor; }
        """)
    { Blend = Blend.Alpha, IsTwoSided = true };

    /// <summary>The same, added to what is behind it.</summary>
    public static readonly Shader Glow = Unlit with { Name = "Glow", Blend = Blend.Additive };

    /// <summary>
    /// Solid and glossy, painted "_Color" times the vertex colour. Where the vertex alpha is below 1 it shines.
    /// </summary>
    public static readonly Shader Lit = new("Lit", """
        uniform vec4 _Color;
        vec4 shade()
        {
            vec3 paint = _Color.rgb * vColor.rgb;
            return vec4(mix(paint, lit(paint, 0.6) + uAmbient * pow(rim(), 3.0), vColor.a), 1.0);
        }
        """);

    public Blend Blend { get; init; }
    public bool IsTwoSided { get; init; }

    /// <summary>Drawn over everything, whatever stands in front.</summary>
    public bool IgnoresDepth { get; init; }

    public bool IgnoresHaze { get; init; }
}
