namespace Nebrix.Content;

/// <summary>
/// The surfaces of decorations and landmarks. The vertex colour is the paint, and shines where its alpha is 0.
/// Each face spans one unit of uv, which is how its outline is found.
/// </summary>
internal static class SceneryShaders
{
    private const string Outline = """
        float outline(float halfWidth)
        {
            vec2 pixel = fwidth(vUv) + 1e-5, away = 0.5 - abs(fract(vUv) - 0.5);
            vec2 cover = clamp((halfWidth - away) / pixel + 0.7, vec2(0.0), min(halfWidth * 3.0 / pixel, 1.0));
            return max(cover.x, cover.y);
        }

        """;

    public static readonly Shader Metal = Solid("Metal", """
        vec3 plate = floor(vLocal / 7.0 + 0.37);
        float wear = 0.88 + 0.2 * fract(dot(plate, plate.yzx * 0.37 + vec3(0.61, 0.29, 0.47)));
        vec3 color = lit(vColor.rgb * wear * 0.8 * (1.0 - 0.4 * outline(0.02)), 0.45) + uAmbient * rim() * rim() * 0.35;
        return mix(vColor.rgb * 1.15, color, vColor.a);
        """);

    public static readonly Shader Crystal = Solid("Crystal", """
        float fire = abs(fract(dot(reflect(toEye(), normal()), vec3(0.7, 1.1, 0.4)) + vUv.y * 0.35) * 2.0 - 1.0);
        vec3 gem = vColor.rgb * (0.22 + 0.55 * fire * fire + 0.35 * rim()) + (vColor.rgb * 0.7 + 0.3) * outline(0.02) * 0.7;
        return lit(vColor.rgb * mix(0.3, 1.0, vColor.a), 0.7 - 0.5 * vColor.a) + gem * (1.0 - vColor.a);
        """);

    public static readonly Shader Rock = Solid("Rock", """
        float grain = noise(vLocal.xz * 0.11 + vLocal.y * vec2(0.05, 0.19));
        // The dust catches the sun along every outline, which keeps the stone from reading as flat grey.
        vec3 color = lit(vColor.rgb * (0.75 + 0.45 * grain), 0.12) + uLightColor * rim() * rim() * (0.3 + 0.3 * normal().y);
        return mix(vColor.rgb * (1.25 + 0.2 * sin(uTime * 1.7 + vLocal.y * 0.06)), color, vColor.a);
        """);

    public static readonly Shader Wire = Solid("Wire", """
        return lit(vec3(0.05, 0.025, 0.12), 0.3) + vColor.rgb * max(outline(0.016) * 1.1 + 0.04, 1.0 - vColor.a);
        """);

    public static readonly Shader Kube = Solid("Kube", """
        vec3 glow = tinted(vec3(0.45, 0.62, 1.0));
        vec2 off = abs(fract(vUv) - 0.5) * 2.0;
        float border = max(off.x, off.y);
        return lit(vColor.rgb * (0.55 + glow * 0.45), 0.3)
            + glow * (border * border * border * 0.14 + outline(0.012) * 0.5 + 0.6 * (1.0 - vColor.a));
        """);

    /// <summary>The forms that the editor fades when a decoration hides a piece.</summary>
    public static IEnumerable<Shader> Fadeable => new[] { Metal, Crystal, Rock, Wire, Kube }.Select(shader => shader with
    {
        Name = shader.Name + AssetEditorRender.ShaderSuffix,
        Source = "#define FADES\n" + shader.Source,
    });

    // Fading drops a share of the pixels, which needs no sorting among a model's own faces.
    private static Shader Solid(string name, string surface) => new($"Scenery {name}", $$"""
        {{RoadShaders.Tinted}}{{Outline}}
        uniform float _Transp;
        vec3 surface()
        {
        {{surface}}
        }

        vec4 shade()
        {
        #ifdef FADES
            if (fract(dot(floor(gl_FragCoord.xy), vec2(0.7548777, 0.5698403))) > _Transp + 0.01) discard;
        #endif
            return vec4(surface(), 1.0);
        }
        """);
}
