/*
 * Holds the looks of the campaign's planets and builds planets from them. Each look pairs a ground
 * texture, baked from a piece of shader code when the class is initialised, with the colour of its
 * air. Add puts the ground and a larger shell of air, both drawn with the one Globe mesh, into a
 * tilted frame. AddRings takes the frame that Add returns, so the rings share its tilt and scale.
 */
namespace Nebrix.Content;

/// <summary>A kind of world: its ground, the colour of its air, and how much its bright parts shine by night.</summary>
internal sealed record PlanetLook(Texture Ground, Color Air, float Shine = 0f);

/// <summary>The worlds of the campaign map.</summary>
internal static class Planets
{
    /// <summary>
    /// The noise runs 14 times faster with height than across, which draws it out into belts round
    /// the globe. The inner clouds bend the belts so that they are not straight.
    /// </summary>
    public static readonly PlanetLook Giant = new(SkyGlsl.BakeGlobe("Giant", """
        float belts = clouds(vec3(0.0, d.y * 7.0 + clouds(d * 3.0, 5) * 1.1, 0.0) + d * 0.5, 5);
        return mix(mix(vec3(0.12, 0.06, 0.42), vec3(0.5, 0.24, 0.85), smoothstep(0.3, 0.52, belts)), vec3(0.4, 0.85, 0.95),
            smoothstep(0.54, 0.8, belts));
        """), Color.Hex(0x9A68FF));

    /// <summary>
    /// Land begins sharply between 0.55 and 0.56. The sea grows lighter from 0.45 up to that coast,
    /// as shallows would, and the weather is mixed in last so that it covers land and sea alike.
    /// </summary>
    public static readonly PlanetLook Ocean = new(SkyGlsl.BakeGlobe("Ocean", """
        float land = clouds(d * 2.2 + 4.0, 7), weather = clouds(d * vec3(3.0, 7.0, 3.0) + lumps(d * 5.0), 6);
        vec3 sea = mix(vec3(0.02, 0.1, 0.36), vec3(0.04, 0.4, 0.6), smoothstep(0.45, 0.55, land));
        vec3 ground =
            mix(sea, mix(vec3(0.12, 0.4, 0.24), vec3(0.6, 0.5, 0.3), smoothstep(0.56, 0.72, land)), smoothstep(0.55, 0.56, land));
        return mix(ground, vec3(0.9), smoothstep(0.54, 0.78, weather));
        """), Color.Hex(0x2F9CFF));

    public static readonly PlanetLook Ice = new(SkyGlsl.BakeGlobe("Ice", """
        float crack = smoothstep(0.03, 0.0, abs(clouds(d * 2.6, 5) - 0.5));
        return mix(mix(vec3(0.2, 0.36, 0.56), vec3(0.62, 0.76, 0.88), clouds(d * 5.0 + 9.0, 7)),
            vec3(0.06, 0.22, 0.5), crack * 0.8);
        """), Color.Hex(0x90DCFF));

    /// <summary>
    /// Doubling the vertical scale squeezes the noise into streaks that lie along the parallels.
    /// </summary>
    public static readonly PlanetLook Desert = new(SkyGlsl.BakeGlobe("Desert", """
        float dunes = clouds(d * vec3(2.5, 5.0, 2.5) + clouds(d * 4.0, 4) * 1.4, 7);
        return mix(vec3(0.24, 0.08, 0.05), vec3(0.95, 0.56, 0.2), smoothstep(0.28, 0.75, dunes));
        """), Color.Hex(0xFF9428));

    /// <summary>
    /// Veins follow the lines where the noise passes 0.5. The steep exponential draws a thin core,
    /// and the gentler one lays a faint glow about it.
    /// </summary>
    public static readonly PlanetLook Runes = new(SkyGlsl.BakeGlobe("Runes", """
        float vein = abs(clouds(d * 2.4 + 2.0, 5) - 0.5);
        return vec3(0.16, 0.2, 0.2) * (0.3 + clouds(d * 7.0, 6))
            + vec3(0.2, 0.9, 0.42) * (exp(-vein * 160.0) + 0.2 * exp(-vein * 24.0));
        """), Color.Hex(0x30E890), Shine: 0.8f);

    /// <summary>
    /// A line runs where the fraction is 0.5, through the middle of each of the 32 by 16 cells, so
    /// none falls on the seam where the texture's edges meet.
    /// </summary>
    public static readonly PlanetLook Grid = new(SkyGlsl.BakeGlobe("Grid", """
        vec2 off = abs(fract(vUv * vec2(32.0, 16.0)) - 0.5);
        float away = min(off.x, off.y), land = smoothstep(0.54, 0.55, clouds(d * 2.0, 4));
        return vec3(0.05, 0.02, 0.14) + vec3(0.1, 0.06, 0.34) * land
            + vec3(1.0, 0.14, 0.8) * (exp(-away * 40.0) + 0.15 * exp(-away * 8.0));
        """), Color.Hex(0xFF30C8), Shine: 0.9f);

