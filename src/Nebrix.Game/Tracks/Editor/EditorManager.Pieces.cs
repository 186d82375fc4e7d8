namespace Nebrix.Game;

// Adding and deleting pieces, and what that does to the player's stock.
public sealed partial class EditorManager
{
    /// <summary>The size of circuit, start included, from which only the finish can be added.</summary>
    public int maxTracks = 60;

    /// <summary>The piece whose button was pressed last.</summary>
    public string trackToBuy = "";

    public int amountToBuy;

    /// <summary>Pieces added since the visit began or the circuit was saved.</summary>
    public int tempTracksUsed;

    /// <summary>Saved pieces that this visit's deletions have given back to the stock.</summary>
    public List<string> tempTracksRecovered = [];

    private static string LastStockName => Circuit.checkTrackRecoverNum(Circuit.getLastTrack().name);

    public bool HasRoomFor(string piece) => Circuit.getCircuitSize() < maxTracks || piece == TracksManager.META_NAME;

    public void PressPieceButton(ButtonScript button)
    {
        trackToBuy = button.Owner.Name;
        if (!button.IsDimmed && HasRoomFor(trackToBuy)) AddPiece(trackToBuy);
        button.isSelected = false;
        NewUnlockManager.Instance.trackWatched(trackToBuy);
        button.Owner.Ancestor(1).Get<ButtonScriptNewTracksSection>().updateNewUnlockIcon();
    }

    /// <summary>Deleting the start piece goes back to placing it.</summary>
    public void DeleteLastPiece()
    {
        if (Circuit.getCircuitSize() == 1) PickStartUp();
        else if (Circuit.getCircuitSize() > 1 && SettleDeletion()) RemovePiece();
        Circuit.updateTapa();
    }

    /// <summary>Takes back what this visit's deletions gave to the stock.</summary>
    public void resetTracksRecover()
    {
        revertTracksRecoveredNum(bAdd: false);
        eraseTracksRecover();
    }

    public void eraseTracksRecover() => tempTracksRecovered = [];

    /// <summary>
    /// The progress file must not count deletions that may yet be discarded, so its writer undoes and redoes them.
    /// </summary>
    public void revertTracksRecoveredNum(bool bAdd)
    {
        foreach (var piece in tempTracksRecovered)
        {
            Profile.GetTrack(piece).num += bAdd ? 1 : -1;
            Profile.UpdateTracksBack(SlotId, add: !bAdd);
        }
    }

    private static void SelectLast() => Circuit.setActualTrack(Circuit.getCircuitSize() - 1);

    private void AddPiece(string name)
    {
        tempTracksUsed++;
        // The pieces that follow take the selection over without dropping this one's highlight.
        SelectLast();
        var variant = Circuit.checkSpecialConnections(Circuit.getTrack(name).obj);
        Circuit.changeMaterial(Circuit.getLastTrack().materialID);
        Circuit.addTrackToCircuit(variant, loading: false);
        if (Circuit.isClosed()) Circuit.checkSpecialConnectionsClose(Circuit.getLastTrack().name);

        FenceManager.Instance.addFenceActualTrack(FenceType.Rail, create: true);
        Circuit.updateTapa();
        SelectLast();
        updatesGalleries();
        Profile.UpdateTracksBack(SlotId, add: true);
    }

    /// <summary>Gives the last piece back if it is owed. False for the one deletion of a visit that only warns.</summary>
    private bool SettleDeletion()
    {
        if (Profile.GetTracksBack(SlotId) > 0 || tempTracksUsed > 0)
        {
            if (!Circuit.isOpen()) GiveLastPieceBack();
            return true;
        }
        if (!Profile.bDeleteTrackFirst) return true;

        Profile.bDeleteTrackFirst = false;
        activateWarningPopUp(true);
        return false;
    }

    private void GiveLastPieceBack()
    {
        Profile.GetTrack(LastStockName).num++;
        if (tempTracksUsed == 0) tempTracksRecovered.Add(LastStockName);
        else tempTracksUsed--;
    }

    private void RemovePiece()
    {
        SelectLast();
        Circuit.deleteTrack();
        if (Circuit.getCircuitSize() > 1) Circuit.checkSpecialConnectionsDelete(Circuit.getLastTrack().name);
        SelectLast();
        updatesGalleries();
        Profile.UpdateTracksBack(SlotId, add: false);
    }

    private void DiscardChanges()
    {
        // A deleted finish piece still counts as used, so the count can outlast the circuit.
        for (var left = tempTracksUsed; left > 0 && Circuit.getCircuitSize() > 1; left--)
        {
            Profile.GetTrack(LastStockName).num++;
            Circuit.deleteTrack();
        }
        resetTracksRecover();
    }
}
