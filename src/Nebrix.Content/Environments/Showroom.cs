/*
 * Builds the display stand for ships in the menus from computed meshes and three small shaders.
 * AddPedestal and AddFloor go through AddPart, which attaches a mesh and a new material in the
 * caller's glow colour. The meshes are lazy: the first use builds one and later parts share it.
 * Pedestal and floor are made for the same origin, so callers place them together without an
 * offset.
 */
namespace Nebrix.Content;

/// <summary>
/// What a ship is shown on in the menus. The pedestal's top is at its origin; a ship looks best about 1.3 above.
/// </summary>
public static class Showroom
{
    /// <summary>
    /// The meshes follow this radius, but the shaders have radii of their own: the marks on top lie
    /// at 1.1, 2.7 and 3.3, and the floor's glow begins to fall off at 4.6. Resize them together.
    /// </summary>
    public const float PedestalRadius = 4.2f;

    private const float PedestalHeight = 0.7f;
    /// <summary>
    /// The floor's shader fades on its own figure of 26, so a change here needs the same change
    /// there.
    /// </summary>
    private const float FloorRadius = 26f;
    private const float ShaftHeight = 11f;
    private const int Sides = 48;

    /// <summary>
    /// Stays above Pedestal and Floor, whose outlines read these colours as the class initialises,
    /// before any mesh is built.
    /// </summary>
    private static readonly Color Casing = Color.Hex(0x28345C), Deck = Color.Hex(0x121A38), Lamp = Color.White.WithAlpha(0f);

    // Where the vertex alpha is 0 it shines in "_Color".
    private static readonly Shader PedestalShader = new("Pedestal", """
        uniform vec4 _Color;
        vec4 shade()
        {
            float radius = length(vLocal.xz), around = atan(vLocal.x, vLocal.z) / 6.2831853, isTop = step(0.99, normal().y);
            float ticks = line(radius - 3.3, 0.08) * smoothstep(0.3, 0.2, abs(fract(around * 48.0) - 0.5));
            float arcs = line(radius - 2.7, 0.025) * step(fract(around * 3.0 - uRealTime * 0.08), 0.7)
                + line(radius - 1.1, 0.012);
            vec3 marks = _Color.rgb * isTop * (ticks * 0.45 + arcs * 0.8 + 0.3 / (1.0 + radius * radius * 0.5));
            return vec4(mix(_Color.rgb + 0.2, lit(vColor.rgb, 0.6) + uAmbient * pow(rim(), 4.0) * 0.5 + marks, vColor.a), 1.0);
        }
        """);

    // See-through, so that the sky's own mirror image shows in it, and fading out before its edge.
    private static readonly Shader FloorShader = new("Showroom floor", """
        uniform vec4 _Color;
        vec4 shade()
        {
            float radius = length(vLocal.xz), beyond = max(radius - 4.6, 0.0);
            vec2 tile = fract(vLocal.xz / 3.0) - 0.5;
            float lines = max(line(tile.x, 0.005), line(tile.y, 0.005)) * 0.22 + line(radius - 6.2, 0.03) * 0.7;
            float ripple = fract(radius / 14.0 - uRealTime * 0.12),
                glow = 0.55 / (1.0 + beyond * beyond * 1.5) + 0.1 / (1.0 + beyond * 0.3);
            return vec4(vec3(0.02, 0.03, 0.08) + _Color.rgb * (glow + lines * (0.6 + ripple * ripple)),
                smoothstep(26.0, 9.0, radius) * 0.75);
        }
        """)
    { Blend = Blend.Alpha };

    /// <summary>
    /// The angle is multiplied by whole numbers, 9 and 23, so that the rays join up where atan
    /// jumps from one end of its range to the other. The two waves drift in opposite directions,
    /// which keeps the pattern from looking like one turning wheel.
    /// </summary>
    private static readonly Shader ShaftShader = new("Light shafts", """
        uniform vec4 _Color;
        vec4 shade()
        {
            float around = atan(vLocal.x, vLocal.z), fade = 1.0 - vUv.y, facing = 1.0 - rim();
            float rays =
                (0.55 + 0.45 * sin(around * 9.0 + uRealTime * 0.35)) * (0.6 + 0.4 * sin(around * 23.0 - uRealTime * 0.5));
            return vec4(_Color.rgb, (0.2 + rays) * fade * fade * fade * facing * 0.3);
        }
        """)
    { Blend = Blend.Additive };

    /// <summary>
    /// The outline goes from the foot upwards and inwards to the deck at height 0. Its literal
    /// heights must stay in order between -PedestalHeight and 0.
    /// </summary>
    private static readonly Lazy<Mesh> Pedestal = Turned(
        (PedestalRadius + 0.5f, -PedestalHeight, Lamp), (PedestalRadius + 0.5f, -0.62f, Casing),
        (PedestalRadius + 0.45f, -0.4f, Casing), (PedestalRadius, -0.06f, Lamp), (PedestalRadius - 0.1f, 0f, Casing),
        (PedestalRadius - 0.45f, 0f, Deck));

    private static readonly Lazy<Mesh> Floor =
        Turned((FloorRadius, -PedestalHeight - 0.05f, Deck), (FloorRadius, -PedestalHeight, Deck));

    private static readonly Lazy<Mesh> Shafts = new(() =>
    {
        var model = new Sculpt();
        // The lower ring matches the inner edge of the pedestal's lit rim, 4.1 from the axis, so
        // the light seems to rise from there and widens to 5.4 at the top.
        Vector3[][] rings =
            [Sculpt.Circle(Sides, PedestalRadius - 0.1f, 0f), Sculpt.Circle(Sides, PedestalRadius + 1.2f, ShaftHeight)];
        model.Skin(rings, (_, _) => Lamp, isCapped: false);

        // Inside out, so that only the far side shows and no light veils the ship.
        var tube = model.Build();
        // Reversing the whole list also reverses the corners within each triangle, which flips the
        // way it faces: 0, 1, 2, 2, 1, 3 becomes 3, 1, 2, 2, 1, 0.
        return new Mesh(tube.Vertices, [.. tube.Indices.Reverse()]);
    });

    /// <summary>A lit pedestal under slow shafts of light.</summary>
    public static SceneObject AddPedestal(SceneObject parent, Color glow)
    {
        var pedestal = AddPart(parent, "Pedestal", Pedestal, PedestalShader, glow);
        // The shafts are a child of the pedestal, so moving the returned object moves them too.
        AddPart(pedestal, "Shafts", Shafts, ShaftShader, glow);
        return pedestal;
    }

    /// <summary>The glossy floor round a pedestal at the same origin.</summary>
    public static SceneObject AddFloor(SceneObject parent, Color glow) => AddPart(parent, "Floor", Floor, FloorShader, glow);

    private static SceneObject AddPart(SceneObject parent, string name, Lazy<Mesh> mesh, Shader shader, Color glow)
    {
        var part = parent.AddChild(name);
        // Reading Value builds the mesh on first use. The material is new for each part, so
        // pedestals with different glows can stand in one scene.
        part.Add(new MeshVisual { Mesh = mesh.Value, SharedMaterial = new(shader) { Color = glow }, ReceivesShadows = true });
        return part;
    }

    private static Lazy<Mesh> Turned(params (float Radius, float Y, Color Color)[] outline) => new(() =>
    {
        var model = new Sculpt();
        model.Lathe(Sides, outline);
        return model.Build();
    });
}
