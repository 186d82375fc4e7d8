namespace Nebrix.Game;

/// <summary>Reveals what a chest or an unlock has given.</summary>
public sealed class CameraRenderCofre : Component
{
    public Dictionary<string, string> desbloqueables = [], desbloqueablesTier = [];
    public string mode = "";

    public void reset()
    {
        desbloqueables.Clear();
        desbloqueablesTier.Clear();
    }

    public void renderUnlockGameMode(string gameMode) => reset();
}
