namespace Nebrix.Game;

/// <summary>The weekend tournament's level.</summary>
public sealed class TournamentMatchLevel : Level;
