/*
 * Keeps a drag multiplier that a hit raises and that flight brings back down to 1.
 * setMultiplyPunishment2 sets it, RunOnGround brakes with it, and RecoverFromPunishment, which Fly
 * calls each step, lowers it and switches smoke, shaking and vibration to match. An overcharged
 * start shows the same effects while the multiplier stays at 1.
 */
namespace Nebrix.Game;

// The price of hitting a fence: more drag for a while, with smoke and shaking to show it.
public sealed partial class CarSimpleController
{
    private const float WorstPunishment = 20f;
    private const float WorstHitSpeed = 200f;
    private const float PunishmentDecay = 2f;
    private const float SmokePerPunishment = 2f / 7f;
    private const float OverchargeSmoke = 4f;

    /// <summary>Multiplies the drag; 1 means no punishment.</summary>
    public float multiplyPunishment = 1f;

    /// <summary>The engine was overcharged on the grid.</summary>
    public bool punishSuperSalida;

    public ParticleEmitter[] punishmentParticleSystem = [];
    public float minPunishmentParticleSize = 1f;
    public float maxPunishmentParticleSize = 7f;

    /// <summary>A head-on hit costs dearly and a graze next to nothing. The velocity is in the ship's own frame.</summary>
    public void setMultiplyPunishment2(Vector3 normal, Vector3 lastVelocity)
    {
        // The normal is turned into the ship's frame to match the velocity. The dot product is the
        // cosine of the angle between them, and squaring drops its sign: at speed 100 a head-on
        // hit gives 20 * 0.5 = 10, and one 60 degrees off the normal gives 2.5.
        var directness = Vector3.Dot(lastVelocity.Normalized, Owner.DirectionToLocal(normal));
        var punishment = directness * directness * WorstPunishment * Maths.Clamp01(lastVelocity.Length() / WorstHitSpeed);
        // Hits do not add up: only a harder one replaces the punishment that is still running.
        if (multiplyPunishment >= punishment) return;

        multiplyPunishment = punishment;
        engineS.playPunishment();
    }

    public void restarPunishmentTurboAndOthers()
    {
        bRebufo = bInTurbo = bSlowCar = false;
        multiplyPunishment = 1f;
        amount360 = 0f;
        CameraPlayer.Main?.CancelShake();
    }

    private void RecoverFromPunishment()
    {
        // Falls by 2 a second, so a punishment of 10 lasts 4.5 seconds. The floor makes it end on
        // exactly 1, which the comparisons with 1 here and in RunOnGround rely on.
        multiplyPunishment = MathF.Max(multiplyPunishment - PunishmentDecay * Clock.Step, 1f);
        if (multiplyPunishment != 1f || punishSuperSalida) ShowPunishment();
        else HidePunishment();
    }

    private void ShowPunishment()
    {
        foreach (var smoke in punishmentParticleSystem)
        {
            smoke.Owner.IsActive = true;
            smoke.Loops = true;
            smoke.Play();
            if (contacts.racerID == 0) SetVibration(smoke, true);

            if (multiplyPunishment != 1f)
            {
                smoke.StartSize =
                    Maths.Clamp(multiplyPunishment * SmokePerPunishment, minPunishmentParticleSize, maxPunishmentParticleSize);
                engineS.updatePunishment();
            }
            else if (superStart is not null)
            {
                // Shrinks from 4 towards 0 as the acceleration nears its target.
                smoke.StartSize =
                    (1f - superStart.superSalidaAcceleration / superStart.superSalidaEngineTarget) * OverchargeSmoke;
            }
        }
        shake.activeShake = shake.bPunish = true;
    }

    private void HidePunishment()
    {
        shake.stop();
        foreach (var smoke in punishmentParticleSystem)
        {
            smoke.Loops = false;
            SetVibration(smoke, false);
            engineS.stopPunishment();
        }
    }

    private static void SetVibration(ParticleEmitter smoke, bool isOn) =>
        smoke.Owner.Ancestor(1).Get<EnableVibration>().enableVibration = isOn;
}
