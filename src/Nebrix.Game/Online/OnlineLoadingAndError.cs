namespace Nebrix.Game;

/// <summary>The spinner and the connection error of the online screens.</summary>
public sealed class OnlineLoadingAndError : Component
{
    public bool isSomebodyActive() => false;
}
