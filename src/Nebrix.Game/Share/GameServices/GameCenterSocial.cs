namespace Nebrix.Game;

/// <summary>The game services of iOS, which have no events and let no game sign its player out.</summary>
public sealed class GameCenterSocial : AccumulatingSocial
{
    public override void IncrementEvent(string eventID, uint count) { }

    public override void Disconect() { }
}
