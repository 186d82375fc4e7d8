namespace Nebrix.Game;

// A builder has one circuit in the league: the old one is deleted, then come the new one, the builder's record and the ghost.
public sealed partial class OnlineSlotManager
{
    public void uploadCircuitAndGhost()
    {
        if (ghost == "")
        {
            Log.Error("GhostError");
            return;
        }
        OnlineMessages.StartLoading();
        Ask(AsMe(LeagueRequests.DeleteCircuit), _ =>
        {
            var slot = CircuitSlotManager.Instance.getCircuitSlot(slotSelected)!;
            uploadLeagueCircuitAndGhost(slot.circuit_name, slot.getBestTime(), Utilities.getStringXMLSlot(slotSelected), ghost);
        }, OrRefused(Sentence.CircuitRefused));
    }

    private void uploadLeagueCircuitAndGhost(string idCircuit, float recordTime, string xmlCircuit, string xmlGhost)
    {
        Ask(LeagueRequests.SearchCircuits.Logging("Searched my circuits").With(MyId, idCircuit), data =>
        {
            if (data["circuits"].IsEmpty) CreateCircuit();
            else LeaveLeague("YA HAY UN CIRCUITO SUBIDO, NO DEBERIA LLEGAR AQUI");
        });

        void CreateCircuit() => Ask(
            AsMe(LeagueRequests.CreateCircuit, idCircuit, xmlCircuit, recordTime.ToText(), SocialId, Profile.GetPlayerName()),
            _ => EnsureBuilderRecord(), OrRefused(Sentence.CircuitRefused));

        // From here on the server holds the circuit, which runners are never offered without its ghost.
        void EnsureBuilderRecord() => Ask(LeagueRequests.Builders.Search.Logging("searched builder score ok").With(MyId), data =>
        {
            if (data["score"].IsEmpty) CreateBuilderRecord();
            else CreateGhost();
        }, OrRefused(Sentence.CircuitRefused, withdraw: true));

        void CreateBuilderRecord() => Ask(AsMe(LeagueRequests.Builders.Create.Logging("created builder score ok")),
            _ => CreateGhost(), OrRefused(Sentence.CircuitRefused, withdraw: true));

        // Only now is the circuit in the league, so a refused ghost earns no achievement.
        void CreateGhost() => Ask(AsMe(LeagueRequests.CreateGhost, idCircuit, xmlGhost), _ =>
        {
            Scenes.socialPlay.UpdateAchievementProgress(Scenes.socialPlay._ONLINELEAGUEUPLOAD_1, 100);
            OnlineMessages.StopLoading();
            Scenes.changeScene(SceneName.League);
        }, OrRefused(Sentence.GhostRefused, withdraw: true));
    }

    /// <summary>
    /// The server answered and would not take the upload: the player is told so, and the league shows what the server holds.
    /// A circuit already taken is withdrawn first, so that its builder never believes it online without its ghost. A lost
    /// connection is shown as one.
    /// </summary>
    private Action<Reply> OrRefused(int sentence, bool withdraw = false) => reply =>
    {
        if (reply.Refusal is null) ShowError(reply);
        else if (withdraw) Ask(AsMe(LeagueRequests.DeleteCircuit), _ => Refused());
        else Refused();

        void Refused() => OnlineMessages.StartRefusal(sentence, then: () => Scenes.changeScene(SceneName.League));
    };
}
