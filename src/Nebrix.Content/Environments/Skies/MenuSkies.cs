/*
 * Holds GLSL text, each constant defining vec3 sky(vec3 d, vec3 sun) in the shape that
 * SkyGlsl.Bake expects between its Brushes and its Finish. Functions such as clouds, band, stars
 * and planet are therefore called here without being declared, and a slip in the text shows up
 * only when the shader is compiled, not in the C# build. Finish passes d as a unit vector and
 * compresses bright results, so a sky may return colours above 1. Only Neutro reads sun; the
 * lighting of Hangar and Versus stays the same wherever the sun stands.
 */
namespace Nebrix.Content;

/// <summary>The skies behind the menus: darker and calmer, since text stands in front of them.</summary>
internal static class MenuSkies
{
    /// <summary>
    /// One noise field, warp, pushes the lookups of gas and dust in opposite directions, which
    /// bends them into filaments, so it has to be computed first. The gas term of thick is 0 up to
    /// 0.32 and full from 0.9, and dust can cut it to 0.35. Squaring thick keeps thin gas dark: at
    /// 0.5 it gives 0.25 of the hue, and the sixth power for the highlights only 0.016. The planet
    /// comes last because it covers the stars and glow behind it. Its radius of 0.09 at distance
    /// one is about 5 degrees.
    /// </summary>
    public const string Neutro = """
        vec3 sky(vec3 d, vec3 sun)
        {
            float warp = clouds(d * 2.0 + 7.0, 3), gas = clouds(d * 2.6 + warp * 1.8, 7), dust = clouds(d * 4.5 - warp * 2.0, 5);
            float belt = band(d, vec3(-0.42, 1.0, 0.26), 6.0);
            float thick = smoothstep(0.32, 0.9, gas + belt * 0.16) * (0.35 + 0.65 * smoothstep(0.68, 0.42, dust));
            vec3 hue = mix(vec3(0.04, 0.3, 0.62), vec3(0.34, 0.13, 0.62), smoothstep(0.42, 0.62, warp));
            vec3 color = mix(vec3(0.02, 0.032, 0.085), vec3(0.045, 0.075, 0.2), belt) + hue * thick * thick * (0.2 + belt * 0.75);
            color += vec3(0.3, 0.7, 0.9) * pow(thick, 6.0) * belt * 0.4 + stars(d, 0.3 + belt * 0.3) * 0.85;
            color += sunGlow(d, sun, vec3(0.25, 0.42, 0.7), 0.01);

            vec4 body = ball(d, towards(-150.0, 12.0), 0.09);
            return planet(color, body, d, sun, vec3(0.6, 0.6, 0.9) * clouds(body.xyz * 3.0, 5), vec3(0.3, 0.3, 0.8), 0.004);
        }
        """;

    /// <summary>A round hall: ribs and light strips on the wall, a window band on the stars, a ring of lamps above.</summary>
    public const string Hangar = """
        vec3 sky(vec3 d, vec3 sun)
        {
            float up = d.y / length(d.xz), around = (atan(d.x, d.z) / 6.2831853 + 0.5) * 20.0, bay = abs(fract(around) - 0.5);
            float height = abs(up + 0.06);
            vec3 cyan = vec3(0.12, 0.72, 1.0), plate = hash3(vec3(floor(around * 3.0), floor(height * 11.0), 1.0));
            vec3 color = vec3(0.035, 0.055, 0.13) * (0.75 + plate.x * 0.3) * (1.25 - smoothstep(0.0, 1.0, height));
            color *= 1.0 - 0.5 * max(smoothstep(0.47, 0.5, abs(fract(around * 3.0) - 0.5)),
                smoothstep(0.45, 0.5, abs(fract(height * 11.0) - 0.5)));

            float corner = max(bay - 0.39, max(abs(height - 0.28) - 0.15, (bay * 0.314 + abs(height - 0.28) - 0.245) * 3.0));
            float gas = clouds(d * 3.5, 6);
            vec3 space = vec3(0.01, 0.02, 0.07)
                + mix(vec3(0.25, 0.1, 0.6), vec3(0.04, 0.4, 0.7), lumps(d * 2.0)) * pow(gas, 3.0) * 2.2;
            color = mix(color + cyan * 0.22 * exp(-abs(corner) * 110.0), space + stars(d, 0.5),
                smoothstep(0.003, -0.003, corner));

            float strip = max(0.5 - bay - 0.008, abs(height - 0.3) - 0.2);
            color += cyan * (smoothstep(0.005, 0.0, strip) * 0.9 + 0.14 * exp(-strip * 16.0));
            color += vec3(1.0, 0.6, 0.12) * smoothstep(0.004, 0.002, abs(height - 0.06)) * step(bay, 0.14) * 0.8;
            color += cyan * (smoothstep(0.004, 0.001, abs(height - 0.62)) * 0.7 + 0.1 * exp(-height * 14.0));
            color += vec3(0.7, 0.85, 1.0) * smoothstep(0.1, 0.06, abs(height - 2.2)) * smoothstep(0.36, 0.33, bay);

            // The floor mirrors the hall.
            return up > -0.06 ? color : vec3(0.025, 0.04, 0.1) + color * 0.45 * exp(-height * 2.2);
        }
        """;

    /// <summary>Two storms, red against blue, with rays between them.</summary>
    public const string Versus = """
        vec3 sky(vec3 d, vec3 sun)
        {
            float warp = clouds(d * 2.2 + 3.0, 3), gas = clouds(d * 3.0 + warp * 2.0, 7);
            vec3 hue = mix(vec3(0.03, 0.38, 0.85), vec3(0.85, 0.1, 0.35), smoothstep(-0.3, 0.3, d.x + (warp - 0.5) * 0.6));
            float belt = exp(-d.y * d.y * 4.0), rays = lumps(vec3(normalize(d.xy + 1e-4) * 9.0, 2.0));
            vec3 color = vec3(0.018, 0.02, 0.06)
                + hue * (pow(smoothstep(0.3, 0.9, gas), 2.0) * 0.8 + 0.06) * (0.25 + belt * 0.75);
            color += mix(hue, vec3(1.0, 0.75, 0.4), 0.45) * rays * rays * exp(-length(d.xy) * 2.6) * 0.4;
            return color + stars(d, 0.35);
        }
        """;
}
