/*
 * Registers a template for each ship handling and builds the whole ship when one is asked for.
 * Build starts with the object and its Body, which exhaust and springs both refer to, then adds
 * the model, and last the components that need parts of that model: smoke, respawn lights and
 * super start. Springs and sound hang on children of their own.
 */
namespace Nebrix.Content;

/// <summary>Builds the ships' templates: everything that makes a model fly, collide and sound.</summary>
public static class ShipContent
{
    private const float HullRadius = 1.75f;
    private const float HullLength = 6f;

    // These six are tuned together, and with the slopes and jumps: after a change, fly all the pieces and some random circuits.
    // The hull rides at 3.5 and stays off the road in a loop. More damping makes a ship glide off every crest.
    private const float Gravity = -60f;
    private const float GroundReach = 8f;
    /// <summary>
    /// The hull rides at 3.5, so a spring can stretch 0.7 further before its ray no longer meets
    /// the road. GroundReach looks almost twice as far.
    /// </summary>
    private const float SpringLength = 4.2f;
    private const float SpringForce = 130f;
    private const float SpringDamping = 3.5f;
    private const float Inertia = 1.2f;

    /// <summary>Another ship's engine is at full volume within this distance.</summary>
    private const float EngineReach = 14f;

    /// <summary>The chase camera stands right, up and behind by the first, and looks at the second.</summary>
    internal static readonly Vector3 ChasePlace = new(0f, 4.6f, 10.5f), ChaseAim = new(0f, 3.4f, 0f);

    private static readonly Vector3 Cockpit = new(0f, 0.6f, 3f);
    /// <summary>
    /// The middle and four corners, paired by position with the names in ShipParts.Springs. Zip
    /// stops at the shorter list without an error, so a name added there needs a place here.
    /// </summary>
    private static readonly Vector3[] SpringPlaces = [Vector3.Zero, new(-2, 0, 3), new(2, 0, 3), new(-2, 0, -3), new(2, 0, -3)];

    public static void Register(ContentLibrary library)
    {
        // The name is both the template's key and the name of the built object.
        foreach (var handling in ShipHandling.All) library.AddTemplate(ShipParts.Folder + handling.Name, () => Build(handling));
        ShipEffects.Register(library);
        library.Add(ShipShaders.Ghost.Name, () => ShipShaders.Ghost);
    }

    private static SceneObject Build(ShipHandling handling)
    {
        var ship = new SceneObject(handling.Name) { Tag = Tags.Racer };
        var body = ship.Add(new Body { Inertia = Inertia });
        ship.Add(new CapsuleCollider { Radius = HullRadius, Length = HullLength });
        ship.Add<SmoothMotion>();
        ship.Add(handling.Stats());
        ship.Add(handling.Bars());

        // Added before the other children, which keeps the model the ship's first child.
        var model = ShipModel.Add(ship, handling.Ship, body);
        AddSprings(ship, body);
        AddVoice(ship.AddChild(ShipParts.Sound), handling.Weight);
        RivalMarks.AddName(ship.AddChild(ShipParts.NameLabel));

        // Starts with bCarSimpleControllerActivated off, so a newly built ship waits for it to be
        // set.
        ship.Add(new CarSimpleController
        {
            bCarSimpleControllerActivated = false,
            gravity = Gravity,
            rayDistance = GroundReach,
            Onda360 = Template.Load(ShipEffects.SpinWave),
            punishmentParticleSystem = ShipEffects.AddSmoke(model),
        });
        ship.Add(ShipEffects.Contacts());
        ship.Add<FenceGlow>();
        ship.Add<UpdateControlInput>();
        ship.Add(new CameraController
        {
            thirdPersonOffsets = ChasePlace,
            thirdPersonLookAtOffsets = ChaseAim,
            firstPersonOffsets = Cockpit,
        });
        // Lights looks the parts up in the finished model and its parent, so this needs
        // ShipModel.Add to have run.
        ship.Add(new RespawnFX { elements = ShipModel.Lights(model) });
        ship.Add(ShipEffects.SuperStart(model));
        return ship;
    }

    private static void AddSprings(SceneObject ship, Body body)
    {
        foreach (var (name, place) in ShipParts.Springs.Zip(SpringPlaces))
        {
            var spring = ship.AddChild(name, place);
            // Each spring is built switched off, like the controller, and carries its own
            // Suspension on the one shared Body.
            spring.IsActive = false;
            spring.Add(new Suspension
            {
                vehicle = body,
                rayDistance = SpringLength,
                force_muelle = SpringForce,
                c_damping = SpringDamping,
            });
        }
    }

    private static void AddVoice(SceneObject voice, float weight)
    {
        // Heavier ships sound deeper. Weight 0 gives 1.06 and an engine pitch from about 0.69 to
        // 1.54; weight 1 gives 0.94 and about 0.61 to 1.36.
        var pitch = Maths.Lerp(1.06f, 0.94f, weight);
        voice.Add(new EngineSound
        {
            finalLoopAc = Layer(EngineReach),
            finalLoopDec = Layer(EngineReach),
            motorMax = Layer(),
            wind = Layer(),
            turbo = Layer(),
            ice = Layer(),
            FXRoce = Effect(),
            FXPunishment = Effect(loops: true),
            FXSupersalida = Effect(),
            FXExtra = Effect(),
            bWind = true,
            bMotorMax = true,
            pitchMin = 0.65f * pitch,
            pitchMax = 1.45f * pitch,
            volumeMin = 0.22f,
            volumeMax = 0.55f,
            MotorMaxStart = 0.7f,
            MotorMaxpitchMin = 0.9f,
            MotorMaxpitchMax = 1.15f,
            MotorMaxStartVol = 0.05f,
            motorMaxMaxVol = 0.3f,
            startWind = 0.4f,
        });

        // Layers loop from the moment they are enabled, but at volume 0, so a layer is brought in
        // by raising its volume and not by starting it. Only the two engine loops are given a
        // reach.
        AudioSource Layer(float reach = 0f) =>
            voice.Add(new AudioSource
            {
                Group = SoundGroup.Effects,
                Volume = 0f,
                Loops = true,
                PlaysOnEnable = true,
                Reach = reach,
            });

        // Unlike a layer, an effect does not play on enable: it has to be started as well as given
        // a volume.
        AudioSource Effect(bool loops = false) => voice.Add(new AudioSource
        {
            Group = SoundGroup.Effects,
            Volume = 0f,
            Loops = loops,
        });
    }
}
