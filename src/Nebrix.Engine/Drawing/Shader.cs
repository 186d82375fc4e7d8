namespace Nebrix.Engine;

public enum Blend { Opaque, Alpha, Additive }

/// <summary>How a surface looks: GLSL that declares its own uniforms and defines <c>vec4 shade()</c>.</summary>
public sealed record Shader(string Name, string Source)
{
    /// <summary>"_MainTex" times "_Color" times the vertex colour, blended by its alpha.</summary>
    public static readonly Shader Unlit = new("Unlit", """
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        vec4 shade() { return texture(_MainTex, vUv) * _Color * vColor; }
        """)
    { Blend = Blend.Alpha, IsTwoSided = true };

    /// <summary>The same, added to what is behind it.</summary>
    public static readonly Shader Glow = Unlit with { Name = "Glow", Blend = Blend.Additive };

    public Blend Blend { get; init; }
    public bool IsTwoSided { get; init; }

    /// <summary>Drawn over everything, whatever stands in front.</summary>
    public bool IgnoresDepth { get; init; }
}
