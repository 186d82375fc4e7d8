namespace Nebrix.Desktop;

/// <summary>The GLSL that surrounds every <see cref="Shader.Source"/>; <see cref="Shader"/> says what it offers.</summary>
internal static class ShaderPrelude
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uModel, uViewProjection;
        uniform vec4 uUvRect;
        out vec3 vPosition, vNormal, vLocal;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vec4 position = uModel * vec4(aPosition, 1.0);
            vPosition = position.xyz;
            vNormal = mat3(uModel) * aNormal;
            vLocal = aPosition;
            vUv = uUvRect.xy + aUv * uUvRect.zw;
            vColor = aColor;
            gl_Position = uViewProjection * position;
        }
        """;

    private const string Helpers = """
        in vec3 vPosition, vNormal, vLocal;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 oColor;
        uniform float uTime, uRealTime, uHazeDistance;
        uniform vec3 uEye, uToLight, uLightColor, uAmbient;
        uniform vec4 uHaze;
        uniform sampler2D uNoise;

        #if SHADOWS
        uniform sampler2DShadow uShadowMap;
        uniform mat4 uToShadowMap;
        float sunlight()
        {
            vec3 at = (uToShadowMap * vec4(vPosition, 1.0)).xyz * 0.5 + 0.5;
            vec3 off = abs(at - 0.5);
            return max(texture(uShadowMap, at - vec3(0.0, 0.0, 0.004)), step(0.49, max(off.x, max(off.y, off.z))));
        }
        #else
        float sunlight() { return 1.0; }
        #endif

        vec4 picture(sampler2D image, vec2 uv)
        {
            vec4 texel = texture(image, uv);
            return vec4(texel.rgb / max(texel.a, 0.002), texel.a);
        }

        vec3 toEye() { return normalize(uEye - vPosition); }
        vec3 normal() { return normalize(TWO_SIDED == 1 && !gl_FrontFacing ? -vNormal : vNormal); }
        float rim() { return max(1.0 - abs(dot(normal(), toEye())), 0.0); }
        vec3 reflection(samplerCube cube) { return textureLod(cube, reflect(-toEye(), normal()), 0.0).rgb; }

        vec3 lit(vec3 paint, float gloss)
        {
            vec3 n = normal(), eye = toEye();
            float facing = max(dot(n, normalize(uToLight + eye)), 0.0);
            float highlight = facing / (facing + (1.0 - facing) * (8.0 + 160.0 * gloss * gloss));
            vec3 direct = paint * max(dot(n, uToLight), 0.0) + highlight * highlight * gloss * gloss;

            // Flying towards the sun shows only shaded sides, so those that face the viewer get a fill light.
            float fill = max(dot(n, eye), 0.0) * (0.28 - 0.28 * dot(eye, uToLight));
            return paint * (uAmbient * (0.85 + 0.35 * n.y) + fill) + direct * uLightColor * sunlight();
        }

        float noise(vec2 at)
        {
            vec2 within = fract(at);
            return textureLod(uNoise, (floor(at) + within * within * (3.0 - 2.0 * within) + 0.5) / 64.0, 0.0).r;
        }

        float line(float away, float halfWidth)
        {
            float pixel = max(fwidth(away), 1e-6);
            return clamp((min(abs(away) + pixel * 0.5, halfWidth) - max(abs(away) - pixel * 0.5, -halfWidth)) / pixel, 0.0, 1.0);
        }
        """;

    // Everything leaves premultiplied, so one blend function serves both kinds of transparency.
    private const string Main = """
        void main()
        {
            vec4 color = shade();
        #if RAW
            oColor = color;
        #else
            float nearness = uHazeDistance * gl_FragCoord.w;
            float haze = HAZE == 1 ? uHaze.a / (1.0 + nearness * nearness) : 0.0;
            float alpha = BLEND == 0 ? 1.0 : clamp(color.a, 0.0, 1.0);
            oColor = BLEND == 2
                ? vec4(color.rgb * max(color.a, 0.0) * (1.0 - haze), 0.0)
                : vec4(mix(color.rgb, uHaze.rgb, haze) * alpha, alpha);
        #endif
        }
        """;

    public static string Fragment(Shader shader, ShaderVariant variant) => $"""
        #version 330 core
        #define QUALITY {variant.Quality}
        #define SHADOWS {Bit(variant.Shadows)}
        #define RAW {Bit(variant.IsRaw)}
        #define HAZE {Bit(!shader.IgnoresHaze)}
        #define TWO_SIDED {Bit(shader.IsTwoSided)}
        #define BLEND {(int)shader.Blend}
        {Helpers}
        #line 1
        {shader.Source}
        {Main}
        """;

    private static int Bit(bool flag) => flag ? 1 : 0;
}

/// <summary>A software rasteriser pays for branches not taken, so these choices are compiled in.</summary>
/// <param name="IsRaw">Stores what the shader returns, without haze or blending.</param>
internal readonly record struct ShaderVariant(int Quality, bool Shadows = false, bool IsRaw = false)
{
    public static readonly ShaderVariant Raw = new(Quality: 3, IsRaw: true);
}