    /// <summary>
    /// The mesh and the Surface shader both use these counts. The shader divides the globe's
    /// texture coordinates by them to stretch one texture over the whole globe.
    /// </summary>
    private const int Meridians = 48, Parallels = 24;
    /// <summary>
    /// The Halo shader has this figure written into it as 1.3 when it works out the height above
    /// the ground, so the two must change together.
    /// </summary>
    private const float HaloReach = 1.3f;

    /// <summary>
    /// The profile runs from pole to pole in 24 steps: step 0 gives height -1, step 12 the equator
    /// with radius 1, step 24 height 1. The least radius of 0.001 keeps the end rings from closing
    /// to a point.
    /// </summary>
    private static readonly SceneryModel Globe = new(SceneryShaders.Metal, globe => globe.Lathe(Meridians,
    [
        .. Enumerable.Range(0, Parallels + 1).Select(i => MathF.SinCos(MathF.PI * i / Parallels))
            .Select(turn => (MathF.Max(turn.Sin, 0.001f), -turn.Cos, Color.White)),
    ]));

    /// <summary>
    /// The ground's own colour multiplies the shine once more, so bright parts gain far more than
    /// dark ones: with a shine of 0.8, a channel at 0.9 adds about 0.65 and one at 0.2 only 0.03.
    /// This part does not depend on the light, so it remains on the night side. Cubing the rim
    /// keeps the air's colour close to the edge.
    /// </summary>
    private static readonly Shader Surface = new("Planet", $$"""
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Shine;
        vec4 shade()
        {
            vec3 ground = texture(_MainTex, vUv / vec2({{Meridians}}, {{Parallels}})).rgb;
            float day = dot(normal(), uToLight), limb = rim() * rim() * rim();
            return vec4(ground * (0.07 + 0.8 * smoothstep(-0.15, 0.95, day) + _Shine * ground)
                + _Color.rgb * limb * (0.55 + 0.45 * day), 1.0);
        }
        """);

    // On a larger globe, which fades by how far from the ground the line of sight passes.
    private static readonly Shader Halo = new("Planet's air", """
        uniform vec4 _Color;
        vec4 shade()
        {
            float facing = 1.0 - rim(), height = sqrt(1.0 - facing * facing) * 1.3 - 1.0;
            float glow = exp(-abs(height) * (height > 0.0 ? 16.0 : 50.0)) * smoothstep(0.3, 0.15, height);
            return vec4(_Color.rgb, glow * (0.4 + 0.3 * dot(normal(), uToLight)));
        }
        """)
    { Blend = Blend.Additive };

    /// <summary>
    /// The radius r is 1 at the middle of the quad's sides. The bands begin near 0.65, with a dark
    /// gap at 0.85, and the noise depends on r alone, so its streaks are full circles.
    /// </summary>
    private static readonly Shader Rings = new("Planet's rings", """
        uniform vec4 _Color;
        vec4 shade()
        {
            float r = length(vUv - 0.5) * 2.0;
            float bands = smoothstep(0.64, 0.66, r) * smoothstep(1.0, 0.96, r) * smoothstep(0.005, 0.02, abs(r - 0.85));
            return vec4(_Color.rgb * 0.8, bands * (0.12 + 0.5 * noise(vec2(r * 70.0, 3.0))));
        }
        """)
    { Blend = Blend.Alpha, IsTwoSided = true };

    /// <summary>Returns its tilted frame, whose unit is its radius.</summary>
    public static SceneObject Add(SceneObject place, float radius, PlanetLook look)
    {
        var frame = place.AddChild("Planet");
        (frame.LocalAngles, frame.LocalScale) = (new Vector3(0f, 0f, 16f), new Vector3(radius));
        // Each planet gets a material of its own, so its colour and shine leave the others alone.
        var ground = new Material(Surface) { Texture = look.Ground, Color = look.Air }.Set("_Shine", look.Shine);
        // Only the ground tumbles, inside the tilted frame. The air and any rings stay still while
        // it turns once in 240 seconds.
        frame.AddChild("Ground").Add(new MeshVisual { Mesh = Globe.Mesh, SharedMaterial = ground })
            .Owner.Add(new Tumble { DegreesPerSecond = Vector3.Up * 1.5f });
        frame.AddChild("Air").Add(new MeshVisual { Mesh = Globe.Mesh, SharedMaterial = new Material(Halo) { Color = look.Air } })
            .Owner.LocalScale = new Vector3(HaloReach);
        return frame;
    }

    public static void AddRings(SceneObject planet, Color tint)
    {
        // The quad stands upright, so 88 degrees lays it almost flat on the equator. Its scale
        // counts in the planet's radii: the outer edge lies at 2.05 radii and the inner one at
        // about 1.33, clear of the ground.
        var rings = planet.AddChild("Rings");
        (rings.LocalAngles, rings.LocalScale) = (new Vector3(88f, 0f, 0f), new Vector3(4.1f));
        rings.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = new Material(Rings) { Color = tint } });
    }
}
