namespace Nebrix.Game;

/// <summary>The player's twenty circuits. Positions count from 1, indexes from 0.</summary>
public sealed class CircuitSlotManager : Component
{
    public const int numSlots = 20;

    /// <summary>As a position, stands for the selected slot.</summary>
    public const int Selected = -1;

    public readonly CircuitSlot?[] circuits = new CircuitSlot?[numSlots];
    public int slotSelected;

    /// <summary>The next race is on the selected slot.</summary>
    public bool b;

    public static CircuitSlotManager Instance => World.Current.SingleOrCreate<CircuitSlotManager>();

    public static bool isSameTracks(CircuitSlot first, CircuitSlot second) =>
        first.posMeta == second.posMeta && first.enviromentID == second.enviromentID
        && first.environmentAssetID == second.environmentAssetID && first.tracksData.SequenceEqual(second.tracksData);

    public CircuitSlot? getCircuitSlot(int position) => circuits.ElementAtOrDefault(Resolve(position) - 1);

    public void addCircuitSlot(int position, CircuitSlot? slot) => setSlot(position, slot);

    public void setSlot(int position, CircuitSlot? slot) => circuits[Resolve(position) - 1] = slot;

    public int getSlotSelected() => slotSelected;

    /// <param name="onlySet">Leaves the source of the next race as it is.</param>
    public void setSlotSelected(int slot, bool onlySet = false)
    {
        slotSelected = slot;
        if (onlySet) return;

        (b, LevelsManager.Instance.b, OnlineSlotManager.Instance.b) = (true, false, false);
        SceneManager.Instance.withRestrictions = true;
    }

    /// <summary>Fills the selected slot, if it is free. Its file is first written by the editor.</summary>
    public void createNewSlot(string creatorName, string circuitName)
    {
        circuits[slotSelected - 1] ??= new CircuitSlot
        {
            name = slotSelected.ToText(),
            circuit_name = circuitName,
            creator_name = creatorName,
            date = CircuitSlot.Today,
            bestTimes = CircuitSlot.BlankTimes(),
            slotState = CircuitState.UnderConstruction,
            enviromentID = EnvironmentsManager.None,
        };
        ResetRecoverablePieces();
    }

    public void deleteCircuitSlot(int position)
    {
        if (!TryDelete(Utilities.SlotFilePath(Resolve(position)))) return;
        deleteGhost(position);
        setSlot(position, null);
    }

    public void deleteGhost(int position) => TryDelete(GhostPath(position));

    public bool HasGhost(int position) => File.Exists(GhostPath(position));

    /// <summary>The index of the first free slot, or -1.</summary>
    public int getEmptySlot() => Array.IndexOf(circuits, null);

    public int getCircuitSlotsSize() => numSlots;

    public bool ExistCircuitWithName(string name) => circuits.Any(slot => slot?.circuit_name == name);

    /// <summary>The index of the first slot that holds the same circuit, or -1.</summary>
    public int findSlotandMerge(CircuitSlot circuit) =>
        Array.FindIndex(circuits, slot => slot is not null && isSameTracks(slot, circuit));

    public CircuitSlot mergeSlots(CircuitSlot circuit, int index)
    {
        foreach (var time in circuits[index]!.bestTimes.ToArray()) circuit.addBestTime(time);
        return circuit;
    }

    /// <summary>Writes the record's slot file. False, with the old file kept, when the disk refuses.</summary>
    public bool CreateXMLCircuitSlot(CircuitSlot slot)
    {
        try
        {
            AtomicFile.WriteText(Utilities.SlotFilePath(TextForms.ParseInt(slot.name)),
                Utilities.Encrypt(CircuitXml.Write(slot)));
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"Slot {slot.name} could not be saved: {exception.Message}");
            return false;
        }
    }

    /// <summary>Puts the league circuit in view into a slot, in place of whatever it held.</summary>
    public void ReplaceSlotByDownloaded(int position)
    {
        var downloaded = OnlineSlotManager.Instance.getCircuitSlot(Selected);
        if ((downloaded is null ? "none is in view" : CircuitCheck.ProblemOfBuilding(downloaded)) is { } problem)
            Log.Error($"The league circuit cannot be stored: {problem}.");
        else
            Replace(position,
                new CircuitSlot(downloaded!) { name = Resolve(position).ToText(), slotState = CircuitState.Downloaded });
        SceneManager.Instance.backScene();
    }

    /// <summary>The editor's save, without the save of the profile.</summary>
    public void SaveDownloadedCircuit()
    {
        if (!World.Scenes.Get(TrackXMLCreator.ObjectName).Get<TrackXMLCreator>().CreateXML(update: true)) return;

        var editor = World.Single<EditorManager>()!;
        editor.executeSaveAnimation();
        editor.activateSaveMenu(false);
        deleteGhost(Selected);
        if (TracksManager.Instance.isOpen() || TracksManager.Instance.isClosed()) ResetRecoverablePieces();
        if (editor.wantExit) SceneManager.Instance.changeScene("SlotView");
    }

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.KeepAcrossScenes();
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"{path} could not be deleted: {exception.Message}");
            return false;
        }
    }

    private void Replace(int position, CircuitSlot slot)
    {
        if (!CreateXMLCircuitSlot(slot)) return;
        deleteGhost(position);
        setSlot(position, slot);
    }

    private string GhostPath(int position) => Utilities.GhostFilePath($"{Resolve(position)}User");

    private int Resolve(int position) => position == Selected ? slotSelected : position;

    private void ResetRecoverablePieces() => UserInfoManager.Instance.ResetTracksBack((slotSelected - 1).ToText());
}
