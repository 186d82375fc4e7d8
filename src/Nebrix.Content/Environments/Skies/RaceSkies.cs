/*
 * Holds GLSL text for SkyGlsl.Bake, each constant defining vec3 sky(vec3 d, vec3 sun) for a unit
 * direction d. The painting goes from back to front: a base gradient with gas or haze first, then
 * whatever hides it, since planet, rings, ridge and the tower loop mix their own colour over the
 * one they are given. Moving such a call earlier lets later additions shine through the body. All
 * of these skies read sun, so their glow and shading follow the direction given to Bake.
 */
namespace Nebrix.Content;

/// <summary>The skies that circuits are raced under.</summary>
internal static class RaceSkies
{
    /// <summary>
    /// The third part of warp is 0.5 - 0.5 = 0, so the gas is shifted in x and y only. The large
    /// planet, its stripes and its rings share centre, axis and the radius 0.19; rings uses that
    /// radius again to hide the part behind the ball, so change it in both calls. The rings run
    /// from 1.3 to 2.3 radii, or 0.25 to 0.44, and follow planet because their near half crosses
    /// the disc. body is then reused for the small planet.
    /// </summary>
    public const string Nebula = """
        vec3 sky(vec3 d, vec3 sun)
        {
            vec3 warp = vec3(clouds(d * 2.1 + 4.0, 3), clouds(d * 2.1 + 19.0, 3), 0.5) - 0.5;
            float gas = clouds(d * 2.3 + warp * 1.7, 7), dust = clouds(d * 3.6 - warp * 2.2 + 31.0, 6);
            float belt = band(d, vec3(0.3, 1.0, -0.12), 3.2);
            float thick = smoothstep(0.2, 0.95, gas + belt * 0.14 - 0.06);
            vec3 hue = mix(vec3(0.36, 0.12, 0.7), vec3(0.03, 0.46, 0.6), smoothstep(-0.08, 0.2, warp.x + d.x * 0.06));
            vec3 color = vec3(0.03, 0.022, 0.1) + hue * (thick * thick * 0.95 + belt * 0.12);
            color += vec3(1.0, 0.55, 0.8) * pow(thick, 6.0) * 0.4;
            float clear = smoothstep(0.68, 0.46, dust);
            color = color * (0.45 + 0.55 * clear) + stars(d, 0.55) * (0.3 + 0.7 * clear);
            color += sunGlow(d, sun, vec3(0.4, 0.45, 0.8), 0.014);

            vec3 centre = towards(28.0, 13.0), axis = normalize(vec3(-0.42, 1.0, -0.36));
            vec4 body = ball(d, centre, 0.19);
            float latitude = dot(body.xyz, axis) * 7.0 + lumps(body.xyz * 5.0) * 0.5;
            vec3 ground =
                mix(vec3(0.3, 0.2, 0.62), vec3(1.0, 0.72, 0.78), smoothstep(0.3, 0.7, clouds(vec3(latitude, 2.0, 5.0), 3)));
            color = planet(color, body, d, sun, ground, vec3(0.4, 0.45, 1.0), 0.008);
            color = rings(color, d, centre, 0.19, axis, sun, vec3(0.62, 0.74, 0.92));

            body = ball(d, towards(195.0, 17.0), 0.075);
            return planet(color, body, d, sun, vec3(0.4, 0.9, 0.95) * clouds(body.xyz * 4.0, 4), vec3(0.1, 0.7, 0.8), 0.004);
        }
        """;

    /// <summary>
    /// The ground is a ball of radius 0.975 centred one unit away, almost straight down. It spans
    /// asin(0.975), about 77 degrees, around its centre, so its edge lies roughly 5 to 20 degrees
    /// below the horizon. The radius must stay below 1, or the viewer would no longer be outside
    /// the ball. Ground colours are layered as sea, land above 0.58, then cloud over both. Only
    /// this ball gets a raised sun; the glow and the moon keep the real one.
    /// </summary>
    public const string SpaceBase = """
        vec3 sky(vec3 d, vec3 sun)
        {
            float belt = band(d, vec3(0.8, 0.5, 0.35), 14.0), gas = clouds(d * 4.0, 6);
            vec3 color = vec3(0.006, 0.012, 0.035)
                + mix(vec3(0.07, 0.12, 0.3), vec3(0.34, 0.22, 0.18), gas) * belt * gas * gas * 2.2;
            color += stars(d, 0.25 + belt * 0.5) + sunGlow(d, sun, vec3(0.75, 0.6, 0.45), 0.018);

            vec4 moon = ball(d, towards(-32.0, 19.0), 0.06);
            color = planet(color, moon, d, sun, vec3(1.0, 0.92, 0.85) * clouds(moon.xyz * 3.5, 5) * 1.4, vec3(0.1, 0.12, 0.18),
                0.002);

            vec4 body = ball(d, normalize(vec3(0.06, -1.0, 0.12)), 0.975);
            vec3 p = body.xyz * 22.0;
            float land = clouds(p * 0.7 + 8.0, 6), cloud = clouds(p * 1.7 + lumps(p * 1.3) * 1.4, 7);
            vec3 ground = mix(vec3(0.01, 0.08, 0.28), vec3(0.02, 0.24, 0.42), smoothstep(0.46, 0.58, land));
            ground = mix(ground, mix(vec3(0.08, 0.2, 0.14), vec3(0.32, 0.27, 0.17), cloud), smoothstep(0.575, 0.585, land));
            ground = mix(ground, vec3(0.78, 0.86, 0.98), smoothstep(0.52, 0.76, cloud));
            return planet(color, body, d, normalize(sun + vec3(0.0, 0.3, 0.0)), ground * 0.85, vec3(0.13, 0.42, 1.0), 0.006);
        }
        """;

