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
        });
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
            _ =>
            {
                EnsureBuilderRecord();
                Scenes.socialPlay.UpdateAchievementProgress(Scenes.socialPlay._ONLINELEAGUEUPLOAD_1, 100);
            });

        void EnsureBuilderRecord() => Ask(LeagueRequests.Builders.Search.Logging("searched builder score ok").With(MyId), data =>
        {
            if (data["score"].IsEmpty) CreateBuilderRecord();
            else CreateGhost();
        });

        void CreateBuilderRecord() =>
            Ask(AsMe(LeagueRequests.Builders.Create.Logging("created builder score ok")), _ => CreateGhost());

        void CreateGhost() => Ask(AsMe(LeagueRequests.CreateGhost, idCircuit, xmlGhost), _ =>
        {
            OnlineMessages.StopLoading();
            Scenes.changeScene(SceneName.League);
        });
    }
}
