/*
 * Keeps the list of placed pieces in step with the board's cells, the AI lanes, the triggers, the
 * circuit state and the open-end cap. The start piece has to be adopted first, since
 * addTrackToCircuit attaches each new piece to the exit of the last one. Pieces are added and
 * removed only at the end of the list, and RemoveLast undoes what Place and Append did. The object
 * outlives scene changes, so the circuit stays until clearCircuitTracks is called.
 */
namespace Nebrix.Game;

/// <summary>Owns the circuit that is being raced or edited, and the catalogue of pieces that it is made from.</summary>
public sealed partial class TracksManager : Component
{
    public const string META_NAME = "t_r_l4_meta";
    public const string SALIDA_NAME = "t_r_l6_salida";
    public const string EXT_CHECKPOINT_NAME = "ex_checkpoint";

    /// <summary>The most pieces that a player's circuit may hold, the start piece included.</summary>
    public const int maxNumTracks = 100;

    public const float trigger_salida_offset = 120f;
    public const float trigger_meta_offset = 75f;

    private const float ClosingDistance = 1f;

    /// <summary>In driving order; the first is the start piece.</summary>
    public readonly List<Track> circuit_tracks = [];

    public readonly Board tablero = new(40, 40, 7, 50);

    private int actual_h;
    /// <summary>
    /// Index of the current piece in circuit_tracks; adding or deleting a piece moves it to the
    /// last one.
    /// </summary>
    private int actual_track;
    private sbyte circuit_state = CircuitState.None;

    public static TracksManager Instance => World.Current.SingleOrCreate<TracksManager>();

    private static bool IsRestricted => SceneManager.Instance.WithRestrictions();

    /// <summary>
    /// Without restrictions there is no limit. With them, the start piece and 99 others fill the
    /// circuit.
    /// </summary>
    private bool IsFull => IsRestricted && circuit_tracks.Count >= maxNumTracks;

    public int getCircuitSize() => circuit_tracks.Count;

    public Track getCircuitTrack(int index) => circuit_tracks[index];

    public List<Track> getCircuitTracks() => circuit_tracks;

    public Track getLastTrack() => circuit_tracks[^1];

    public sbyte getCircuitState() => circuit_state;

    public bool isOpen() => circuit_state == CircuitState.Open;

    public bool isClosed() => circuit_state == CircuitState.Closed;

    public bool isUnder() => circuit_state == CircuitState.UnderConstruction;

    public bool isDownloaded() => circuit_state == CircuitState.Downloaded;

    public bool isScaned() => circuit_state == CircuitState.Scanned;

    public sbyte getUnderConstruction() => CircuitState.UnderConstruction;

    /// <summary>Places a piece at the exit of the last one. False when the rules for players' circuits refuse it.</summary>
    /// <param name="loading">A stored circuit is being rebuilt, so pieces may share cells and leave the usable levels.</param>
    public bool addTrackToCircuit(string name, bool loading, string? trap = null)
    {
        if (IsFull) return false;

        var entry = getTrack(name);
        // The board call must stay on the left: it marks the cells even when restrictions are off
        // and the result no longer matters. If it refuses then, the piece is still placed, but
        // with no cells marked.
        var isPlaced = addTrackToBoard(entry, getLastTrack().Exit, mark: true, loading) || !IsRestricted;
        if (isPlaced) Place(entry, string.IsNullOrEmpty(trap) ? TrapType.None : TextForms.ParseInt(trap));

        actual_track = circuit_tracks.Count - 1;
        updateActualHeight();
        updateTapa();
        return isPlaced;
    }

    /// <summary>Removes the last piece, but never the start piece.</summary>
    public void deleteTrack()
    {
        // The trap and fence removal in RemoveLast acts on the current piece, so the last one must
        // be selected first. The cap is not refreshed here; updateTapa does that.
        actual_track = circuit_tracks.Count - 1;
        if (circuit_tracks.Count > 1) RemoveLast();
        updateActualHeight();
        updateCircuitState();
    }

    public void clearCircuitTracks()
    {
        while (circuit_tracks.Count > 1) deleteTrack();
        // deleteTrack stops at the start piece, which belongs to the scene and is released without
        // being destroyed.
        if (circuit_tracks.Count == 1) deleteSalidaCircuit();
        actual_track = 0;
        foreach (var leftover in Owner.Children) leftover.Destroy();
    }

