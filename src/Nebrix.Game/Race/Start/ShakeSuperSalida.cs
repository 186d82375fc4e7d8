/*
 * Moves the model through its local rotation in two ways that can overlap. shakeStart runs a swing
 * that dies out over two seconds and overwrites X, Y and Z, while Frame keeps adding a small sine
 * judder. The judder's strength follows activeShake and bPunish, and fades out after stop has
 * cleared them.
 */
namespace Nebrix.Game;

/// <summary>Rocks a ship's model as it lifts off the grid, and makes it judder while it is punished.</summary>
public sealed class ShakeSuperSalida : Component
{
    private const float SettleRate = 0.5f;
    private const float CalmRate = 5f;
    private const float HumRate = 10f;
    private const float HumShare = 0.2f;
    private const float RockingTime = 2f;

    // X is the pitch and Y the roll, as parts of a quaternion.
    private static readonly Vector2 Judder = new(0.003f, 0.007f);
    private static readonly Vector2 JudderSpeed = new(30f, 40f);

    public bool activeShake;
    public bool bPunish;

    private Vector2 amount;
    private Vector2 phase;

    public void shakeStart() => Run(shakeStartC());

    public void stop()
    {
        Owner.LocalRotation = Quaternion.Lerp(Owner.LocalRotation, Quaternion.Identity, SettleRate * Clock.Delta);
        activeShake = bPunish = false;
    }

    protected override void Started()
    {
        IsEnabled = World.Scenes.Active.Is(SceneName.Race);
        phase = new Vector2(Random.Range(0, 360), Random.Range(0, 360));
    }

    protected override void Frame()
    {
        // The nudge below is not scaled by the frame time, so without this a paused ship would
        // keep turning.
        if (Clock.Scale == 0f) return;

        // A punished ship gets the full judder at once, and others ease towards a fifth of it.
        // bPunish has no effect without activeShake.
        if (!activeShake) amount = Maths.Lerp(amount, Vector2.Zero, CalmRate * Clock.Delta);
        else amount = bPunish ? Judder : Maths.Lerp(amount, Judder * HumShare, HumRate * Clock.Delta);
        phase += JudderSpeed * Clock.Delta;

        var nudge = Vector2.Sin(phase) * amount;
        Owner.LocalRotation += new Quaternion(nudge.X, 0f, nudge.Y, 0f);
    }

    private Steps shakeStartC()
    {
        var swing = new Vector3(Signed(0.01f, 0.02f), Signed(0.005f, 0.01f), Signed(0.01f, 0.02f));
        var speed = new Vector3(Random.Range(0.25f, 0.4f), Random.Range(0.25f, 0.4f), Random.Range(0.25f, 0.4f));
        var turns = Vector3.Zero;
        for (var powerMovement = RockingTime; powerMovement > 0f; turns += speed * Clock.Delta)
        {
            powerMovement -= Clock.Delta;
            // At 0.25 to 0.4 turns a second, two seconds cover 0.5 to 0.8 of a turn, so it is the
            // falling powerMovement that brings the model to rest.
            var rock = Vector3.Sin(Vector3.Min(turns, Vector3.One) * MathF.Tau) * swing * powerMovement;
            Owner.LocalRotation = new Quaternion(rock, Owner.LocalRotation.W);
            yield return Wait.Frame;
        }

        float Signed(float least, float most) => Random.Range(least, most) * (Random.Range(0, 2) * 2 - 1);
    }
}
