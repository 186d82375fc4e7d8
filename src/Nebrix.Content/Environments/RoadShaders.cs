/*
 * Holds the GLSL for roads and fences and makes their materials from a RoadPaint. Each road shader
 * is joined from Tinted, Strokes, one pattern body wrapped as a function, and Road, in that order,
 * because GLSL needs a function declared before it is called. The shaders are created once, when
 * the class initialises, and materials with the same pattern share one. Colours arrive later as
 * uniforms, through RoadMaterial and FenceMaterial, while FenceGlow sets the fences' _Hit during a
 * race.
 */
namespace Nebrix.Content;

/// <summary>
/// Each value needs an entry in the Roads dictionary, since RoadMaterial looks it up by index and a
/// missing key throws. The entry is the body of a function that receives at and pixel and returns
/// two numbers: the glow of the marks and the lightness of the slab.
/// </summary>
internal enum RoadPattern { Panels, Chevrons, Honeycomb, Circuit, Grid }

/// <summary>
/// The road and its fences. The road fills half the picture at a grazing angle, where a texture would blur and cost more
/// than arithmetic, so its lines are computed. On both, the vertex colour says which kind of face is being drawn.
/// </summary>
internal static class RoadShaders
{
    /// <summary>Takes the daily challenge's tint, whose alpha is barely above 0, in place of a colour.</summary>
    public const string Tinted = """
        uniform vec4 _RGB;
        vec3 tinted(vec3 color) { return _RGB.a > 0.0 ? _RGB.rgb * 0.85 + 0.2 : color; }

        """;

    // A pattern gets a point of the road in world units (x from the middle) and one pixel's size there.
    private const string Strokes = """
        float stroke(float away, float halfWidth, float pixel)
        {
            return clamp((halfWidth - abs(away)) / pixel + 0.5, 0.0, min(2.0 * halfWidth / pixel, 1.0));
        }

        // Fades to its average once the pixels are too large to tell one stripe from the next.
        float stripes(float at, float period, float halfWidth, float pixel)
        {
            float sharp = stroke((fract(at / period + 0.5) - 0.5) * period, halfWidth, pixel);
            return mix(sharp, 2.0 * halfWidth / period, clamp(pixel / period * 2.0 - 0.4, 0.0, 1.0));
        }

        """;

    /// <summary>
    /// Works in world units: x runs from -20 to 20 across a strip and y advances 50 for each unit
    /// of vUv.y. Pixel size is taken from vUv before fract, whose jump would otherwise show as a
    /// seam, and the small addend keeps stroke from dividing by zero. A vUv.x of 1.02 gives x -19.2
    /// and inset 0.8, inside the bright edge line at 0.9. Marks fade out between 3 and 2.4 from the
    /// edge to leave room for those lines. Red, green and blue of the vertex colour weight the
    /// road, glowing edge and hull, and _Selected adds light only above 1.1.
    /// </summary>
    private const string Road = """

        uniform vec3 _Slab, _Edge, _Marks, _Sheen;
        uniform float _Selected;
        vec4 shade()
        {
            vec2 at = vec2(fract(vUv.x) - 0.5, vUv.y) * vec2(40.0, 50.0), pixel = fwidth(vUv) * vec2(40.0, 50.0) + 1e-4;
            vec3 edge = tinted(_Edge), n = normal(), eye = toEye();
            float inset = 20.0 - abs(at.x), spill = 1.0 / (1.0 + inset * inset * 0.12);
            float grazing = 1.0 - abs(dot(n, eye));
            grazing *= grazing;

            vec2 drawn = pattern(at, pixel) * vec2(smoothstep(2.4, 3.0, inset), 1.0);
            float glint = max(dot(reflect(-eye, n), uToLight), 0.0);
            glint *= glint * glint * glint;
            vec3 light = uAmbient + uLightColor * (0.15 + 0.5 * max(dot(n, uToLight), 0.0)) * sunlight();
            vec3 gloss = _Sheen * grazing * grazing * 0.13 + uLightColor * glint * glint * 0.16 * sunlight();
            vec3 road = (_Slab * light + gloss) * drawn.y + tinted(_Marks) * drawn.x + edge * spill * 0.26;
            road += (edge + 0.25) * stroke(inset - 0.9, 0.26, pixel.x * 0.8);
            road += edge * stroke(inset - 2.0, 0.2, pixel.x) * stripes(at.y, 6.25, 1.5, pixel.y) * 0.55;

            // On a hose the edges of the middle strip lie beyond its outline, so it has guide lines nearer in.
            road += edge * step(abs(vUv.x - 1.5), 0.5) * stroke(inset - 10.5, 0.3, pixel.x)
                * (0.35 + stripes(at.y, 25.0, 8.0, pixel.y) * 0.6);

            float rib = stripes(at.y, 12.5, 0.5, pixel.y),
                lamp = stripes(at.y + 6.25, 25.0, 3.0, pixel.y) * stroke(at.x, 1.6, pixel.x);
            vec3 hull = (_Slab + 0.06) * light * (1.0 - 0.5 * rib) + _Sheen * grazing * 0.12 + edge * (lamp * 0.7 + 0.035);

            vec3 color = road * vColor.r + (edge * 1.05 + 0.12) * vColor.g + hull * vColor.b;
            return vec4(color + (edge * 0.6 + 0.25) * max(_Selected - 1.1, 0.0) * 0.55, 1.0);
        }
        """;

