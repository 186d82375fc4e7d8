namespace Nebrix.Game;

/// <summary>Points the first player to the respawn control once their ship has been lost for a while.</summary>
public sealed class RespawnTuto : Component
{
    private const float HintAfter = 3f;

    public SceneObject finger = null!;

    private CarSimpleController? csc;

    protected override void Frame()
    {
        csc ??= RacerManager.Instance.getRacer(0)?.vehicle.Get<CarSimpleController>();
        finger.IsActive = csc is { ia: false, timeAutoRespawn: > HintAfter };
    }
}
