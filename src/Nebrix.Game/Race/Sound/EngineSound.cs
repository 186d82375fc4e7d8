/*
 * Turns a ship's throttle and speed into the volume and pitch of its sounds, frame by frame.
 * Started gathers the sources with the two engine loops first, and StartEngine cuts an AI ship's
 * list to those two, so that order matters. Frame cross-fades the loops, adds the extra layers on
 * a player's ship, and then has FollowFinishAndMute scale and pause what is in the list. Until
 * StartEngine has run, the engine idles at zero revs whatever the throttle does.
 */
namespace Nebrix.Game;

/// <summary>A ship's voice: two engine loops on every ship, and wind, turbo, ice and effects on a player's.</summary>
public sealed partial class EngineSound : Component
{
    private const float FadeIn = 10f;
    private const float FadeOut = 5f;
    private const float maxWindVol = 0.5f;
    private const float pitchIncrementVel = 0.5f, pitchIncrementAngle = 0.7f;
    private const float angleIce = 25f;
    private const float volMinIce = 0.7f, volMaxIce = 0.9f;
    private const float fadeIce = 4f;
    private const float VolumeAfterFinish = 0.15f;

    /// <summary>The engine under throttle, and otherwise.</summary>
    public AudioSource finalLoopAc = null!, finalLoopDec = null!;

    public AudioSource motorMax = null!, wind = null!, turbo = null!, ice = null!;
    public bool bWind, bMotorMax;
    public float pitchMin, pitchMax;
    public float volumeMin, volumeMax;

    /// <summary>The shares of the top speed at which the top-speed layer and the wind set in.</summary>
    public float MotorMaxStart, startWind;

    public float MotorMaxpitchMin, MotorMaxpitchMax;
    public float MotorMaxStartVol, motorMaxMaxVol;

    private Body rb = null!;
    private CollisionTriggerControl ctc = null!;
    private CarSimpleController csc = null!;

    /// <summary>The ones that this ship still has.</summary>
    private AudioSource[] sources = [];

    private float RPMLimit = 1f;
    private float actualVol;
    private float finishRaceVolFactor = 1f;
    private bool wasPlayer;

    [NotCopied]
    public bool started { get; private set; }

    /// <summary>
    /// Only an exact 0 matters here: FollowFinishAndMute then pauses the sources.
    /// </summary>
    private static float Audibility => AudioManager.Instance.optionsVol.muteVolumeFX;

    public bool getStarted() => started;

    /// <summary>
    /// Needs Started to have run, since it reads the body and slices the list.
    /// </summary>
    public void StartEngine()
    {
        started = true;
        RPMLimit = rb.Get<NaveStats>().maxSpeed;
        if (wasPlayer)
        {
            (FXRoce.Loops, FXRoce.Volume) = (true, 0f);
            // Loops from here on at volume 0, so it is unheard until its volume is raised.
            FXRoce.Play();
            return;
        }

        // The list is cut as well, or the later loops over it would go on touching removed
        // sources.
        foreach (var source in sources[2..]) source.Remove();
        sources = sources[..2];
    }

    protected override void Started()
    {
        var ship = Owner.Ancestor(1);
        (rb, ctc, csc) = (ship.Get<Body>(), ship.Get<CollisionTriggerControl>(), ship.Get<CarSimpleController>());
        sources = [finalLoopAc, finalLoopDec, motorMax, wind, turbo, ice, FXRoce, FXPunishment, FXSupersalida, FXExtra];
        actualVol = volumeMin;
        wasPlayer = !csc.ia;

        // A player's engine is heard from the cockpit, wherever the camera is.
        if (wasPlayer) finalLoopAc.Reach = finalLoopDec.Reach = 0f;
        AudioManager.Instance.getEngineClips(Template.NameOf(ship), finalLoopAc, finalLoopDec, motorMax, wind, turbo, ice);
    }