    /// <summary>
    /// Scaling d.y by 7 against 2.2 draws the dust out into level streaks. The specks live in a
    /// grid of 26 cells per unit: a cell holds a rock when luck.x is at most belt * belt * 0.5,
    /// about half the cells at belt 1 but an eighth at 0.5. Otherwise size is 0, which is why the
    /// shading divides by size + 0.01. Shifts of up to 0.175 and sizes up to 0.336 already fill a
    /// cell, so larger values cut rocks off. The green veins are added after planet and so glow on
    /// its night side too.
    /// </summary>
    public const string MysticAsteroid = """
        vec3 sky(vec3 d, vec3 sun)
        {
            float near = dot(d, sun) * 0.5 + 0.5, warp = clouds(d * 2.5, 3);
            float dust = clouds(d * vec3(2.2, 7.0, 2.2) + warp * 1.6, 7), belt = exp(-(d.y - 0.06) * (d.y - 0.06) * 9.0);
            vec3 glow = mix(vec3(0.02, 0.26, 0.27), vec3(1.0, 0.42, 0.1), smoothstep(0.35, 0.95, near));
            vec3 color = vec3(0.012, 0.024, 0.045) + glow * belt * (0.12 + smoothstep(0.3, 0.8, dust) * 0.8);
            color += vec3(0.0, 0.3, 0.22) * pow(smoothstep(0.4, 0.85, warp + dust * 0.25 - 0.1), 2.0) * (1.0 - belt);
            color += stars(d, 0.3) * (1.0 - belt * 0.85);
            color += sunGlow(d, sun, vec3(1.0, 0.5, 0.12), 0.06) * (0.35 + 0.65 * smoothstep(0.72, 0.4, dust));

            // The far side of the asteroid belt, as dark specks against the dust.
            vec3 cell = floor(d * 26.0), luck = hash3(cell), offset = d * 26.0 - cell - 0.5;
            offset += (luck.zyx - 0.5) * 0.35;
            float size = (0.06 + luck.y * luck.y * 0.22) * (0.7 + 0.5 * lumps(d * 130.0)) * step(luck.x, belt * belt * 0.5);
            float rock = smoothstep(0.0, 0.035, size - length(offset));
            color = mix(color, color * 0.3 + glow * max(dot(offset, sun) / (size + 0.01), 0.0) * 0.4, rock);

            vec4 body = ball(d, towards(150.0, 20.0), 0.23);
            float crust = clouds(body.xyz * 3.0, 6);
            color = planet(color, body, d, sun, vec3(0.62, 0.4, 0.22) * crust * crust * 2.2, vec3(0.1, 0.45, 0.25), 0.008);
            return color + vec3(0.1, 0.9, 0.4) * smoothstep(0.012, 0.0, abs(crust - 0.5)) * smoothstep(0.0, 0.02, body.w) * 0.5;
        }
        """;

