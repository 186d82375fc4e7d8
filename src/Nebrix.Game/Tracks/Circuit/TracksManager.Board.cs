namespace Nebrix.Game;

// Which cells a piece takes, and whether it may.
public sealed partial class TracksManager
{
    public Board getBoard() => tablero;

    public Vector3 getBoardCenterPosition() => tablero.getCenterPosition();

    /// <summary>The level at the open end of the circuit.</summary>
    public int getActualHeight() => actual_h;

    public void setActualHeight(int level) => actual_h = level;

    public void updateActualHeight() => actual_h = circuit_tracks.Count == 0 ? 0 : (int)CellAhead(getLastTrack().Exit).Y;

    /// <summary>
    /// Marks or frees the cells of a piece that stands on the anchor. False, with nothing changed, when refused.
    /// </summary>
    public bool addTrackToBoard(Track piece, SceneObject anchor, bool mark, bool loading)
    {
        var cells = CellsOf(piece, anchor);
        if (mark && !loading ? !Fits(piece, anchor, cells) : !cells.TrueForAll(tablero.Contains)) return false;

        foreach (var cell in cells) tablero.setUsed(cell, mark);
        EnvironmentsManager.Instance.validateExtAssets();
        return true;
    }

    /// <summary>
    /// The first piece of a stored circuit that a race could not lay, or -1. The pieces are laid out on paper, from the start
    /// tile on, as <see cref="addTrackToCircuit"/> rebuilds them: each must keep its cells on the field, and a player's
    /// circuit holds at most <see cref="maxNumTracks"/> pieces.
    /// </summary>
    public int FirstMisfit(Vector3 startTile, int startAngle, IReadOnlyList<string> pieces)
    {
        var (position, rotation) = StartPose(startTile, startAngle, Quaternion.Identity);
        Pass(getTrack(SALIDA_NAME));
        for (var index = 0; index < pieces.Count; index++)
        {
            if (index + 1 >= maxNumTracks) return index;

            var entry = getTrack(pieces[index]);
            var entryCell = CellBeside(position, rotation, 1f);
            if (!entry.tiles.TrueForAll(tile => tablero.Contains(Vector3.Round(entryCell + rotation * tile)))) return index;
            Pass(entry);
        }
        return -1;

        void Pass(Track piece) =>
            (position, rotation) = (position + rotation * piece.Exit.LocalPosition, rotation * piece.Exit.LocalRotation);
    }

    /// <summary>Whether the piece, in the variant that would be placed, may follow the anchor.</summary>
    public bool isValidTrackonBoard(Track piece, SceneObject anchor)
    {
        if (!IsRestricted) return true;
        if (IsFull || isOpen() || isClosed()) return false;

        var variant = getTrack(GetPrevSustitutionName(piece.obj).Variant);
        return Fits(variant, anchor, CellsOf(variant, anchor));
    }

    private bool Fits(Track piece, SceneObject anchor, List<Vector3> cells) =>
        IsUsable(CellAhead(anchor)) && IsUsable(ExitCell(piece, anchor)) && cells.TrueForAll(tablero.IsFree);

    private bool IsUsable(Vector3 cell) => tablero.Contains(cell) && MathF.Abs(cell.Y) <= tablero.getUpMin(limit: true);

    private List<Vector3> CellsOf(Track piece, SceneObject anchor)
    {
        var entryCell = CellAhead(anchor);
        return piece.tiles.ConvertAll(tile => Board.Offset(entryCell, anchor, tile));
    }

    private Vector3 CellAhead(SceneObject anchor) => CellBeside(anchor.Position, anchor.Rotation, 1f);

    private Vector3 ExitCell(Track piece, SceneObject anchor) => CellBeside(
        anchor.Position + anchor.Rotation * piece.Exit.LocalPosition, anchor.Rotation * piece.Exit.LocalRotation, -1f);

    /// <summary>The cell just ahead of (1) or behind (-1) a point on a tile's edge.</summary>
    private Vector3 CellBeside(Vector3 point, Quaternion heading, float side) =>
        tablero.getTilexyz(point + heading * new Vector3(0f, tablero.tile_up / 2f, side * tablero.tile_size / 2f));
}
