/*
 * Builds the effects that ships have in common, by two routes. Register files six builders under
 * path constants, and Contacts loads five of those paths into the component that reacts to
 * collisions, so the constants tie the two together. AddSmoke and SuperStart instead hang emitters
 * directly on a given model and return the emitters or the component that drives them. The landing
 * wave is drawn by shaders from StripShader, which read a strip of frames; the other waves are
 * single particles using Glows.Ring.
 */
namespace Nebrix.Content;

/// <summary>The sparks, waves and smoke that all ships share. Each is idle until the ship sets it off.</summary>
internal static class ShipEffects
{
    public const string SpinWave = "Effects/Onda360";

    private const string Sparks = "Effects/Sparks";
    private const string Scrape = "Effects/FxRoceDinamico";
    private const string LandingWave = "Effects/OndaChoque";
    private const string ShipWave = "Effects/OndaChoqueNave";
    private const string FenceWave = "Effects/OndaChoqueValla";

    private static readonly Color Hot = Color.Hex(0xFFB347, 3f);
    private static readonly Color Ember = Color.Hex(0xFF5A1E);
    private static readonly Color Energy = Color.Hex(0x5CE6FF);
    /// <summary>
    /// Just behind the hull: the dart in ShipLook has its nose at z = 3 and its stern corners at
    /// -2.6. Smoke and charge both hang here, so a longer hull would swallow them unless this moves
    /// too.
    /// </summary>
    private static readonly Vector3 Tail = new(0f, 0f, -3f);
    private static readonly Vector3 Backwards = new(0f, 180f, 0f);

    // Each of the strip's four frames is thinner and fainter than the last.
    private static readonly Shader ShockRing =
        StripShader("Shock ring", "smoothstep(0.5 + 0.12 * age, 0.93, r) * (1.0 - smoothstep(0.93, 1.0, r))");

    /// <summary>
    /// Normalizing p keeps only its direction, so the noise is constant along each ray and gives
    /// spokes, not spots. Adding 20.0 keeps the noise input between 11 and 29, clear of negative
    /// numbers. The dark centre widens with age, and max stops the brightness going negative in the
    /// corners of the quad, where r reaches 1.41.
    /// </summary>
    private static readonly Shader ShockSpokes = StripShader("Shock spokes", """
        smoothstep(0.62, 0.9, noise(normalize(p) * 9.0 + 20.0)) * smoothstep(0.2 + 0.15 * age, 0.8, r) * max(1.0 - r, 0.0) * 7.0
        """);

    /// <summary>
    /// The "with" expression makes a changed copy, so the ring that the other waves use keeps its
    /// own depth setting.
    /// </summary>
    private static readonly Shader RingOverAll = Glows.Ring with { Name = "Ring over all", IgnoresDepth = true };

    /// <summary>
    /// Hands over builders rather than objects. The two hit waves need lambdas because they share
    /// one builder and differ only in name and colour.
    /// </summary>
    public static void Register(ContentLibrary library)
    {
        library.AddTemplate(Sparks, BuildSparks);
        library.AddTemplate(Scrape, BuildScrape);
        library.AddTemplate(LandingWave, BuildLandingWave);
        library.AddTemplate(ShipWave, () => BuildHitWave("OndaChoqueNave", Hot.WithAlpha(0.8f)));
        library.AddTemplate(FenceWave, () => BuildHitWave("OndaChoqueValla", Energy));
        library.AddTemplate(SpinWave, BuildSpinWave);
    }

    /// <summary>
    /// Each call makes a new material, so a change to one ship's fence wave leaves the others
    /// alone. The spin wave is not handed out here; its path is public instead.
    /// </summary>
    public static CollisionTriggerControl Contacts() => new()
    {
        sparks = Template.Load(Sparks),
        FxRoceDinamico = Template.Load(Scrape),
        ondaChoque = Template.Load(LandingWave),
        ondaChoqueNave = Template.Load(ShipWave),
        ondaChoqueValla = Template.Load(FenceWave),
        noZTestOndaChoqueVallaMaterial = new Material(RingOverAll),
        choqueVallaFactor = 0.03f,
    };

