/*
 * Paints skies and globes by assembling shader text and rendering it into textures. Bake joins
 * Brushes, the given sky source and Finish, in that order because GLSL functions must be declared
 * before they are called; the shade in Finish then calls sky for the direction of the pixel.
 * BakeGlobe uses the same Brushes with a shade of its own, so globe colours get neither the
 * compression nor the grain of Finish. That compression maps 1 to about 0.82 and never exceeds
 * 1.42. Neither method keeps its result, so a repeated call bakes again.
 */
namespace Nebrix.Content;

/// <summary>What every sky is painted with. A sky is baked once, so it can afford what a surface cannot.</summary>
internal static class SkyGlsl
{
    /// <summary>
    /// Passed to Texture.Cube for skies, while globes are Size by Size / 2, or 1024 by 512. That
    /// ratio gives longitude and latitude the same 0.35 degrees per pixel. Star sizes and line
    /// widths in the shaders are fixed numbers that do not follow this value, so changing it alters
    /// how many pixels they cover. Doubling it quadruples the pixels to shade.
    /// </summary>
    private const int Size = 1024;

    /// <summary>
    /// lumps blends hashed values at the eight corners of a unit cell. Corner numbers step by 1, 57
    /// and 113 along x, y and z, and the same steps must appear in the dot product and in the
    /// offsets, or neighbouring cells stop matching. In clouds, twist rotates and doubles the scale
    /// per octave, and the sum varies around 0.5. ball needs a unit-length centre; its w is
    /// negative outside the disc, and planet uses that for the halo, which drops to 37 percent at
    /// airDepth from the edge. Views pointing away get miss = 1, a clear miss for radii below 1.
    /// </summary>
    private const string Brushes = """
        vec3 hash3(vec3 p)
        {
            p = fract(p * vec3(0.1031, 0.1030, 0.0973));
            p += dot(p, p.yxz + 33.33);
            return fract((p.xxy + p.yxx) * p.zyx);
        }

        vec4 hash4(vec4 n)
        {
            n = fract(n * 0.1031);
            n *= n + 33.33;
            return fract(n * (n + n));
        }

        float lumps(vec3 p)
        {
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            vec4 corners = dot(floor(p), vec3(1.0, 57.0, 113.0)) + vec4(0.0, 1.0, 57.0, 58.0);
            vec4 face = mix(hash4(corners), hash4(corners + 113.0), f.z);
            vec2 edge = mix(face.xy, face.zw, f.y);
            return mix(edge.x, edge.y, f.x);
        }

        float clouds(vec3 p, int octaves)
        {
            const mat3 twist = mat3(0.0, 1.6, 1.2, -1.6, 0.72, -0.96, -1.2, -0.96, 1.28);
            float sum = 0.5, weight = 0.55;
            for (int i = 0; i < octaves; i++, weight *= 0.54, p = twist * p + 3.1) sum += (lumps(p) - 0.5) * weight;
            return sum;
        }

        // 1 on the great circle round the axis, and less to either side.
        float band(vec3 d, vec3 axis, float narrowness)
        {
            float off = dot(d, normalize(axis));
            return exp(-off * off * narrowness);
        }

        vec3 starLayer(vec3 d, float cells, float share, float size)
        {
            vec3 cell = floor(d * cells), luck = hash3(cell);
            vec3 star = normalize(cell + 0.12 + 0.76 * hash3(cell + 17.0));
            float away = length(d - star) / size;
            float inside = step(length(star * cells - cell - 0.5), 0.42);
            vec3 tint = mix(vec3(0.6, 0.75, 1.0), vec3(1.0, 0.88, 0.72), luck.z);
            return tint * (0.3 + luck.y * luck.y) * exp(-away * away) * step(luck.x, share) * inside;
        }

        vec3 stars(vec3 d, float density)
        {
            return starLayer(d, 130.0, density * lumps(d * 5.0) * 0.8, 0.0009) * 0.5
                + starLayer(d, 42.0, density * 0.8, 0.0014) * 1.2
                + starLayer(d, 13.0, 0.6, 0.0022) * 2.0;
        }

        vec3 sunGlow(vec3 d, vec3 sun, vec3 tint, float size)
        {
            float away = length(d - sun) / size;
            return tint * (1.2 / (1.0 + away * away * 0.5) + 0.2 * exp(-away * 0.12)) + smoothstep(1.0, 0.85, away) * 2.0;
        }

        // A ball of that radius one unit away: its normal, and in w how far inside its outline the view passes.
        vec4 ball(vec3 d, vec3 centre, float radius)
        {
            float along = dot(d, centre), miss = along > 0.0 ? length(centre - d * along) : 1.0;
            float depth = sqrt(max(radius * radius - miss * miss, 0.0));
            return vec4(normalize(d * (along - depth) - centre), radius - miss);
        }

        vec3 planet(vec3 sky, vec4 body, vec3 d, vec3 sun, vec3 ground, vec3 air, float airDepth)
        {
            float day = dot(body.xyz, sun), limb = pow(max(1.0 - abs(dot(body.xyz, d)), 0.0), 3.0),
                dawn = smoothstep(-0.6, 0.5, day);
            vec3 surface = ground * (0.05 + 1.1 * smoothstep(-0.12, 0.8, day)) + air * (0.015 + limb * (0.12 + dawn));
            vec3 halo = air * exp(min(body.w, 0.0) / airDepth) * (0.12 + dawn * 0.9);
            return mix(sky + halo, surface, smoothstep(-0.001, 0.001, body.w));
        }

        vec3 rings(vec3 sky, vec3 d, vec3 centre, float radius, vec3 axis, vec3 sun, vec3 tint)
        {
            float reach = dot(centre, axis) / dot(d, axis);
            vec3 at = d * reach - centre;
            float r = length(at) / radius;
            float bands = smoothstep(1.3, 1.36, r) * smoothstep(2.3, 2.2, r) * smoothstep(0.02, 0.05, abs(r - 1.85));
            bands *= 0.35 + 0.65 * lumps(vec3(r * 22.0, 1.0, 1.0));
            float hidden = step(dot(d, centre), reach) * smoothstep(-0.001, 0.001, ball(d, centre, radius).w);
            float lit = dot(at, sun) > 0.0 ? 1.0 : smoothstep(0.95, 1.05, length(at - sun * dot(at, sun)) / radius);
            return reach > 0.0 ? mix(sky, tint * (0.1 + lit), bands * (1.0 - hidden)) : sky;
        }

        vec3 towards(float azimuth, float elevation)
        {
            vec2 a = radians(vec2(azimuth, elevation));
            return vec3(sin(a.x) * cos(a.y), sin(a.y), cos(a.x) * cos(a.y));
        }

        """;

    // The grain hides the steps that eight bits leave in dark gradients.
    private const string Finish = """

        uniform vec3 _Sun;
        vec4 shade()
        {
            vec3 color = sky(normalize(vLocal), _Sun);
            return vec4(color / sqrt(1.0 + color * color * 0.5) + (hash3(vLocal * 977.0).x - 0.5) / 200.0, 1.0);
        }
        """;

    /// <param name="source">Defines <c>vec3 sky(vec3 direction, vec3 sun)</c>.</param>
    public static Texture Bake(string name, string source, Vector3 sun) =>
        Texture.Cube(Size, new Material(new Shader($"Sky {name}", Brushes + source + Finish)).Set("_Sun", new Vector4(sun, 0f)));

    /// <summary>A world's map, by longitude and latitude.</summary>
    /// <param name="ground">Returns the colour at the unit vector <c>d</c>.</param>
    public static Texture BakeGlobe(string name, string ground) =>
        Texture.Baked(Size, Size / 2, new Material(new Shader($"Globe {name}", Brushes + $$"""
            vec3 ground(vec3 d) { {{ground}} }
            vec4 shade() { return vec4(ground(towards(vUv.x * 360.0, vUv.y * 180.0 - 90.0)), 1.0); }
            """)), repeats: true);
}
