namespace Nebrix.Game;

/// <summary>The way into the online league.</summary>
public static class LeagueFunctionsManager
{
    public static void StartLeagueSession() { }
}
