/*
 * Holds the shaders for gates, turbo strips and ice, and hands out one material for each shader in
 * the current world. The properties all go through Shared, so a uniform set on one of these
 * materials shows on everything that wears it there.
 */
namespace Nebrix.Content;

/// <summary>The materials of the pieces that look the same in every environment. Each world has its own.</summary>
public static class PieceMaterials
{
    /// <summary>
    /// The vertex colour's alpha chooses between flat paint at 0 and lit paint at 1. _Active then
    /// turns flat parts wholly green, but lit ones only by 55 percent.
    /// </summary>
    private static readonly Shader GateShader = new("Gate", """
        uniform float _Active;
        vec4 shade()
        {
            vec3 paint = mix(vColor.rgb, lit(vColor.rgb, 0.7) + uAmbient * pow(rim(), 3.0), vColor.a);
            return vec4(mix(paint, vec3(0.45, 1.4, 0.9), _Active * (1.0 - 0.45 * vColor.a)), 1.0);
        }
        """);

    /// <summary>
    /// Adding the distance from the middle to the wave bends its bands into chevrons. The wave
    /// repeats with each whole unit of _MainTexOffset.y, so the offset can wrap without a jump.
    /// </summary>
    private static readonly Shader TurboShader = new("Turbo", """
        uniform vec4 _Color, _MainTexOffset;
        vec4 shade()
        {
            float fromMiddle = abs(vUv.x - 0.5) * 2.0;
            float wave = fract(vUv.y * 3.0 + fromMiddle * 0.45 - _MainTexOffset.y);
            float chevron = wave * wave * (1.0 - smoothstep(0.93, 1.0, wave)) * (1.0 - smoothstep(0.78, 0.82, fromMiddle));
            float light = chevron + line(fromMiddle - 0.94, 0.05);
            return vec4(_Color.rgb * (0.45 + light * 1.1) + light * light * 0.3, _Color.a * (0.45 + light));
        }
        """)
    { Blend = Blend.Alpha };

    /// <summary>
    /// An alpha of zero in _RGB means that no tint is set, and pale blue is used.
    /// </summary>
    private static readonly Shader IceShader = new("Ice", """
        uniform vec4 _RGB;
        vec4 shade()
        {
            float frost = noise(vUv * vec2(9.0, 8.0));
            float crack = line(frost - 0.5, 0.008);
            float streak = noise(vec2(vUv.x * 40.0, vUv.y * 1.5));
            vec3 tint = _RGB.a > 0.0 ? _RGB.rgb : vec3(0.6, 0.95, 1.0);
            vec3 paint = mix(tint * vec3(0.35, 0.7, 1.0), vec3(0.8, 0.95, 1.0), frost * 0.4 + streak * streak * 0.35);
            return vec4(paint + crack * 0.3, 0.6 + 0.3 * rim());
        }
        """)
    { Blend = Blend.Alpha };

    /// <summary>Painted by vertex colour alone.</summary>
    public static Material Prop => Shared(Shader.Lit);

    public static Material Gate => Shared(GateShader);
    public static Material Turbo => Shared(TurboShader);

    /// <summary>Takes the environment's tint, once a circuit's scene has set one.</summary>
    public static Material Ice => Shared(IceShader);

    /// <summary>
    /// The shader's name is the key, so two shaders of one name would share a material.
    /// </summary>
    private static Material Shared(Shader shader) =>
        World.Current.Resources.Shared($"Pieces/{shader.Name}", () => new Material(shader));
}
