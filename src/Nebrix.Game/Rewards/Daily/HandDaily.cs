namespace Nebrix.Game;

/// <summary>Points at the marker when the player has been looking at the overview for a while.</summary>
public sealed class HandDaily : Component
{
    public float timer = 3f;

    private ButtonScriptQuad dailyHand = null!;
    private DailyChallengeScene dcs = null!;

    protected override void Created() =>
        (dailyHand, dcs) = (Owner.Child("HandClickButtonDaily").Get<ButtonScriptQuad>(), Owner.Root.Get<DailyChallengeScene>());

    protected override void Frame()
    {
        timer -= Clock.Delta;
        dailyHand.Owner.IsActive = timer <= 0f && dcs is { state: DailyChallengeScene.Overview, reciveRewards: false };
        dailyHand.position = Camera.Main!.WorldToViewport(dcs.levels[dcs.dailySelected].Position).XY;
    }
}