    /// <summary>
    /// RoadMaterial mixes 55 percent of this into the second accent, so roads in differently
    /// coloured environments keep a common cool gloss.
    /// </summary>
    private static readonly Color CoolSheen = Color.Hex(0x78A8FF);

    /// <summary>
    /// Red, green and blue of the vertex colour weight metal, rail and energy field, and also
    /// decide alpha: metal is solid, and the field as opaque as its brightness. The light on the
    /// metal uses abs because both sides are drawn. The glow of a hit reaches 40 units, as 1600 is
    /// 40 squared, and is then squared to soften its rim: at full strength it is 1 at the contact,
    /// about 0.56 at 20 units and 0 from 40 on. Because strength is squared with it, half strength
    /// gives a quarter of the glow. A w of 0 switches it off.
    /// </summary>
    private static readonly Shader Fence = new("Fence", Tinted + Strokes + """
        uniform vec3 _Edge, _Slab;
        uniform vec4 _Hit;
        vec4 shade()
        {
            vec3 edge = tinted(_Edge);
            float along = vUv.y * 50.0, pixel = fwidth(along) + 1e-4, foot = 1.0 - vUv.x;
            float post = stripes(along, 12.5, 0.25, pixel), pulse = fract(vUv.y * 0.5 - uTime * 0.6);
            float field = 0.05 + 0.3 * foot * foot * foot + 0.35 * post + 0.12 * pulse * pulse * pulse * foot;
            vec3 metal =
                (_Slab + 0.08) * (uAmbient + uLightColor * (0.35 + 0.5 * abs(dot(vNormal, uToLight)))) * (1.0 - 0.5 * post);
            metal += edge * (0.05 + 0.5 * stripes(along + 6.25, 12.5, 2.0, pixel) * step(abs(vUv.x - 0.5), 0.12));

            // A rail is a tube of light. Far away it would break into dashes, so it fades and the field below takes over.
            float perPixel = fwidth(vUv.x) + 1e-4, core = mix(4.0 * vUv.x * foot, 0.85, min(perPixel * 2.0, 1.0));
            field += smoothstep(0.06, 0.25, perPixel) * clamp(1.0 - abs(foot / perPixel - 0.9), 0.0, 1.0) * 0.7;

            vec3 fromHit = vPosition - _Hit.xyz;
            float glow = _Hit.w * max(1.0 - dot(fromHit, fromHit) / 1600.0, 0.0);
            glow *= glow;
            field += glow * (0.2 + 0.35 * foot);

            float alpha = vColor.r + vColor.g * min(0.7 / perPixel / perPixel, 1.0) + vColor.b * field;
            vec3 rail = edge * (0.35 + 0.65 * core) + core * core * core * core * 0.3;
            return vec4(metal * vColor.r + rail * vColor.g + edge * vColor.b + glow * glow * 0.22, min(alpha, 1.0));
        }
        """)
    { Blend = Blend.Alpha, IsTwoSided = true };

