/*
 * Assembles the visible ship from one shared mesh, Dart, and one shared shader, Paint. Add builds
 * the model tree under the ship, wires the flame to the ship's body, and puts the colour profiles
 * and skin materials on the ship itself. The model it returns is the kind of object that
 * ShipEffects hangs its smoke and charge on.
 */
namespace Nebrix.Content;

/// <summary>What is seen of a ship: its model, skins and colours, and its flames and trails.</summary>
internal static class ShipLook
{
    private const int Skins = 5;

    /// <summary>
    /// A fragment is dropped where the scaled noise is below _Selected. For noise from 0 to 1 that
    /// value runs from -0.75 to 0.95, so the starting -0.8 shows the whole hull and 0.95 or more
    /// hides practically all of it. Using vLocal fixes the pattern to the hull as it moves.
    /// </summary>
    private static readonly Shader Paint = new("Ship paint", """
        uniform vec4 _RGB;
        uniform float _Selected;
        vec4 shade()
        {
            if (noise(vLocal.xz * 3.0) * 1.7 - 0.75 < _Selected) discard;
            return vec4(lit(_RGB.rgb * vColor.rgb, 0.7) + uAmbient * pow(rim(), 3.0), 1.0);
        }
        """);

    private static readonly Color[] Tints = [.. new uint[] { 0x27E0FF, 0xFF4D6A, 0xFFB020, 0x3DF29B, 0xA070FF, 0xF2F7FF }.Select(rgb => Color.Hex(rgb))];
    private static readonly Mesh Dart = BuildDart();

    /// <summary>Adds the model as the ship's first child, and the skins and colours to the ship itself.</summary>
    public static SceneObject Add(SceneObject ship, Naves kind, Body body)
    {
        var model = ship.AddChild(kind.ToString());
        // The flame and hull names are built from the kind and the ShipParts constants; keep to
        // that form when adding parts.
        var flame = model.AddChild(ShipParts.FlamePrefix + kind, new Vector3(0f, 0f, -2.4f));
        var hull = model.AddChild(kind + ShipParts.MeshesSuffix);
        hull.Add(new MeshVisual { Mesh = Dart });
        model.AddChild("Bling");

        var jet = flame.AddChild("Jet");
        jet.LocalAngles = new Vector3(0f, 180f, 0f);
        flame.Add(new Particles_Propulsor
        {
            rb = body,
            ps = [jet.Add(new ParticleEmitter { PlaysOnEnable = true, Loops = true, Lifetime = 0.2f, StartSpeed = 12f, StartColor = Tints[0] })],
            tr = [flame.Add(new Trail { Color = Tints[0], Lifetime = 0.08f })],
            rateParticles = 12f,
            rateTrail = 4f,
            maxTrailInput = 1f,
            minTrailVelocity = 90f,
            maxTrailVelocity = 190f,
        });

        ship.Add(new RGBProfiles { propulsorColor = Tints[0], skin1RGBS = Tints, skin2RGBS = Tints, skin3RGBS = Tints, skin5RGBS = Tints });
        // Creates a separate material for each skin, so recolouring or dissolving one leaves the
        // rest alone. They start out identical. The hull's MeshVisual gets no material here; the
        // selector is given the hull to change.
        ship.Add(new SkinSelector
        {
            tipo = SkinSelector.Types.ship,
            skins = [.. Enumerable.Range(0, Skins).Select(_ => new Material(Paint).Set("_RGB", Tints[0]).Set("_Selected", -0.8f))],
            skinsToChange = [hull],
        });
        return model;
    }

    /// <summary>
    /// Four triangles join the nose to the rim, which is walked top, left, keel, right. The stern
    /// walks it the other way so that it faces outwards too. Its colour is scaled to 0.3, which
    /// Paint multiplies in to darken the back.
    /// </summary>
    private static Mesh BuildDart()
    {
        var dart = new MeshBuilder();
        Vector3 nose = new(0, 0, 3), left = new(-1.8f, 0, -2.6f), right = new(1.8f, 0, -2.6f), top = new(0, 0.9f, -2f), keel = new(0, -0.4f, -2f);
        foreach (var (from, to) in new[] { (top, left), (left, keel), (keel, right), (right, top) }) dart.Face(Color.White, nose, from, to);
        dart.Face(Color.White.Scaled(0.3f), left, top, right, keel);
        return dart.Build();
    }
}
