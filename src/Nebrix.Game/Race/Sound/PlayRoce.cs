namespace Nebrix.Game;

/// <summary>Keeps a ship's scraping sound going for as long as this object's sparks fly.</summary>
public sealed class PlayRoce : Component
{
    public EngineSound? eS;

    private bool wasPlaying;

    // A ship has two of these: the idle one must not silence the other every frame.
    protected override void AfterFrame()
    {
        if (!eS.Exists()) return;

        var isPlaying = Get<ParticleEmitter>().IsPlaying;
        if (isPlaying) eS.playRoce();
        else if (wasPlaying) eS.stopRoce();
        wasPlaying = isPlaying;
    }
}