    public void updateCircuitState()
    {
        if (circuit_tracks.Count == 0)
        {
            circuit_state = CircuitState.None;
            return;
        }

        var last = getLastTrack();
        // The circuit is closed when the last exit lies less than one unit from the start piece's
        // origin. The finish piece is tested before this, so it gives Open wherever it stands.
        var meetsStart = Vector3.Distance(last.Exit.Position, circuit_tracks[0].obj.Position) < ClosingDistance;
        circuit_state = last.name == META_NAME ? CircuitState.Open
            : meetsStart ? CircuitState.Closed
            : CircuitState.UnderConstruction;
        if (isClosed()) openSalida();
        else closeSalida();
    }

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.KeepAcrossScenes();
    }

    private void Place(Track entry, int trap)
    {
        // Read before Append, after which getLastTrack would return the new piece itself.
        var previous = getLastTrack();
        var anchor = previous.Exit;
        var copy = entry.obj.Copy(anchor.Position, anchor.Rotation, Owner);

        // The AI and the editor read a piece's place in the circuit back from its name.
        copy.Name += $"_{circuit_tracks.Count}";
        // The trap is set before Append, because the choice of lanes avoids ground paths over a
        // missing floor. The paths must be shared by then too, as the lanes are built from them.
        var piece = new Track(entry.name, copy, entry.tiles, entry.specialHeight, entry.exCheck) { trapID = trap };
        piece.Paths.Share(entry.Paths);
        piece.setMaterialID(0);

        Append(piece, trim: true);
        if (piece.name == META_NAME) AddFinishTrigger(piece);
        else AddTriggers(piece, (previous.obj.FindChild(PiecePart.Respawn) ?? anchor).Position);
    }

    private void Append(Track piece, bool trim)
    {
        circuit_tracks.Add(piece);
        // Trimming drops the point that the new piece repeats; the start piece has none before it,
        // so it passes false. The state comes last because it reads the new last piece.
        ExtendLanes(piece, trim);
        updateCircuitState();
    }

    private void AddTriggers(Track piece, Vector3 position)
    {
        var triggers = TriggersManager.Instance;
        triggers.addTrigger(TriggersManager.TrackKind, piece.name, position, piece.obj.Rotation, shrink: false);
        // The piece is already in the list, so the first one after the start gets number 2,
        // following the start's own 1.
        triggers.addAutoTrigger(piece.name, circuit_tracks.Count, force: false);
        foreach (var anchor in piece.exCheck.Select(piece.obj.Child))
            triggers.addTrigger(TriggersManager.TrackKind, piece.name, anchor.Position, anchor.Rotation,
                piece.name.Contains("loop"));
    }

    private static void AddFinishTrigger(Track finish)
    {
        var triggers = TriggersManager.Instance;
        var position = finish.obj.Position + finish.obj.Forward * trigger_meta_offset;
        triggers.addTrigger(TriggersManager.TrackKind, finish.name, position, finish.obj.Rotation, shrink: false);
        // The finish takes over from the last automatic checkpoint, which RemoveLast restores when
        // the finish piece is removed.
        triggers.deleteLastAutoCheckpoint();
        triggers.addAutoTrigger(finish.name, triggers.GetNumTriggers(), force: true);
    }

    private void RemoveLast()
    {
        var piece = getLastTrack();
        AssetsManager.Instance.addAssetActualTrack(piece.trapID, create: false);
        FenceManager.Instance.addFenceActualTrack(piece.fenceID, create: false);

        circuit_tracks.RemoveAt(circuit_tracks.Count - 1);
        // The piece stands where its anchor was, so its own object yields the same cells that were
        // marked. This has to happen before the object is destroyed.
        addTrackToBoard(piece, piece.obj, mark: false, loading: false);
        // Needs the piece to be off the list already: while others remain, it takes one point
        // fewer than the path holds. A path of 10 points added a net 9, so 9 are removed.
        ShortenLanes(piece);
        piece.obj.Destroy();

        var triggers = TriggersManager.Instance;
        // Runs once more than there are extra checkpoints, for the piece's main trigger: two
        // checkpoints mean three deletions. The count is read afresh each time, so the highest
        // number goes first.
        for (var i = 0; i <= piece.exCheck.Count; i++)
            triggers.deleteTrigger(TriggersManager.TriggerTag, triggers.GetNumTriggers());

        actual_track = circuit_tracks.Count - 1;
        if (piece.name == META_NAME) triggers.restoreAutoTriggerDeletedByMeta(circuit_tracks.Count);
    }
}
