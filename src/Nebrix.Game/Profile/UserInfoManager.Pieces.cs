namespace Nebrix.Game;

// Track pieces, and the counts of those that may still go back into the stock.
public sealed partial class UserInfoManager
{
    private const string TracksBackKey = "TracksBack";
    private const int PiecesForAchievement = 20;

    /// <summary>For each slot, how many pieces at the end of its circuit are recoverable. They live in the settings.</summary>
    public readonly Dictionary<string, int> tracksBackInfo = Numbers(SlotCount).ToDictionary(slot => slot, _ => 0);

    public TracksInfoClass GetTrack(string id) => tracksInfo[id];

    public int GetNumTracksUnlocked() => tracksInfo.Values.Count(piece => piece.avaliable);

    public void UpdateTrack(string id, bool avaliable, int num)
    {
        if (!tracksInfo.TryGetValue(id, out var piece))
        {
            tracksInfo.Add(id, piece = new TracksInfoClass { id = id });
            Badges.loadTrack(id);
        }
        else if (avaliable && !piece.avaliable)
        {
            Badges.unlockTrack(id);
        }
        (piece.avaliable, piece.num) = (avaliable || statsInfo.infiniteEditor, num);
        MarkChanged();
    }

    public void UpdateTrackAvaliable(string id, bool avaliable)
    {
        MarkChanged();
        if (!tracksInfo.TryGetValue(id, out var piece)) return;

        if (avaliable && !piece.avaliable) Badges.unlockTrack(id);
        piece.avaliable = avaliable;
    }

    public void checkUnlockedTracksEditor1()
    {
        if (GetNumTracksUnlocked() >= PiecesForAchievement) Social.UpdateAchievementProgress(Social._UNLOCKEDTRACKSEDITOR_1, 100);
    }

    public int GetTracksBack(string slot) => tracksBackInfo.GetValueOrDefault(slot);

    public void UpdateTracksBack(string slot, bool add) =>
        tracksBackInfo[slot] = Math.Max(tracksBackInfo[slot] + (add ? 1 : -1), 0);

    public void ResetTracksBack(string slot) => tracksBackInfo[slot] = 0;

    /// <summary>Fits a slot's count to the circuit in the editor. A finished circuit keeps its pieces.</summary>
    public void checkTracksBackSlot(string slot)
    {
        var tracks = TracksManager.Instance;
        var recoverable = tracks.isOpen() || tracks.isClosed()
            ? 0
            : Math.Min(tracksBackInfo[slot], tracks.circuit_tracks.Count - 1);
        tracksBackInfo[slot] = Math.Max(recoverable, 0);
    }

    /// <summary>Returns the recoverable pieces of the selected slot, which is about to be deleted, to the stock.</summary>
    public void recoverCircuitTracks()
    {
        var tracks = TracksManager.Instance;
        var slot = (CircuitSlotManager.Instance.slotSelected - 1).ToText();
        foreach (var piece in tracks.circuit_tracks.TakeLast(GetTracksBack(slot)))
            GetTrack(tracks.checkTrackRecoverNum(piece.name)).num++;
        MarkChanged();
    }

    public void loadTracksBack()
    {
        foreach (var slot in Numbers(SlotCount)) tracksBackInfo[slot] = Settings.GetInt(TracksBackKey + slot);
    }

    public void saveTracksBack()
    {
        foreach (var (slot, count) in tracksBackInfo) Settings.SetInt(TracksBackKey + slot, count);
    }
}
