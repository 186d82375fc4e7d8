/*
 * Adds tries and unlocks the leader's ghost through AskOfCurrent, which refuses when logged out or
 * between tournaments. Its callbacks run only if the same tournament is still on when the reply
 * comes, so a failed request leaves tries, lock and tokens as they were.
 */
namespace Nebrix.Game;

// More tries and the leader's ghost. Tokens are taken only when the server has agreed.
public sealed partial class WeekendTournamentManager
{
    public const int _PRICETOKENSBUYATTEMPTS = 80, _NUMATTEMPTSBUYTOKENS = 6;
    public const int _NUMATTEMPTSBUYVIDEO = 1;
    public const int _PRICETOKENSBUYGHOST = 20;

    public void AddAttemptsToUserWithTokens(int tokens) => Run(AddAttemptsToUser(_NUMATTEMPTSBUYTOKENS, tokens));

    public void AddAttemptsToUserWithVideo() => Run(AddAttemptsToUser(_NUMATTEMPTSBUYVIDEO, tokens: 0));

    /// <summary>
    /// Only returns the steps; the caller has to run them.
    /// </summary>
    public Steps AddAttemptsToUserWeekendPassN() => AddAttemptsToUser(LUM.tournamentPassN, tokens: 0);

    public void BuyFirstPlayerGhost() => Run(AskOfCurrent(TournamentRequests.BuyLeaderGhost, ["1"], (_, player) =>
    {
        player.firstGhostLock = LeaderGhostLock.unlocked;
        Charge(_PRICETOKENSBUYGHOST);
    }));

    private static void Charge(int tokens)
    {
        // The price goes in negated, as an increment: 20 becomes -20.
        UIM.UpdatePlayerTokens(UIM.GetPlayerName(), -tokens, increment: true);
        UIM.CreateXML();
    }

    private Steps AddAttemptsToUser(int numAttempts, int tokens) =>
        AskOfCurrent(TournamentRequests.BuyTries, [numAttempts.ToText()], (_, player) =>
        {
            // Zero, as for a video or a pass, skips the charge.
            if (tokens > 0) Charge(tokens);
            player.AddTries(numAttempts);
            World.Scenes.Find<WeekendTournamentFinishRace>()?.SetNormalState(newTime: false);
        });
}