    /// <summary>
    /// GLSL needs ridge declared before sky. Its peaks are hashed from column numbers wrapped by
    /// mod, so the range closes behind the viewer: with 46 columns, across runs from 23 to 69, and
    /// 69 wraps to 23 again. The count must stay whole for that. The taller range of 70 columns is
    /// drawn first and the lower one covers it. In the sun the gaps widen downwards, from none
    /// above up = 0.42 to 0.74 of a slat at up = -1. Below the horizon, dividing by -d.y projects
    /// the view onto a flat grid.
    /// </summary>
    public const string VectorArea = """
        vec3 ridge(vec3 color, vec3 d, float columns, float height, vec3 wire)
        {
            float across = atan(d.x, d.z) / 6.2831853 * columns + columns, column = floor(across);
            vec2 ends = mod(column + vec2(0.0, 1.0), columns);
            vec2 peaks = hash4(vec4(ends, ends) * 7.0 + columns).xy * 0.7 + 0.3;
            peaks *= 0.25 + 0.75 * abs(sin(ends / columns * 6.2831853 + 0.1));
            float top = mix(peaks.x, peaks.y, fract(across)) * height, up = d.y / top * 3.0;
            float pixel = 0.0016 * columns / 6.2831853, rise = 0.0016 * 3.0 / top;
            float mesh = max(smoothstep(rise, 0.0, abs(fract(up + 0.5) - 0.5)),
                max(smoothstep(pixel, 0.0, abs(fract(across + 0.5) - 0.5)),
                    smoothstep(pixel + rise, 0.0, abs(fract(across + up + 0.5) - 0.5))));
            vec3 slope = vec3(0.015, 0.0, 0.045) + wire * mesh * (0.1 + up * 0.16);
            return mix(color, slope, step(d.y, top)) + wire * smoothstep(0.0022, 0.0, abs(d.y - top));
        }

        vec3 sky(vec3 d, vec3 sun)
        {
            vec3 color = vec3(0.006, 0.0, 0.022) + stars(d, 0.18) * smoothstep(0.05, 0.4, d.y);
            color += vec3(0.55, 0.02, 0.42) * exp(-abs(d.y) * 9.0) + vec3(0.07, 0.01, 0.2) * exp(-abs(d.y) * 2.6);

            float away = length(d - sun), up = (d.y - sun.y) / 0.22;
            float slats = smoothstep(-0.04, 0.04, abs(fract(up * 6.0) - 0.5) * 2.0 - (0.35 - up) * 0.55);
            color += vec3(0.9, 0.1, 0.4) * exp(-away * 5.0) * 0.8;
            color = mix(color, mix(vec3(1.5, 0.08, 0.6), vec3(1.5, 0.85, 0.15), smoothstep(-0.7, 0.9, up)),
                smoothstep(0.222, 0.219, away) * slats);
            if (d.y > 0.0) return ridge(ridge(color, d, 70.0, 0.24, vec3(0.5, 0.12, 0.9)), d, 46.0, 0.13, vec3(0.1, 0.75, 1.0));

            vec2 ground = d.xz / -d.y * 3.5, off = fract(ground) - 0.5;
            float grid = max(line(off.x, 0.012), line(off.y, 0.012)) + 0.1 * exp(-14.0 * min(abs(off.x), abs(off.y)));
            return vec3(0.012, 0.0, 0.035)
                + vec3(1.0, 0.08, 0.8) * (grid * smoothstep(0.015, 0.16, -d.y) + 0.6 * exp(d.y * 22.0));
        }
        """;

    /// <summary>
    /// The loop lays three grids of 110, 76 and 42 columns over one another, finest first, so wider
    /// blocks cover narrower ones. Multiplying d.y by columns / 6.2831853 gives rows the same scale
    /// as columns near the horizon. Whole column counts keep the blocks unbroken where the angle
    /// wraps. Rows 0 and -1 both lie 0.5 from the horizon, so density falls alike above and below,
    /// though cells draw their own luck. In those rows a block appears with a chance of about 0.68
    /// in the first rank and 0.26 in the last.
    /// </summary>
    public const string Kubes = """
        vec3 sky(vec3 d, vec3 sun)
        {
            vec3 color = mix(vec3(0.012, 0.018, 0.05), vec3(0.13, 0.19, 0.36), exp(-abs(d.y) * 4.0));
            color += vec3(0.16, 0.2, 0.3) * exp(-abs(d.y) * 22.0) + sunGlow(d, sun, vec3(0.3, 0.38, 0.55), 0.02);

            // Ranks of far towers, mirrored below the horizon.
            for (float rank = 0.0; rank < 3.0; rank++)
            {
                float columns = 110.0 - rank * 34.0, across = (atan(d.x, d.z) / 6.2831853 + 0.5) * columns;
                vec2 block = vec2(across, d.y * columns / 6.2831853), off = abs(fract(block) - 0.5);
                vec3 luck = hash3(vec3(floor(block), rank + 3.0));
                float present = step(luck.x, exp(-abs(floor(block.y) + 0.5) * 0.55) * (0.9 - rank * 0.28));
                float side = max(off.x, off.y), inside = smoothstep(0.44, 0.42, side) * present;
                vec3 face = color * (0.85 - rank * 0.16)
                    + vec3(0.3, 0.42, 0.7) * (step(0.88, luck.y) * 0.3 + smoothstep(0.36, 0.43, side) * 0.1);
                color = mix(color, face, inside);
            }
            return color + stars(d, 0.15) * smoothstep(0.2, 0.6, abs(d.y));
        }
        """;
}