    /// <summary>The engine's sputter after a fence hit or an overcharged start.</summary>
    public static ParticleEmitter[] AddSmoke(SceneObject model)
    {
        // Only the plumes are switched off, not this parent. To show smoke, the plume's own object
        // has to be activated, which the returned emitters reach through Owner.
        var damage = model.AddChild("Punishment", Tail);
        damage.Add<EnableVibration>();
        return [Plume(-0.9f), Plume(0.9f)];

        ParticleEmitter Plume(float x)
        {
            // The half turn about y points the plume away from the nose. It is made inactive
            // before its emitter is attached.
            var plume = damage.AddChild("Plume", new Vector3(x, 0f, 0.4f));
            (plume.LocalAngles, plume.LocalScale, plume.IsActive) = (Backwards, new Vector3(0.45f), false);
            return plume.Add(new ParticleEmitter
            {
                Duration = 0.1f, Rate = 40f, Lifetime = 0.4f, StartSpeed = 18f, Spread = 22f, Variety = 0.5f, EndScale = 1.6f,
                StartColor = Ember.WithAlpha(0.7f), EndTint = Color.Hex(0x500808), Acceleration = new Vector3(0f, 22f, 0f),
            });
        }
    }

    /// <summary>The super start, with the glow that the engine draws in while it charges.</summary>
    public static Supersalida SuperStart(SceneObject model)
    {
        var charge = model.AddChild("Charge", Tail);
        // Switched off before the parts go in, because Part makes every emitter play on enable.
        // Activating this one object then starts the whole glow together.
        charge.IsActive = false;
        var vortex = Part("Vortex", new ParticleEmitter
        {
            Rate = 14f, Lifetime = 0.3f, StartSpeed = 0f, StartSize = 2.6f, EndScale = 0.4f, StartColor = Energy.WithAlpha(0.35f),
        });
        // The negative StartSpeed with a Spread of 180 draws particles inwards from all round,
        // over about 11 × 0.35 = 3.9 units. The pulse also closes in, from size 5 to 5 × 0.1 =
        // 0.5. The shake sits on the model and not on the charge, so it does not depend on the
        // charge being active.
        return new Supersalida
        {
            IsEnabled = false,
            shake = model.Add<ShakeSuperSalida>(),
            particles = [charge],
            vortice = [vortex.Owner],
            absorbidas =
            [
                Part("Drawn in", new ParticleEmitter
                {
                    Rate = 90f, Lifetime = 0.35f, StartSpeed = -11f, Spread = 180f, StartSize = 0.16f, Stretch = 0.06f,
                    StartColor = Energy.WithAlpha(2f),
                }),
            ],
            flotantes =
            [
                Part("Motes", new ParticleEmitter
                {
                    Rate = 22f, Lifetime = 1f, StartSpeed = 0.3f, Area = new Vector3(3f, 1f, 3f), StartSize = 0.18f,
                    Acceleration = new Vector3(0f, 3f, 0f),
                }),
            ],
            onda =
            [
                Part("Pulse", new ParticleEmitter
                {
                    SharedMaterial = new Material(Glows.Ring), Rate = 3f, Lifetime = 0.5f, StartSpeed = 0f, StartSize = 5f,
                    EndScale = 0.1f,
                    Variety = 0f, StartColor = Energy.WithAlpha(0.3f),
                }),
            ],
        };

        ParticleEmitter Part(string name, ParticleEmitter emitter)
        {
            emitter.PlaysOnEnable = emitter.Loops = true;
            return charge.AddChild(name).Add(emitter);
        }
    }

    /// <summary>
    /// Add returns the component, so Owner is needed to get back to the object. PlaysOnEnable is
    /// not set here, unlike in the hit and spin waves.
    /// </summary>
    private static SceneObject BuildSparks() => new SceneObject("Sparks").Add(new ParticleEmitter
    {
        Loops = true, Rate = 160f, Lifetime = 0.22f, StartSpeed = 17f, Spread = 180f, StartSize = 0.2f, Stretch = 0.03f,
        Variety = 0.6f,
        StartColor = Hot, EndTint = Ember,
    }).Owner;

