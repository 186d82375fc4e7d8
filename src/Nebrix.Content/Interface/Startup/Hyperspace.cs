/*
 * Draws an animated full-screen backdrop by putting a procedural shader on one large quad, with
 * the speed chosen by the caller.
 */
namespace Nebrix.Content;

/// <summary>Star streaks that rush out of the middle of the screen: a backdrop for screens with no 3D scene.</summary>
public static class Hyperspace
{
    private const float Side = 2600f;

    /// <summary>
    /// The angle picks one of 220 lanes, and each lane gets a pseudo-random phase, pace and tint.
    /// Subtracting time from a multiple of log(r) moves a streak outwards. At _Speed 1, a lane
    /// repeats every 1.3 to 4 units of uRealTime.
    /// </summary>
    private static readonly Shader Streaks = new("Hyperspace", """
        uniform float _Speed;
        vec4 shade()
        {
            vec2 p = (vUv - 0.5) * 3.6;
            float r = length(p), turn = atan(p.y, p.x) * 0.159155 + 0.5;
            float lane = turn * 220.0, chance = fract(sin(floor(lane) * 91.7) * 4375.85);
            float along = fract(chance * 17.0 + log(r) * (0.25 + 0.3 * chance) - uRealTime * _Speed * (0.25 + 0.5 * chance));
            float streak = pow(along, 14.0) * smoothstep(1.0, 0.985, along) * smoothstep(0.1, 0.6, r)
                * max(1.0 - abs(fract(lane) - 0.5) * r * 14.0, 0.0);
            vec3 sky = mix(vec3(0.09, 0.16, 0.40), vec3(0.027, 0.043, 0.10), smoothstep(0.0, 0.8, r));
            return vec4(sky + streak * mix(vec3(0.15, 0.88, 1.0), vec3(0.75, 0.5, 1.0), fract(chance * 7.0)), 1.0);
        }
        """)
    { Blend = Blend.Alpha, IsTwoSided = true, IgnoresHaze = true };

    public static Element Backdrop(float speed)
    {
        // Ten layers behind Depths.Screen, since smaller depths are in front.
        var backdrop = Kit.Block("Hyperspace", Side, Side, Theme.Night).Depth(Depths.Screen + 10);
        backdrop.Quad!.Get<MeshVisual>().SharedMaterial!.Set("_Speed", speed).Shader = Streaks;
        return backdrop;
    }
}
