/*
 * Derives the button, price, notices and ship afresh in every frame from the running tournament
 * and the player's firstGhostLock. It sends no request; a purchase shows here once the manager has
 * changed the lock.
 */
namespace Nebrix.Game;

/// <summary>Offers the leader's ghost as a third rival.</summary>
public sealed class BuyGhostWeekendTournament : Component
{
    /// <summary>Up to here the leader is among the rivals anyway.</summary>
    private const int LastOfPodium = 3;

    public TextSelector UnlockText = null!;
    public SceneObject ButtonQuad = null!, NewLeader = null!, Price = null!, Connection = null!;
    public ChildElementsGUIWeekendTournament Ships = null!;

    private ButtonScriptQuad button = null!;
    private TournamentPlayer? shownLeader;

    protected override void Created() => button = Get<ButtonScriptQuad>();

    protected override void Frame()
    {
        var client = WeekendTournamentManager.Instance;
        // Between tournaments the widgets keep the state they last had.
        if (client.currentTournament is not { player: var player } tournament) return;

        // Position 4 or -1 gets the offer, 2 does not; without participants nobody does.
        var (isOffered, state) = (player.position is < 1 or > LastOfPodium && tournament.participants > 0, player.firstGhostLock);
        var isBought = state == LeaderGhostLock.unlocked;
        ButtonQuad.IsActive = isOffered;
        Price.IsActive = isOffered && !isBought;
        NewLeader.IsActive = isOffered && state == LeaderGhostLock.outdated;
        Connection.IsActive = Ships.Owner.IsActive = isOffered && isBought;
        // Once bought, the button stays on show but inactive.
        button.Inactive = button.isSelected = button.desactivable = isBought;

        var sentence = isBought ? Sentence.LeaderGhostJoins
            : state == LeaderGhostLock.outdated ? Sentence.UnlockNewLeader : Sentence.UnlockLeader;
        // Written only when the sentence changes, as this runs each frame.
        if (UnlockText.sentenceNum != sentence) UnlockText.Show(sentence);
        // Compared by reference, so a newly read leader refreshes the ship; no leader gives -1.
        if (shownLeader != client.firstPlayer) Ships.ActivateElement((shownLeader = client.firstPlayer)?.ShipNumber ?? -1);
    }
}
