namespace Nebrix.Game;

/// <summary>Keeps an AI ship in touch with the first player: it eases off when ahead and presses on when behind.</summary>
public sealed class IADifficulty : Component
{
    // The speed factor changes evenly between these gaps, which are counted in track triggers.
    private const int numMinCheckpoints_wait = 1, numMaxCheckpoints_wait = 6;
    private const float maxFactorValue_wait = 1f, minFactorValue_wait = 0.7f;
    private const int numMinCheckpoints_go = 0, numMaxCheckpoints_go = 5;
    private const float minFactorValue_go = 1f, maxFactorValue_go = 1.3f;

    /// <summary>How much faster a computer pilot that is behind the player turns, at rest and at speed.</summary>
    public const float ChasingTurnBonus = 10f;

    /// <summary>Multiplies the ship's top speed.</summary>
    public float difficulty = 1f;

    private IAController iacontrol = null!;
    private Racer? racer, player;
    private float maxSpeed, max_rotation_factor, min_rotation_factor;

    protected override void Created()
    {
        var csc = Get<CarSimpleController>();
        (maxSpeed, max_rotation_factor, min_rotation_factor) = (csc.maxSpeed, csc.max_rotation_factor, csc.min_rotation_factor);
    }

    protected override void Started() =>
        (iacontrol, racer, player) =
            (Get<IAController>(), Get<CollisionTriggerControl>().racer, RacerManager.Instance.getRacer(0));

    protected override void Frame()
    {
        if (racer is null || player is null) return;

        var gap = racer.lap != player.lap ? int.MaxValue : Math.Abs(racer.numTriggers - player.numTriggers);
        var (factor, turnBonus) = racer.rank < player.rank ? (Waiting(gap), 0f) : (Chasing(gap), ChasingTurnBonus);
        iacontrol.updateValuesFromDifficulty(maxSpeed * factor, max_rotation_factor + turnBonus, min_rotation_factor + turnBonus);
    }

    private float Waiting(int gap) => difficulty
        * Maths.Lerp(maxFactorValue_wait, minFactorValue_wait,
            Maths.InverseLerp(numMinCheckpoints_wait, numMaxCheckpoints_wait, gap));

    private float Chasing(int gap)
    {
        var haste =
            Maths.Lerp(minFactorValue_go, maxFactorValue_go, Maths.InverseLerp(numMinCheckpoints_go, numMaxCheckpoints_go, gap));
        return Maths.Clamp(difficulty * haste, 0f, maxFactorValue_go);
    }
}
