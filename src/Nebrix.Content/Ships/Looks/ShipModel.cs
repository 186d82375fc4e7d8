/*
 * Puts together what is seen of a ship from its ShipLook: hull, liveries, engine fire, trails and
 * the glow on the road. Add serves a full ship and ties the effects to its Body and components,
 * while AddHull and AddShowpiece put a bare hull, or a hull with burning flames, on a holder. The
 * shape comes from one Airframe per kind, built on first use and then kept. Lights finds parts
 * again by the order and the names that Add gives them, so the two have to change together.
 */
namespace Nebrix.Content;

/// <summary>What is seen of a ship: its hull, skins and colours, its flames, trails and glows.</summary>
internal static class ShipModel
{
    private const string RoadGlowName = "RoadGlow";
    /// <summary>
    /// Half a turn about the upright axis. A ship points along +z, so what leaves along an object's
    /// own forward axis then streams towards the tail.
    /// </summary>
    private static readonly Vector3 FacingBack = new(0f, 180f, 0f);

    /// <summary>Adds the model as the ship's first child, and the skins and colours to the ship itself.</summary>
    public static SceneObject Add(SceneObject ship, Naves kind, Body body)
    {
        var look = ShipLook.Of(kind);
        var model = ship.AddChild(kind.ToString());
        // Has to stay the model's first child, because Lights fetches it with Child(0).
        AddExhaust(model.AddChild(ShipParts.FlamePrefix + kind), look, body);

        // The engine halos end up under the meshes' holder, which the dissolve switches off; the hull has to outlast them.
        model.AddChild(kind + ShipParts.MeshesSuffix);
        // Gets no material here: the SkinSelector below receives this object in skinsToChange,
        // along with the materials to choose from.
        var hull = model.AddChild("Hull");
        hull.Add(new MeshVisual { Mesh = look.Airframe.Mesh });
        AddSparkle(model.AddChild(BlingNave.SparkleName), look.Airframe.Mesh.Bounds);
        AddRoadGlow(ship.AddChild(RoadGlowName), look.Flame);

        // Comes before the SkinSelector, whose materials are tinted from these tables. Each table
        // takes every other colour of the wheel: a Saturn, which starts at 8, gets 8, 10, 0, 2, 4,
        // 6 for skin1 and 1, 3, 5, 7, 9, 11 for skin2.
        var colours = ship.Add(new RGBProfiles
        {
            propulsorColor = look.Flame,
            skin1RGBS = look.Colours(0),
            skin2RGBS = look.Colours(1),
            skin3RGBS = look.Colours(2),
            skin5RGBS = look.Colours(3),
        });
        ship.Add(new SkinSelector
        {
            tipo = SkinSelector.Types.ship,
            skins = [.. Livery.All.Select((livery, skin) =>
                livery.NewMaterial(look.Flame).Set(SkinSelector.TintParameter, colours.getRGB(skin, 0)))],
            skinsToChange = [hull],
        });
        ship.Add<BlingNave>();
        return model;
    }

    /// <summary>Only the hull, mirroring that environment.</summary>
    public static void AddHull(SceneObject holder, ShipChoice choice, Environments surroundings)
    {
        var look = ShipLook.Of((Naves)choice.Ship);
        // Skins past GoldSkin share its colour table, but the livery is not clamped: choice.Skin
        // must be an index into Livery.All, and choice.Colour must lie between 0 and 5.
        // Surroundings without a definition pass on a null reflection.
        var paint = Livery.All[choice.Skin].NewMaterial(look.Flame)
            .Set(SkinSelector.TintParameter, look.Colours(Math.Min(choice.Skin, RGBProfiles.GoldSkin))[choice.Colour])
            .Set(SkinSelector.ReflectionParameter, EnvironmentsManager.DefinitionOf((int)surroundings)?.reflection);
        holder.Add(new MeshVisual { Mesh = look.Airframe.Mesh, SharedMaterial = paint });
    }

    /// <summary>Only the look, engines burning, for a ship that is there to be admired.</summary>
    public static void AddShowpiece(SceneObject holder, ShipChoice choice)
    {
        var look = ShipLook.Of((Naves)choice.Ship);
        AddHull(holder, choice, Environments.Neutro);
        // No Particles_Propulsor is added here, so the rate is set by hand: 120 with a lifetime of
        // 0.16 keeps about 19 particles alive, just within AddFlame's limit of 20.
        foreach (var nozzle in look.Airframe.Nozzles)
            AddFlame(holder.AddChild("Flame", nozzle.Position), nozzle.Radius, look.Flame).Rate = 120f;
    }

    /// <summary>The parts that no shader dissolves.</summary>
    public static List<SceneObject> Lights(SceneObject model) =>
        [model.Child(0), model.Child(model.Name + ShipParts.MeshesSuffix), model.Ancestor(1).Child(RoadGlowName)];

