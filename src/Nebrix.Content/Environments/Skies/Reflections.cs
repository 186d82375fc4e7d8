namespace Nebrix.Content;

/// <summary>
/// What glossy things mirror. The real skies are too dark to describe a shape, so this is a studio in their colours:
/// a bright horizon, soft lamps above and a dim floor.
/// </summary>
internal static class Reflections
{
    private const int Size = 64;

    private static readonly Shader Studio = new("Reflection", """
        uniform vec3 _Sun, _Main, _Second;
        vec4 shade()
        {
            vec3 d = normalize(vLocal);
            float around = atan(d.x, d.z);
            vec3 hue = mix(_Main, _Second, smoothstep(-0.7, 0.3, sin(around * 2.0 + 1.0)));
            vec3 color = hue * (d.y > 0.0 ? 0.14 + 0.7 * exp(-d.y * 4.5) : 0.05 + 0.3 * exp(d.y * 9.0));
            color += mix(hue, vec3(1.0), 0.8) * smoothstep(0.16, 0.06, abs(d.y - 0.62)) * smoothstep(-0.5, 0.2, sin(around * 3.0))
                * 0.7;
            return vec4(color + smoothstep(0.9, 1.0, dot(d, _Sun)) * 0.6 + smoothstep(0.85, 1.0, d.y) * 0.25, 1.0);
        }
        """);

    public static Texture Bake(EnvironmentLook look) => Texture.Cube(Size, new Material(Studio)
        .Set("_Sun", new Vector4(look.ToSun, 0f)).Set("_Main", look.Accents.Main).Set("_Second", look.Accents.Second));
}
