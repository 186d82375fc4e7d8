namespace Nebrix.Game;

/// <summary>The daily challenge's screen.</summary>
public sealed class DailyChallengeScene : Component
{
    public int state = 1;

    public void SetState(int next) => state = next;
}
