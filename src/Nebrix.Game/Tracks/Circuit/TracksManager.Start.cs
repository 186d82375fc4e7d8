namespace Nebrix.Game;

// The start piece is no copy: it stands in the scene, and the circuit adopts it.
public sealed partial class TracksManager
{
    /// <summary>How far ahead of its origin the point lies that the start piece turns about.</summary>
    public const float StartPivotOffset = 75f;

    private const int StartTrigger = 1;

    public void addSalidaToCircuit(SceneObject start)
    {
        var entry = getTrack(SALIDA_NAME);
        start.Get<Spline>().Share(entry.Paths);
        if (circuit_tracks.Count == 1) deleteSalidaCircuit();
        if (circuit_tracks.Count > 0) return;

        if (addTrackToBoard(entry, start, mark: true, loading: false))
        {
            var piece = new Track(SALIDA_NAME, start, entry.tiles, entry.specialHeight, []);
            piece.setMaterialID(0);
            Append(piece, trim: false);
            TriggersManager.Instance.addTrigger(TriggersManager.TrackKind, SALIDA_NAME, start.Position, start.Rotation,
                shrink: false);
            TriggersManager.Instance.addAutoTrigger(SALIDA_NAME, StartTrigger, force: true);
        }
        updateActualHeight();
    }

    /// <summary>Where the start piece stands on a stored circuit's start tile, turned by its angle from how it stands now.</summary>
    public (Vector3 Position, Quaternion Rotation) StartPose(Vector3 tile, int angle, Quaternion current)
    {
        // The origin lies in the middle of the tile's edge that the road crosses.
        var rotation = Rotations.Snap(Rotations.AboutAxis(Vector3.Up, angle) * current);
        var alongEdge = (int)(rotation * Vector3.Forward).Z != 0 ? Vector3.Right : Vector3.Forward;
        return (tablero.getPositionFromTile(tile) + alongEdge * (tablero.tile_size / 2), rotation);
    }

    /// <summary>Moves the start piece while it is the only piece. It never refuses: callers check first.</summary>
    public void modifySalidaTrack(Vector3 position, Quaternion rotation)
    {
        var start = circuit_tracks[0];
        addTrackToBoard(start, start.obj, mark: false, loading: false);
        start.obj.SetPose(position, rotation);

        for (var lane = 0; lane < numSplines; lane++)
        {
            CircuitSplines[lane].point_list.Clear();
            AddPath(lane, start, Random.Range(0, start.Paths.splines.Count));
        }

        TriggersManager.Instance.getXCheckpoint(0).SetPose(position + start.obj.Forward * trigger_salida_offset, rotation);
        addTrackToBoard(start, start.obj, mark: true, loading: false);
    }

    /// <summary>Lets go of the start piece; its object stays in the scene.</summary>
    public void deleteSalidaCircuit()
    {
        var start = circuit_tracks[0];
        circuit_tracks.RemoveAt(0);
        addTrackToBoard(start, start.obj, mark: false, loading: false);
        ShortenLanes(start);
        TriggersManager.Instance.deleteTrigger(TriggersManager.TriggerTag, StartTrigger);
        updateCircuitState();
    }

    public void closeSalida()
    {
        circuit_tracks[0].obj.Child(PiecePart.RearCap).IsActive = true;
        PieceEnd.EntryOf(circuit_tracks[0]).HideJoints();
    }

    public void openSalida() => circuit_tracks[0].obj.Child(PiecePart.RearCap).IsActive = false;
}