    /// <summary>
    /// Each play throws a Burst of six. The downward pull bends them by about 0.5 × 40 × 0.16² =
    /// 0.5 units within their short life.
    /// </summary>
    private static SceneObject BuildScrape()
    {
        var scrape = new SceneObject("FxRoceDinamico");
        scrape.Add<PlayRoce>();
        scrape.Add(new ParticleEmitter
        {
            Duration = 0.05f, Burst = 6, Lifetime = 0.16f, Spread = 28f, StartSize = 0.26f, Stretch = 0.03f, Variety = 0.7f,
            StartColor = Hot, EndTint = Ember, Acceleration = new Vector3(0f, -40f, 0f),
        });
        return scrape;
    }

    private static SceneObject BuildLandingWave()
    {
        var wave = new SceneObject("OndaChoque") { IsActive = false };
        wave.Add<OndaExpansiva>();
        AddQuad("Sparks", ShockSpokes, Hot.WithAlpha(1f));
        AddQuad("Wave", ShockRing, Energy.WithAlpha(0.6f));
        return wave;

        void AddQuad(string name, Shader shader, Color color)
        {
            var quad = wave.AddChild(name);
            (quad.LocalAngles, quad.LocalScale) = (new Vector3(90f, 0f, 0f), new Vector3(6f));
            // UvRect shows the first frame only: with four frames it covers u from 0 to 0.25.
            // StripShader splits u by the same FrameCount, so both must keep using it. Each quad
            // has its own material and so its own colour.
            quad.Add(new MeshVisual
            {
                Mesh = Mesh.Quad,
                SharedMaterial = new Material(shader) { Color = color },
                UvRect = new Rect(0f, 0f, 1f / OndaExpansiva.FrameCount, 1f),
            });
        }
    }

    /// <summary>
    /// Burst 1 with Rate 0 gives a single ring, which grows from 1.2 to 1.2 × 4 = 4.8 in a quarter
    /// of a second. Activating the object is enough to fire it.
    /// </summary>
    private static SceneObject BuildHitWave(string name, Color color) =>
        new SceneObject(name) { IsActive = false }.Add(new ParticleEmitter
    {
        SharedMaterial = new Material(Glows.Ring), PlaysOnEnable = true, Burst = 1, Rate = 0f, Duration = 0.1f, Lifetime = 0.25f,
        StartSpeed = 0f, StartSize = 1.2f, EndScale = 4f, Variety = 0f, StartColor = color,
    }).Owner;

    /// <summary>
    /// Loops every 0.22 seconds while a ring lives 0.4, so a new ring appears before the last has
    /// gone. Starting at rest, each falls back 0.5 × 90 × 0.4² = 7.2 units along z, which makes a
    /// trailing tunnel of rings.
    /// </summary>
    private static SceneObject BuildSpinWave() => new SceneObject("Onda360") { IsActive = false }.Add(new ParticleEmitter
    {
        SharedMaterial = new Material(Glows.Ring), PlaysOnEnable = true, Loops = true, Burst = 1, Rate = 0f, Duration = 0.22f,
        Lifetime = 0.4f, StartSpeed = 0f, Acceleration = new Vector3(0f, 0f, -90f), StartSize = 4f, EndScale = 2.2f, Variety = 0f,
        StartColor = Color.Hex(0xFFC24A, 0.8f), EndTint = Color.Hex(0xFFB060),
    }).Owner;

    /// <summary>
    /// Finds the frame and the place within it from u. With four frames, u = 0.6 gives 2.4: age 2,
    /// and 0.4 across the frame, so p.x = -0.2. Alpha falls by 0.24 a frame: 1, 0.76, 0.52, 0.28.
    /// The brightness text is pasted in as an expression and may use age, p and r. The ".0" after
    /// FrameCount makes it a float literal for the shader.
    /// </summary>
    private static Shader StripShader(string name, string brightness) => new(name, $$"""
        uniform vec4 _Color;
        vec4 shade()
        {
            float age = floor(vUv.x * {{OndaExpansiva.FrameCount}}.0);
            vec2 p = vec2(fract(vUv.x * {{OndaExpansiva.FrameCount}}.0), vUv.y) * 2.0 - 1.0;
            float r = length(p);
            return vec4(_Color.rgb, _Color.a * (1.0 - 0.24 * age) * {{brightness}});
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true };
}