    private static void AddExhaust(SceneObject exhaust, ShipLook look, Body body)
    {
        var (nozzles, tips) = (look.Airframe.Nozzles, look.Airframe.WingTips);
        var trail = new Material(ShipShaders.Trail);
        var halo = new Material(ShipShaders.Halo);
        // The lists ps, tr and destellosHangar follow the order of the nozzles, so one index means
        // the same engine in all three; trVelocidad goes by wing tip instead.
        exhaust.Add(new Particles_Propulsor
        {
            rb = body,
            ps = [.. nozzles.Select(nozzle => AddFlame(exhaust.AddChild("Flame", nozzle.Position), nozzle.Radius, look.Flame))],
            tr = [.. nozzles.Select(nozzle =>
                AddTrail(nozzle.Position, nozzle.Radius * 1.7f, 0.22f, look.Flame.WithAlpha(0.6f)))],
            trVelocidad = [.. tips.Select(tip => AddTrail(tip, 0.12f, 0.14f, Color.Hex(0xC8E4FF, 0.55f)))],
            destellosHangar = [.. nozzles.Select(nozzle =>
                AddHalo(exhaust.AddChild("Flare", nozzle.Position), nozzle.Radius, halo, look.Flame))],
            rateParticles = 12f,
            rateTrail = 4f,
            maxTrailInput = 1f,
            minTrailVelocity = 90f,
            maxTrailVelocity = 190f,
        });
        foreach (var nozzle in nozzles) AddCore(exhaust.AddChild("Core", nozzle.Position), nozzle.Radius, look.Flame);

        Trail AddTrail(Vector3 from, float width, float seconds, Color color) => exhaust.AddChild("Trail", from)
            .Add(new Trail
            {
                SharedMaterial = trail,
                StartWidth = width,
                EndWidth = width * 0.4f,
                Lifetime = seconds,
                Color = color
            });
    }

    /// <summary>
    /// Speed and size grow with the nozzle: a radius of 0.5 gives 9 + 6 = 15 and 1.6. Rate is left
    /// to the caller.
    /// </summary>
    private static ParticleEmitter AddFlame(SceneObject flame, float radius, Color color)
    {
        flame.LocalAngles = FacingBack;
        return flame.Add(new ParticleEmitter
        {
            PlaysOnEnable = true,
            Loops = true,
            MaxParticles = 20,
            Lifetime = 0.16f,
            StartSpeed = 9f + radius * 12f,
            StartSize = radius * 3.2f,
            EndScale = 0.35f,
            Spread = 2f,
            Variety = 0.15f,
            Stretch = 0.035f,
            StartColor = color.WithAlpha(0.42f),
        });
    }

    private static SceneObject AddHalo(SceneObject flare, float radius, Material material, Color color)
    {
        flare.LocalAngles = FacingBack;
        // The flare is turned round, so plus here and minus in AddCore both move the quad the same
        // way along the ship.
        var halo = flare.AddChild("Halo", Vector3.Forward * 0.35f);
        halo.LocalScale = new Vector3(radius * 10f, radius * 4.5f, 1f);
        halo.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = material });

        var sparkle = flare.AddChild("FlareHangar");
        sparkle.IsActive = false;
        halo.Add(new HangarFlash { flare = sparkle.Add(new PointFlare { Color = color, Size = radius * 4f }) });
        return flare;
    }

    private static void AddCore(SceneObject core, float radius, Color color)
    {
        core.LocalPosition -= Vector3.Forward * 0.05f;
        core.LocalScale = new Vector3(radius * 2.6f);
        // A material of its own, apart from the one the halos share. The shader multiplies alpha
        // by 0.26, so 4 gives 1.04 in the middle, and a quarter of that halfway out.
        var heat = new Material(ShipShaders.Halo).Set(SkinSelector.GhostParameter, color.WithAlpha(4f));
        core.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = heat });
        core.Add<GlowShipDinamic>();
    }

    private static void AddSparkle(SceneObject sparkle, Bounds hull)
    {
        sparkle.IsActive = false;
        sparkle.LocalPosition = hull.Centre;
        // The stars stand still and are strewn over 0.45 of the hull's size around its centre, so
        // they follow the shape of each model.
        sparkle.Add(new ParticleEmitter
        {
            SharedMaterial = new Material(Glows.Star),
            PlaysOnEnable = true,
            Loops = true,
            Rate = 9f,
            Lifetime = 0.7f,
            StartSpeed = 0f,
            StartSize = 1.1f,
            EndScale = 0.2f,
            Area = hull.Size * 0.45f,
            StartColor = Color.Hex(0xFFE8A0),
        });
    }

    private static void AddRoadGlow(SceneObject holder, Color color)
    {
        var pool = holder.AddChild("Pool");
        (pool.IsActive, pool.LocalScale) = (false, new Vector3(9f, 12f, 1f));
        pool.Add(new MeshVisual
        {
            Mesh = Mesh.Quad,
            SharedMaterial = new Material(Glows.Spot) { Color = color.WithAlpha(0.3f) }
        });
        holder.Add<RoadGlow>();
    }
}
