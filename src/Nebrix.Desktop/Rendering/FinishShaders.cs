namespace Nebrix.Desktop;

/// <summary>The passes that follow the 3D picture. "_Step" is the distance between their taps.</summary>
internal static class FinishShaders
{
    private const string Taps = """
        uniform sampler2D _Source;
        uniform vec2 _Step;
        vec3 tap(vec2 offset) { return textureLod(_Source, vUv + offset * _Step, 0.0).rgb; }

        """;

    public static readonly Shader Brights = new("Brights", Taps + """
        vec3 bright(vec3 color) { return color * smoothstep(0.72, 1.0, max(color.r, max(color.g, color.b))); }
        vec4 shade()
        {
            vec3 sum = bright(tap(vec2(-1, -1))) + bright(tap(vec2(1, -1))) + bright(tap(vec2(-1, 1))) + bright(tap(vec2(1, 1)));
            return vec4(sum * 0.25, 1.0);
        }
        """);

    public static readonly Shader Blur = new("Blur", Taps + """
        vec3 pair(float away) { return tap(vec2(away)) + tap(vec2(-away)); }
        vec4 shade() { return vec4(tap(vec2(0.0)) * 0.16 + pair(1.45) * 0.22 + pair(3.4) * 0.13 + pair(5.4) * 0.07, 1.0); }
        """);

    // Blurs along an edge, never across it; where there is no edge, both taps fall on the pixel itself.
    // Each pixel of a 2 x 2 block looks outward from it, so one tap apiece finds the slope over sixteen pixels.
    private const string SmoothedTap = """
        vec3 scene()
        {
            vec2 side = mod(gl_FragCoord.xy, 2.0) - 1.0;
            float luma = dot(tap(side * vec2(dFdx(side.x), dFdy(side.y))), vec3(0.3, 0.5, 0.2));
            vec2 along = vec2(-dFdy(luma), dFdx(luma));
            along *= 0.8 * smoothstep(0.05, 0.25, length(along)) / (length(along) + 1e-4);
            return (tap(along) + tap(-along)) * 0.5;
        }

        """;

    public static Shader Finish(bool hasBloom, bool smoothsEdges) => new("Finish",
        Taps + (smoothsEdges ? SmoothedTap : "vec3 scene() { return tap(vec2(0.0)); }\n") + (hasBloom
            ? """
              uniform sampler2D _Bloom;
              vec4 shade()
              {
                  vec3 color = scene();
                  return vec4(color + textureLod(_Bloom, vUv, 0.0).rgb * 0.8 * (1.0 - color * 0.8), 1.0);
              }
              """
            : "vec4 shade() { return textureLod(_Source, vUv, 0.0); }"));
}
