namespace Nebrix.Game;

/// <summary>
/// The super start. The throttle charges the engine during the countdown: just short of full is a perfect start, and
/// more than full is punished. It then brings the thrust up to normal and takes itself off the ship.
/// </summary>
[RunOrder(RaceOrder.SuperStart)]
public sealed class Supersalida : Component
{
    private const float PerfectFrom = 0.75f;
    private const float MostCharge = 1.5f;
    private const float SpringsStayAt = 0.2f;
    private const float autoAccelTimerStart = 2f;
    private const float GlowRate = 5f;
    private const float AchievementStep = 10f;

    /// <summary>The seconds of throttle that make a full charge.</summary>
    public float superSalidaEngineTarget = 1.5f;

    /// <summary>The charge, in seconds.</summary>
    public float superSalidaEngine;

    /// <summary>How far the launch has come: it is over at <see cref="superSalidaEngineTarget"/>.</summary>
    public float superSalidaAcceleration;

    /// <summary>The go has come.</summary>
    public bool finish;

    public bool perfectGO;

    /// <summary>Switched on by the first press. The four lists below lie under these, and are switched off at the go.</summary>
    public List<SceneObject> particles = [];

    public List<ParticleEmitter> absorbidas = [], flotantes = [], onda = [];
    public List<SceneObject> vortice = [];
    public ShakeSuperSalida shake = null!;

    private CarSimpleController csc = null!;
    private EngineSound eS = null!;
    private Suspension[] suspensions = [];
    private Color absorbidasC;
    private float aceleration;
    private float waited;
    private float iaTimerStart;
    private bool bStarted;
    private bool activateAnimShakeStart = true;

    private float Share => superSalidaEngine / superSalidaEngineTarget;
    private bool IsPerfect => Share is > PerfectFrom and < 1f;
    private bool IsOvercharged => Share > 1f;

    protected override void Started()
    {
        csc = Get<CarSimpleController>();
        eS = Owner.Child(ShipParts.Sound).Get<EngineSound>();
        suspensions = [.. ShipParts.Springs.Select(name => Owner.Child(name).Get<Suspension>())];
        aceleration = Get<NaveStats>().aceleration;
        absorbidasC = absorbidas[0].StartColor;
        iaTimerStart = Random.Range(1, 3);
    }

    protected override void PhysicsStep()
    {
        var isGo = csc.bCarSimpleControllerActivated;
        if (!isGo) LiftOff();

        var isPressed = IsThrottlePressed();
        if (csc.ia) Get<IAController>().direction = superSalidaAcceleration >= superSalidaEngineTarget;
        if (!finish)
        {
            if (isGo) Launch(isPressed);
            else Charge(isPressed);
        }
        if (finish) RampUp();
    }

    private void LiftOff()
    {
        foreach (var spring in suspensions)
            if (spring.timeActivation > SpringsStayAt || spring.timeActivation < Share) spring.timeActivation = Share;

        if (!activateAnimShakeStart || Share <= 0f) return;
        activateAnimShakeStart = false;
        shake.shakeStart();
    }

    private bool IsThrottlePressed()
    {
        waited += Clock.Step;
        if (!csc.ia && csc.AutoAcel) return waited > autoAccelTimerStart;
        return Get<UpdateControlInput>().inputV_A > 0f && (!csc.ia || waited > iaTimerStart);
    }

    private void Charge(bool isPressed)
    {
        superSalidaEngine =
            Maths.Clamp(superSalidaEngine + (isPressed ? Clock.Step : -Clock.Step), 0f, MostCharge * superSalidaEngineTarget);
        foreach (var glow in absorbidas)
            glow.StartColor = Color.Lerp(glow.StartColor, isPressed ? absorbidasC : Color.Black, GlowRate * Clock.Step);
        if (!isPressed) return;

        if (!bStarted) Ignite();
        eS.playSupersalidaLoop(Share, Share / 2f);
    }

    private void Ignite()
    {
        bStarted = true;
        eS.playStartSupersalida();
        foreach (var glow in absorbidas) glow.StartColor = absorbidasC;
        foreach (var effect in particles) effect.IsActive = true;
    }

    /// <summary>Letting go at the last moment avoids the punishment, but gives up the head start too.</summary>
    private void Launch(bool isPressed)
    {
        finish = true;
        if (IsOvercharged || IsPerfect) eS.playSupersalida(IsPerfect);
        else eS.Run(eS.stopSupersalida());
        if (IsPerfect) csc.Onda360.IsActive = true;

        if (isPressed)
        {
            if (!bStarted) Ignite();
            superSalidaEngine += Clock.Step;
            csc.punishSuperSalida = IsOvercharged;
            superSalidaAcceleration = IsOvercharged ? 0f : Share;
            if (IsOvercharged) shake.activeShake = shake.bPunish = true;
        }

        foreach (var effect in onda.Concat(absorbidas).Concat(flotantes).Select(emitter => emitter.Owner).Concat(vortice))
            effect.IsActive = false;
        Judge();
    }

    private void Judge()
    {
        perfectGO = IsPerfect;
        Get<CollisionTriggerControl>().racer?.perfectGo = perfectGO;
        if (!perfectGO) return;

        shake.bPunish = false;
        var social = SceneManager.Instance.socialPlay;
        social.UpdateAchievementProgress(social._PERFECTSTART_10, AchievementStep);
    }

    // The launch ends one step after the ramp does: that step lets the AI steer.
    private void RampUp()
    {
        if (superSalidaAcceleration < superSalidaEngineTarget)
        {
            superSalidaAcceleration += Clock.Step;
            csc.aceleration =
                Maths.Lerp(superSalidaAcceleration / superSalidaEngineTarget * aceleration, aceleration, Clock.Step);
            return;
        }

        csc.aceleration = aceleration;
        csc.punishSuperSalida = csc.Onda360.IsActive = false;
        shake.stop();
        Remove();
    }
}
