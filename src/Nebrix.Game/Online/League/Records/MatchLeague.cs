namespace Nebrix.Game;

/// <summary>One of the player's past matches.</summary>
public sealed class MatchLeague(Json match)
{
    public readonly string idCircuit = match["idCircuit"].Text, idRival = match["idRival"].Text;

    /// <summary>The player's time.</summary>
    public readonly float record = match["record"].Float;

    public readonly bool win = match["win"].Text.Equals("true", StringComparison.OrdinalIgnoreCase);
    public readonly int score = match["points"].Int;
}
