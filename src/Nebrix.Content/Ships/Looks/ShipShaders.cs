/*
 * Holds the GLSL for hull, ghost, trail and engine halo. Hull and Ghost both begin with Panels,
 * which gives them the same seams and the same dissolve; the other two stand alone. Vertex colour
 * picks the surface as Finish writes it: red paint, green trim, blue lamp, alpha glass, and bare
 * metal where all four are zero. In dissolve, "_Selected" runs from Solid to 1: at -0.8 nothing is
 * subtracted and the least value left is 0.13, so the ship is whole; at 1 a full 1 is subtracted
 * from at most 0.98, so all of it is discarded.
 */
namespace Nebrix.Content;

/// <summary>The surfaces of a ship and of its exhaust.</summary>
internal static class ShipShaders
{
    /// <summary>The "_Selected" of a ship that has not begun to dissolve.</summary>
    public const float Solid = -0.8f;

    // Seams follow the model's ribs, and every other line along it.
    private const string Panels = """
        uniform vec4 _RGB;
        uniform float _Selected;
        float seams() { return max(line(fract(vUv.y + 0.5) - 0.5, 0.01), line(fract(vUv.x * 0.5 + 0.25) - 0.5, 0.009) * 0.7); }

        // A ship dissolves in small cubes, from tail to nose. Returns how close this one is to going.
        float dissolve()
        {
            vec3 cell = floor(vLocal * 6.0 + 0.31);
            float luck = fract(dot(cell, cell.yzx * 0.137 + vec3(0.618, 0.414, 0.732)));
            float left = 0.13 + clamp(vLocal.z / 7.0 + 0.5, 0.0, 1.0) * 0.55 + luck * 0.3 - (_Selected + 0.8) / 1.8;
            if (left < 0.0) discard;
            return smoothstep(0.1, 0.0, left);
        }

        """;

    /// <summary>A coat's alpha is the share of it that takes the ship's colour; see <see cref="Livery"/>.</summary>
    public static readonly Shader Hull = new("Ship", Panels + """
        uniform samplerCube _Cube;
        uniform vec4 _Body, _Stripe, _Trim, _Bands;
        uniform vec3 _Flame;
        uniform float _Metal, _Veins;
        vec3 coat(vec4 paint) { return paint.rgb * mix(vec3(1.0), _RGB.rgb, paint.a); }

        vec4 shade()
        {
            float burning = dissolve(), seam = seams() * (vColor.r + vColor.g), edge = rim(), fresnel = edge * edge * edge;
            float across = abs(vLocal.x), sweep = across * _Bands.x + vLocal.z * _Bands.y + _Bands.z;
            float away = fract(sweep) - 0.5, stripe = max(line(abs(away), _Bands.w), line(abs(away) - _Bands.w - 0.035, 0.012));

            vec3 body = mix(coat(_Body), coat(_Stripe), stripe);
            body = mix(body, body.gbr * 0.6 + _RGB.brg * 0.3, _Veins * edge * edge);
            vec3 paint = body * vColor.r + coat(_Trim) * vColor.g + vec3(0.01, 0.04, 0.09) * vColor.a;
            paint += vec3(0.19, 0.21, 0.26) * (1.0 - dot(vColor, vec4(1.0)));
            paint *= (1.0 - 0.7 * seam) * (0.86 + 0.22 * clamp(vLocal.y * 1.5 + 0.3, -1.0, 1.0));

            vec3 mirrored = reflection(_Cube);
            float metal = _Metal * (vColor.r + vColor.g);
            vec3 color = lit(paint * (0.7 - 0.36 * metal), 0.75 + 0.25 * vColor.a);
            color += mirrored * (0.07 + fresnel * 0.7 + vColor.a * 0.6) * (1.0 - metal)
                + paint * dot(mirrored, vec3(0.55)) * metal * 1.1;
            color *= inversesqrt(1.0 + color * color * 0.35) * 1.05;
            color += _RGB.rgb * _Veins * (seam + stripe * vColor.r * 0.6) * (1.05 + 0.35 * sin(uRealTime * 3.0 + vLocal.z * 1.5));
            color = mix(color, _Flame * 1.1 + 0.35, vColor.b);
            return vec4(mix(color, vec3(0.5, 1.1, 1.4), burning), 1.0);
        }
        """);

    /// <summary>
    /// Light is added to the scene, so a black "_DarksValue" makes the ghost vanish. A panel seen
    /// face on gives only 0.12, while the rim adds up to 0.9 and seams and lamps up to 0.7 each,
    /// which leaves mostly an outline. The scan swings between 0.7 and 1, in bands about 0.45 long
    /// that run towards the tail. A ghost keeps 35% of its own colour under the pale blue. Calling
    /// dissolve matters twice: it discards the cubes that are gone and brightens those about to go,
    /// so a ghost breaks up in the same pattern as a solid hull.
    /// </summary>
    public static readonly Shader Ghost = new(SkinSelector.GhostShader, Panels + """
        uniform vec4 _DarksValue;
        vec4 shade()
        {
            float edge = rim(), scan = 0.85 + 0.15 * sin(vLocal.z * 14.0 + uTime * 9.0);
            float light = 0.12 + edge * edge * 0.9 + seams() * 0.7 + vColor.b * 0.7 + vColor.g * 0.12 + dissolve();
            return vec4(mix(_RGB.rgb, vec3(0.45, 0.85, 1.0), 0.65) * _DarksValue.rgb * 1.5, light * scan);
        }
        """)
    { Blend = Blend.Additive };

    /// <summary>As strong as "_DarksValue" is light. It fades close to the camera, which flies along it.</summary>
    public static readonly Shader Trail = new("Ship trail", """
        uniform vec4 _DarksValue;
        vec4 shade()
        {
            float across = vUv.y * 2.0 - 1.0, fall = 1.0 - across * across;
            fall *= fall;
            return vec4((vColor.rgb + fall * fall * 0.25) * _DarksValue.rgb,
                vColor.a * fall * smoothstep(0.3, 0.1, gl_FragCoord.w));
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true };

    /// <summary>The halo round a nozzle, in the colour and strength (0..3) of "_DarksValue".</summary>
    public static readonly Shader Halo = new("Engine halo", """
        uniform vec4 _DarksValue;
        vec4 shade()
        {
            float r = length(vUv * 2.0 - 1.0), fall = max(1.0 - r, 0.0);
            return vec4(_DarksValue.rgb + fall * fall * fall * 0.5, fall * fall * _DarksValue.a * 0.26);
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true };
}
