/*
 * Holds plain, mutable data about one league circuit; until filled, the builder carries the
 * default player name.
 */
namespace Nebrix.Game;

/// <summary>A league circuit and its builder.</summary>
public sealed class OnlineCircuitSlot
{
    public string idCreatorUser = "";
    public string nickname = UserInfoManager.DefaultName;
    public bool unlockedGhost;

    public int numPlayed, numWin, score, downloads, likes, winscore;
    public float record, worldRecord;
    public bool win;
}
