/*
 * Builds the halo's strength each frame from the angle between nozzle and camera, a ray to the
 * camera and a slow fade-in, and gives it to both the material and the flare. Started looks for
 * the ship and its body only in the race scene; without them the halo still glows, but its size
 * stays as it was.
 */
namespace Nebrix.Game;

/// <summary>An engine's halo. It shows from behind, swells with speed, and flattens into a streak on a boost.</summary>
public sealed class HangarFlash : Component
{
    private const int LevelsBelowShip = 4;
    private const float FullGlow = 3f;
    private const float HidingRate = 5f;
    private const float ScalingRate = 5f;

    private static readonly Vector2 ScaleAtRest = new(0.3f, 1f), ScaleAtTopSpeed = new(0.7f, 1.5f),
        ScaleOnTurbo = new(2.5f, 0.28f);

    public PointFlare? flare;

    private Camera? cam;
    private CarSimpleController? csc;
    private Body? rb;
    private Visual glow = null!;
    private float fadeIn, fadeOut = 1f, maxvalFlare;
    private Color colorFlash;
    private Vector3 originalScale;

    /// <summary>
    /// Kept before Frame overwrites the flare's brightness, which is scaled from this value.
    /// </summary>
    protected override void Created() => maxvalFlare = flare?.Brightness ?? 0f;

    protected override void Started()
    {
        (cam, glow, originalScale) = (Camera.Main, Get<Visual>(), Owner.LocalScale);
        colorFlash = Owner.Ancestor(LevelsBelowShip).Get<RGBProfiles>().propulsorColor;
        if (World.Scenes.Active.Is(SceneName.Race)) (csc, rb) = (Owner.Root.Find<CarSimpleController>(), Owner.Root.Find<Body>());
    }

    protected override void Frame()
    {
        if (!cam.Exists() || !World.Stage.IsDrawn) return;

        var (nozzle, eye) = (Owner.Ancestor(1), cam.Owner);
        // 1 when the camera looks straight against the nozzle's forward direction, 0 at a right
        // angle or beyond.
        var facing = Maths.Clamp01(Vector3.Dot(nozzle.Forward, -eye.Forward));
        var toEye = eye.Position - nozzle.Position;
        var isHidden = World.Physics.Cast(new Ray(nozzle.Position, toEye.Normalized), toEye.Length(), out _);
        // Something in the way fades the halo out over 0.2 seconds instead of cutting it off.
        fadeOut = Maths.MoveTowards(fadeOut, isHidden ? 0f : 1f, HidingRate * Clock.Delta);
        fadeIn = Maths.MoveTowards(fadeIn, FullGlow, Clock.Delta);

        // The cube narrows the glow: at a facing of 0.5 an eighth is left. fadeIn takes three
        // seconds to reach 3, so the strength can exceed 1.
        var strength = facing * facing * facing * fadeIn * fadeOut;
        Owner.Rotation = eye.Rotation;
        glow.OwnMaterial.Set(SkinSelector.GhostParameter, colorFlash.WithAlpha(strength));
        flare?.Brightness = strength * maxvalFlare;
        if (csc.Exists() && rb.Exists()) FollowSpeed(csc, rb.Speed);
    }

    private void FollowSpeed(CarSimpleController ship, float speed)
    {
        var isBoosted = (ship.bInTurbo || ship.b360) && ship.v_a != 0f;
        var factor = isBoosted
            ? ScaleOnTurbo
            : Maths.Lerp(ScaleAtRest, ScaleAtTopSpeed, Maths.InverseLerp(0f, ship.maxSpeed, speed));
        // The target is taken from originalScale, not from the present scale, so that the factors
        // don't compound.
        Owner.LocalScale = Maths.Lerp(Owner.LocalScale, originalScale * new Vector3(factor, 1f), ScalingRate * Clock.Delta);
    }
}
