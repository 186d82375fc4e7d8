namespace Nebrix.Game;

/// <summary>The base of the game modes.</summary>
public class GameRules : Component
{
    public bool gameEnd;

    public virtual void EndGame(int timeMenu, bool finished) => gameEnd = true;
}
