/*
 * Drives a ship's flames and trails in one of two modes, chosen each frame. FollowThrottle doesn't
 * use the throttle's value directly: its sign pushes two running values up or down between -2 and
 * 1, from which the emitters and the trails in tr are set, while those in trVelocidad follow the
 * body's speed. BurnSteadily writes fixed values instead. Both start from the emitter colours that
 * Started stores.
 */
namespace Nebrix.Game;

/// <summary>A ship's engine flame and trails: they answer the throttle in a race, and burn steadily on a ghost.</summary>
public sealed class Particles_Propulsor : Component
{
    private const string TrailStrength = "_DarksValue";
    private const float LowestInput = -2f;
    private const float FlameRate = 80f;
    private const int FullFlame = 100;
    private const int GhostFlame = 50;

    public bool bParticlesNormal = true;
    public bool bParticlesGhost;

    /// <summary>How fast the flames and the trails follow the throttle.</summary>
    public float rateParticles, rateTrail;

    /// <summary>The trails that follow the throttle, and those that follow the speed.</summary>
    public Trail[] tr = [], trVelocidad = [];

    public Body? rb;
    public ParticleEmitter[] ps = [];
    public float minTrailInput, maxTrailInput;
    public float minTrailVelocity, maxTrailVelocity;
    public int ParticlesRelentiNum = 20;
    public float TurboParticlesColorAlpha = 20f;

    /// <summary>The engine flares, whose "FlareHangar" children show only in the hangar.</summary>
    public SceneObject[] destellosHangar = [];

    public bool _isdestellosHangar;

    private CarSimpleController? csc;
    private CollisionTriggerControl? contacts;
    private Supersalida? superStart;
    private Color[] ParticlesColor = [];
    private float fakeInputParticles;
    private float fakeInputTrail;

    /// <summary>
    /// The ship is looked up only here, so a change of rb needs this call. The contacts and the
    /// super start are looked up once, in Started.
    /// </summary>
    public void updateCSC() => csc = rb?.Find<CarSimpleController>();

    protected override void Started()
    {
        updateCSC();
        (contacts, superStart) = (rb?.Find<CollisionTriggerControl>(), rb?.Find<Supersalida>());
        ParticlesColor = [.. ps.Select(flame => flame.StartColor)];

        var model = Owner.Ancestor(1);
        foreach (var flare in destellosHangar)
        {
            flare.Child("FlareHangar").IsActive = _isdestellosHangar;
            // The meshes object is found by the model's own name plus a suffix, so the two must be
            // renamed together.
            flare.SetParent(model.Child(model.Name + ShipParts.MeshesSuffix));
        }
    }

    protected override void Frame()
    {
        // The engines are cold until the countdown.
        if (superStart.Exists() && !superStart.IsEnabled) return;

        // The ship comes first: with both flags set, the steady burn shows only while there is no
        // ship.
        if (bParticlesNormal && csc.Exists()) FollowThrottle(csc);
        else if (bParticlesGhost) BurnSteadily();
    }

    private static void SetStrength(Trail[] trails, float strength)
    {
        foreach (var trail in trails) trail.OwnMaterial.Set(TrailStrength, new Color(strength, strength, strength));
    }

    private void FollowThrottle(CarSimpleController ship)
    {
        // Coasting lowers the values as fast as throttle raises them, and braking twice as fast.
        var push = (ship.v_a > 0f ? 1f : ship.v_a == 0f ? -1f : -2f) * Clock.Delta;
        fakeInputParticles = Maths.Clamp(fakeInputParticles + push * rateParticles, LowestInput, 1f);
        // From the bottom at -2, throttle needs 3 / rateTrail seconds to bring this back to 1.
        fakeInputTrail = Maths.Clamp(fakeInputTrail + push * rateTrail, LowestInput, 1f);

        var isLaunching = superStart.Exists() && contacts?.racer is { perfectGo: true };
        var isBoosted = ship.v_a > 0f && (ship.bInTurbo || ship.iceTag || ship.b360 || isLaunching);
        for (var i = 0; i < ps.Length; i++)
        {
            // Added to the stored colour, not to the present one, so that the alpha doesn't pile
            // up frame after frame.
            ps[i].StartColor = ParticlesColor[i].WithAlpha(ParticlesColor[i].A + (isBoosted ? TurboParticlesColorAlpha : 0f));
            ps[i].MaxParticles = (int)Grown(ps[i].MaxParticles);
            ps[i].Rate = Grown(ps[i].Rate);
        }

        var isOnGrid = superStart.Exists() && !ship.bCarSimpleControllerActivated;
        // The trails stay dark until the ship is activated, even if the throttle is held on the
        // grid.
        SetStrength(tr, isOnGrid ? 0f : Maths.InverseLerp(minTrailInput, maxTrailInput, fakeInputTrail));
        SetStrength(trVelocidad, Maths.InverseLerp(minTrailVelocity, maxTrailVelocity, rb!.Speed));
    }

    /// <summary>
    /// Moves a size towards itself plus the input, rounded. In a frame of 1/80 s, 50 becomes 51 at
    /// an input of 1 and 48 at -2, while 0.4 is rounded away. The lower limit keeps some flame
    /// under the brake.
    /// </summary>
    private float Grown(float size) =>
        Maths.Clamp(Maths.Lerp(size, MathF.Round(size + fakeInputParticles), FlameRate * Clock.Delta), ParticlesRelentiNum,
            FullFlame);

    private void BurnSteadily()
    {
        // Sets the values outright instead of growing them, so the flames are at 50 from the first
        // frame, whatever the emitters held.
        for (var i = 0; i < ps.Length; i++)
            (ps[i].StartColor, ps[i].MaxParticles, ps[i].Rate) = (ParticlesColor[i], GhostFlame, GhostFlame);
        SetStrength(tr, 1f);
        SetStrength(trVelocidad, 1f);
    }
}
