namespace Nebrix.Game;

/// <summary>The base of the game modes.</summary>
public class GameRules : Component
{
    public GameRulesData GRData = new();
    public SceneObject countDown = null!;
    public bool gameStart;
    public bool gameEnd;

    public virtual void StartGame()
    {
        gameStart = true;
        RacerManager.Instance.enableRacers(true);
    }

    public virtual void EndGame(int timeMenu, bool finished) => gameEnd = true;

    public virtual void WrongDirection(Racer racer) { }

    public virtual void SkippedCheckpoint(Racer racer) { }

    public virtual void InvalidateLap(Racer racer) { }

    public virtual void MetaPass(Racer racer) { }

    public virtual void CheckpointPass(Racer racer, bool meta) { }
}