    // Each returns how much its marks glow, and how light the slab is.
    private static readonly Dictionary<RoadPattern, Shader> Roads = new Dictionary<RoadPattern, string>
    {
        [RoadPattern.Panels] = """
            float seams = max(stripes(at.y, 12.5, 0.12, pixel.y), stripes(at.x + 5.0, 10.0, 0.07, pixel.x));
            float dashes = stroke(abs(at.x) - 5.0, 0.14, pixel.x) * stripes(at.y, 25.0, 4.0, pixel.y);
            float chequer = abs(stripes(at.y - 6.25, 25.0, 6.25, pixel.y) - stroke(at.x, 5.0, pixel.x));
            return vec2(dashes * 0.8, (0.9 + 0.22 * chequer) * (1.0 - 0.65 * seams));
            """,
        [RoadPattern.Chevrons] = """
            float swept = at.y + abs(at.x) * 0.9, blur = pixel.x + pixel.y;
            float arrow = stripes(swept, 50.0, 0.8, blur) * stroke(at.x, 4.0, pixel.x),
                lanes = stroke(abs(at.x) - 9.0, 0.06, pixel.x);
            return vec2(arrow * 0.55 + lanes * 0.35,
                1.1 - 0.22 * stripes(swept, 25.0, 6.0, blur) - 0.5 * stripes(swept, 12.5, 0.12, blur));
            """,
        [RoadPattern.Honeycomb] = """
            const vec2 tile = vec2(6.0, 10.0);
            vec2 a = abs(mod(at, tile) - tile * 0.5), b = tile * 0.5 - a;
            float blur = max(pixel.x, pixel.y * 0.86), fade = clamp(blur * 0.4, 0.0, 1.0);
            float cell = min(max(a.x, a.x * 0.5 + a.y * 0.9), max(b.x, b.x * 0.5 + b.y * 0.9));
            float seam = mix(stroke(cell - 3.0, 0.09, blur), 0.06, fade), wave = abs(fract(at.y / 50.0) * 2.0 - 1.0);
            return vec2(seam * (0.1 + 0.55 * wave * wave), mix(1.15 - cell * 0.08, 1.0, fade));
            """,
        [RoadPattern.Circuit] = """
            float jog = clamp(abs(fract(at.y / 50.0) - 0.5) * 50.0 - 11.0, 0.0, 3.0), across = abs(at.x),
                blur = pixel.x + pixel.y * 0.15;
            float traces = stroke(across - 3.0 - jog, 0.1, blur) + stroke(across - 12.0 + jog, 0.07, blur) * 0.6;
            float node = stripes(at.y + across * 2.0, 25.0, 1.6, pixel.y + pixel.x)
                * stripes(at.y - across * 2.0, 25.0, 1.6, pixel.y + pixel.x);
            float slabs = 1.1 - 0.25 * stroke(at.x, 3.0 + jog, blur) - 0.6 * stripes(at.y, 12.5, 0.12, pixel.y);
            return vec2(traces * 0.5 + node * step(across, 1.0) * 0.6, slabs);
            """,
        [RoadPattern.Grid] = """
            float lines = max(stripes(at.x, 6.0, 0.06, pixel.x), stripes(at.y, 12.5, 0.16, pixel.y));
            return vec2(lines * 0.65, 1.0);
            """,
    }.ToDictionary(entry => entry.Key, entry =>
        new Shader($"Road {entry.Key}", $"{Tinted}{Strokes}vec2 pattern(vec2 at, vec2 pixel)\n{{\n{entry.Value}\n}}{Road}"));

    /// <summary>
    /// Makes a new material on each call, so environments that use the same paint can be tinted
    /// separately although they share the pattern's shader. The sheen comes from the environment
    /// and not the paint, which is why the look is passed in as well.
    /// </summary>
    public static Material RoadMaterial(RoadPaint paint, EnvironmentLook look) => new Material(Roads[paint.Pattern])
        .Set("_Slab", Color.Hex(paint.Slab)).Set("_Edge", Color.Hex(paint.Edge)).Set("_Marks", Color.Hex(paint.Marks))
        .Set("_Sheen", Color.Lerp(look.Accents.Second, CoolSheen, 0.55f));

    /// <summary>
    /// The fence takes the edge and slab colours of its road, and has no use for the marks.
    /// Definition calls this over the same Roads array as RoadMaterial, so a fence material has the
    /// same index as the road material it matches.
    /// </summary>
    public static Material FenceMaterial(RoadPaint paint) =>
        new Material(Fence).Set("_Edge", Color.Hex(paint.Edge)).Set("_Slab", Color.Hex(paint.Slab));
}
