namespace Nebrix.Game;

/// <summary>The versus screen before a tournament race.</summary>
public sealed class LoadingScreenWeekly : Component
{
    public bool bLoading = true;

    public Steps StartInstantiateNaves(bool threeRivals)
    {
        bLoading = false;
        yield break;
    }

    public void Finish() { }
}
