/*
 * Draws the used cells of the board and the lanes as a single mesh for developers. AddToScene
 * makes the object with its visual switched off. After each frame the component compares the
 * circuit's last piece and its exit with what it drew before, and builds a new mesh only when they
 * differ. AddUsedCells and AddLane write into the same MeshBuilder, and both read the circuit of
 * the shared TracksManager.
 */
namespace Nebrix.Content;

/// <summary>Shows a developer the board's used cells and the three lanes that the AI follows.</summary>
internal sealed class BoardOverlay : Component
{
    private const float PointSize = 2.5f, LineHalfWidth = 0.4f;

    private static readonly Color Used = new(1f, 0f, 0f, 0.3f);
    private static readonly Color[] LaneColors = [new(1f, 1f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f)];
    private static readonly Shader Glass = Shader.Unlit with { IgnoresHaze = true, IsTwoSided = false };

    /// <summary>
    /// It starts as no piece and a zero position, which is also what an empty board gives, so no
    /// work is done before the first piece is laid.
    /// </summary>
    private (Track? Last, Vector3 End) shown;

    private static TracksManager Circuit => TracksManager.Instance;

    public static void AddToScene() => new SceneObject(nameof(BoardOverlay))
        .Add(new MeshVisual { SharedMaterial = new Material(Glass), IsEnabled = false }).Owner.Add<BoardOverlay>();

    protected override void AfterFrame()
    {
        var last = Circuit.getCircuitSize() > 0 ? Circuit.getLastTrack() : null;
        // The exit is compared as well as the piece, so the marks are drawn afresh when the same
        // last piece has moved.
        var now = (last, last?.Exit.Position ?? Vector3.Zero);
        if (now == shown) return;

        shown = now;
        var visual = Get<MeshVisual>();
        // An empty board only hides the visual. The old mesh stays until the next piece brings a
        // new one.
        visual.IsEnabled = last is not null;
        if (last is null) return;

        var marks = new MeshBuilder();
        AddUsedCells(marks, Circuit.tablero);
        // LaneColors is indexed by lane, so it needs a colour for each of numSplines.
        for (var lane = 0; lane < TracksManager.numSplines; lane++) AddLane(marks, lane);
        visual.Mesh = marks.Build();
    }

    private static void AddLane(MeshBuilder marks, int lane)
    {
        for (var i = 0; i < Circuit.getSplineSize(lane); i++)
        {
            var to = Circuit.getSplinePoint(lane, i);
            marks.Box(to, new Vector3(PointSize), LaneColors[lane]);
            // The first point has none before it to be joined to, so it gets only its box.
            if (i == 0) continue;

            var (from, lift) = (Circuit.getSplinePoint(lane, i - 1), Vector3.Up * LineHalfWidth);
            marks.Face(LaneColors[lane], from - lift, from + lift, to + lift, to - lift);
            // The material draws front faces only, so the same upright strip is added again in the
            // opposite order to be seen from behind.
            marks.Face(LaneColors[lane], to - lift, to + lift, from + lift, from - lift);
        }
    }

    private static void AddUsedCells(MeshBuilder marks, Board board)
    {
        var size = new Vector3(board.tile_size, board.tile_up, board.tile_size);
        var cells = from level in Enumerable.Range(0, board.getUpMax(limit: false))
                    from x in Enumerable.Range(0, board.getWidth())
                    from z in Enumerable.Range(0, board.getHeight())
                    select new Vector3(x, board.UnconvertHeightToZeroRange(level), z);
        // The tile's position is its lower corner, while Box is given a middle, hence the half
        // size added.
        foreach (var cell in cells.Where(board.getUsed)) marks.Box(board.getPositionFromTile(cell) + size / 2f, size, Used);
    }
}