    protected override void Frame()
    {
        var isAccelerating = started && csc.v_a > 0f;
        // A share of the top speed with no upper bound: 120 against a limit of 100 gives 1.2.
        // Reversing counts like going forward.
        var revs = started ? MathF.Abs(rb.LocalVelocity.Z) / RPMLimit : 0f;
        // Uses the volume worked out in the previous frame, as actualVol is updated below.
        Fade(isAccelerating ? finalLoopAc : finalLoopDec, actualVol, FadeIn);
        Fade(isAccelerating ? finalLoopDec : finalLoopAc, 0f, FadeOut);
        finalLoopAc.Pitch = finalLoopDec.Pitch = Extend(pitchMin, pitchMax, revs);
        actualVol = Extend(volumeMin, volumeMax, revs);

        if (wasPlayer) PlayLayers(revs, isAccelerating);
        // Cleared on AI ships too, and only after PlayLayers has read it, so that one collision
        // does not sound again in the next frame.
        ctc.bChoque = false;
        FollowFinishAndMute();
    }

    protected override void ApplicationPaused(bool paused)
    {
        foreach (var source in sources) source.IsEnabled = !paused;
    }

    /// <summary>Interpolates, and goes on beyond 1: on turbo a ship outruns its top speed.</summary>
    private static float Extend(float from, float to, float share) => from + (to - from) * share;

    /// <summary>0 up to a threshold, then rising to 1 at the top speed.</summary>
    private static float Beyond(float threshold, float revs) => MathF.Max(revs - threshold, 0f) / (1f - threshold);

    private void Fade(AudioSource source, float volume, float rate) =>
        source.Volume = Maths.Lerp(source.Volume, volume, rate * Clock.Delta);

    private void PlayLayers(float revs, bool isAccelerating)
    {
        // With a MotorMaxStart of 0.8, revs of 0.9 give 0.1 / 0.2 = 0.5. The threshold must stay
        // below 1, since 1 minus it is the divisor.
        var strain = bMotorMax ? Beyond(MotorMaxStart, revs) : 0f;
        motorMax.Pitch = Extend(MotorMaxpitchMin, MotorMaxpitchMax, strain);
        Fade(motorMax, strain > 0f ? Extend(MotorMaxStartVol, motorMaxMaxVol, strain) : 0f, FadeOut);
        turbo.Volume += csc.bInTurbo && isAccelerating ? Clock.Delta : -Clock.Delta;
        wind.Volume = bWind ? Beyond(startWind, revs) * maxWindVol : 0f;
        PlayIce();

        // Set anew each frame, because FollowFinishAndMute multiplies it down after the finish.
        FXExtra.Volume = 1f;
        if (ctc.bChoque) PlayOver(AudioManager.Instance.choque);
    }

    private void PlayIce()
    {
        if (!csc.iceTag)
        {
            ice.Pitch = MathF.Max(ice.Pitch - fadeIce * Clock.Delta, 1f);
            ice.Volume -= fadeIce * Clock.Delta;
            return;
        }

        // An angle of 10 degrees between nose and course gives 0.4, and 25 or more give 1.
        var slide = Maths.Clamp01(Vector3.Angle(rb.Owner.Forward, rb.Velocity) / angleIce);
        var pace = rb.Speed / csc.maxSpeed;
        ice.Pitch = Maths.Lerp(ice.Pitch, 1f + slide * pitchIncrementAngle + pace * pitchIncrementVel, fadeIce * Clock.Delta);
        // At top speed this aims for 0.2 + 0.7 = 0.9 when v_a is 1, but for only 0.2 without
        // throttle. At a standstill it aims for 0.
        Fade(ice, pace * (volMaxIce - volMinIce + MathF.Abs(csc.v_a) * volMinIce), fadeIce);
    }

    private void FollowFinishAndMute()
    {
        finishRaceVolFactor = Maths.Lerp(finishRaceVolFactor, GameRulesManager.HasEnded ? VolumeAfterFinish : 1f, Clock.Delta);

        // Sound ignores the time scale, and an engine should not drone on under the pause menu.
        var isSilent = Audibility == 0f || (Clock.Scale == 0f && !csc.bTeleporting);
        foreach (var source in sources)
        {
            source.Volume *= finishRaceVolFactor;
            if (isSilent) source.Pause();
            else source.Resume();
        }
    }
}
