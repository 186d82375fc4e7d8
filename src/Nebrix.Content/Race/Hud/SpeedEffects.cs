/*
 * Makes the speed lines and the landing sparks, both hidden until something activates them.
 * HudWidgets.Speed hands the two elements to VelocityGUI, and RaceHud puts them on the HUD. The
 * lines are a mesh animated by the shader from its clock, whereas the sparks are one painted
 * picture that a clip enlarges and fades.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>What speed does to the picture: lines that rush past its edges, and the sparks of a hard landing.</summary>
internal static class SpeedEffects
{
    private const int LineCount = 56;
    private const float InnerRadius = 0.105f, OuterRadius = 0.5f, LineWidth = 0.003f;
    private const float SparkSeconds = 0.35f;

    // Thin wedges, because a layer over the whole screen is too dear without a GPU.
    private static readonly Lazy<Mesh> Wedges = new(BuildWedges);

    /// <summary>
    /// The pulse runs outwards, because time is subtracted from vUv.y, which is 0 at the inner tip
    /// and 1 at the rim. Red sets the speed, from 2.5 to 4.5, and green shifts the start, so the
    /// lines do not beat together. The other factors fade the tip and the sides.
    /// </summary>
    private static readonly Shader Rush = new("SpeedLines", """
        vec4 shade()
        {
            float pulse = fract(vUv.y * 1.5 - uTime * (2.5 + 2.0 * vColor.r) + vColor.g);
            return vec4(0.7, 0.88, 1.0, pulse * pulse * pulse * min(vUv.y * 8.0, 1.0) * (1.0 - abs(vUv.x)) * 0.7);
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true, IgnoresHaze = true };

    public static Element Lines()
    {
        var lines = Block("SpeedFX", 320f, 180f, Color.Clear).Depth(Depths.Screen + 5).Hidden();
        // The block's own rectangle is not drawn; only the mesh added beneath it is.
        lines.Quad!.Get<MeshVisual>().IsEnabled = false;
        lines.Quad.Owner.AddChild("Lines").Add(new MeshVisual { Mesh = Wedges.Value, SharedMaterial = new Material(Rush) });
        return lines;
    }

    /// <summary>
    /// Activating the object plays the burst, and Burst deactivates it at the end, so it can be
    /// triggered again.
    /// </summary>
    public static Element Sparks() => Image("SparksFX", new Picture("landing sparks", 480, 160, PaintSparks))
        .At(Anchor.Bottom, 0f, 40f).Depth(Depths.Screen + 4).Hidden()
        .Add(new ClipPlayer { PlaysOnEnable = true, Clips = [new AnimationClip("Burst", SparkSeconds, Burst)] });

    private static void Burst(SceneObject sparks, float time)
    {
        // Halfway through, the scale is 1.8 and the alpha 0.75; at the end they are 2.6 and 0.
        var (element, share) = (sparks.Get<ButtonScriptQuad>(), time / SparkSeconds);
        (element.scaleFactor, element.alpha) = (1f + 1.6f * share, 1f - share * share);
        if (share >= 1f) sparks.IsActive = false;
    }

    private static void PaintSparks(Painter p)
    {
        var chance = new Chance(7);
        for (var spark = 0; spark < 44; spark++)
        {
            // The angle stays 0.1 short of the horizontal on both sides. A spark ends at 0.85 +
            // 0.13 = 0.98 of the reach at most, so it stays within the picture.
            var (sin, cos) = MathF.SinCos(chance.Range(0.1f, MathF.PI - 0.1f));
            var (from, length) = (chance.Range(0.4f, 0.85f), chance.Range(0.04f, 0.13f));
            var (reach, foot) = (new Vector2(cos * p.Width / 2f, -sin * p.Height), new Vector2(p.Width / 2f, p.Height));
            var (start, end) = (foot + reach * from, foot + reach * (from + length));
            p.Line(start.X, start.Y, end.X, end.Y, Color.Lerp(Theme.Main, Color.White, chance.Range(0f, 0.7f)), 1.2f);
        }
    }

    private static Mesh BuildWedges()
    {
        var (mesh, chance) = (new MeshBuilder(), new Chance(3));
        for (var line = 0; line < LineCount; line++)
        {
            // Each line keeps to its own slot of the circle, and the shift of up to 0.8 of a slot
            // only breaks the regular spacing.
            var (sin, cos) = MathF.SinCos((line + chance.Range(0f, 0.8f)) * MathF.Tau / LineCount);
            var (outwards, across) = (new Vector3(cos, sin, 0f), new Vector3(-sin, cos, 0f) * LineWidth);
            var timing = new Color(chance.Range(0f, 1f), chance.Range(0f, 1f), 0f);
            // The side serves twice: it moves the corner across the line, and as vUv.x it lets the
            // shader fade the edges.
            int Corner(float radius, float side, float v) =>
                mesh.Add(new Vertex(outwards * radius + across * side, -Vector3.UnitZ, new Vector2(side, v), timing));
            mesh.Triangle(Corner(InnerRadius, 0f, 0f), Corner(OuterRadius, 1f, 1f), Corner(OuterRadius, -1f, 1f));
        }
        return mesh.Build();
    }
}
