using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Lays a circuit out on the board the way every runner's game will, step for step in single precision, so that the
/// server refuses exactly the circuits that a game would stop building: those with a piece that reaches off the field.
/// </summary>
internal static class CircuitLayout
{
    private const float Tile = 50f, Level = 25f, BaseHeight = 50f;
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float SnapDistance = 1e-6f;
    private const float HalfRoot2 = 0.70710678f;
    private const float ClosingDistance = 1f;
    private const int TooNearTheFinish = 2;

    /// <summary>The number of the first piece after the start piece that leaves the field, or none.</summary>
    public static int? FirstPieceOffTheField(Catalogue catalogue, Vector3 startTile, int startAngle, IEnumerable<string> pieces)
    {
        foreach (var (index, (piece, anchor, _)) in Placements(catalogue, startTile, startAngle, pieces).Index())
        {
            foreach (var cell in CellsOf(piece, anchor))
                if (cell.X < 0 || cell.X >= catalogue.Width || cell.Z < 0 || cell.Z >= catalogue.Rows) return index + 1;
        }
        return null;
    }

    /// <summary>
    /// The triggers that the game puts along a circuit, in their order, and the gates among them, which time the race: the
    /// start's ahead of the start piece, one where each piece begins and the extra ones that some pieces add, a gate on every
    /// few pieces, and the finish's ahead of the finish piece, whose gate takes the place of one just before it. Each trigger
    /// is turned as the piece that lays it, and has the box of that piece, its top fitted under the roads above it as the
    /// game fits it. The circuit's surfaces are laid with the pieces, with each piece's trap and fence as
    /// <paramref name="dressing"/> gives them (none and the rail when it says nothing).
    /// </summary>
    public static Course CourseOf(Catalogue catalogue, Vector3 startTile, int startAngle, IReadOnlyList<string> pieces,
        IReadOnlyList<(int Trap, int Fence)>? dressing = null)
    {
        var rules = catalogue.Gates;
        var start = Start(startTile, startAngle);
        var triggers = new List<CourseTrigger>
        {
            new(start.Position + start.Forward * rules.StartAhead, start.Basis, catalogue.Boxes[Catalogue.StartPiece]),
        };
        var layers = new List<(string Piece, bool IsExtra)> { (Catalogue.StartPiece, false) };
        var gates = new List<int> { 0 };
        var laid = new List<(string Piece, Pose Placed, int Trap, int Fence)> { (Catalogue.StartPiece, start, catalogue.Traps.First, catalogue.Fences.First) };
        var (previous, previousName, count) = (start, Catalogue.StartPiece, 1);
        var exit = start.Child(catalogue.Pieces[Catalogue.StartPiece]).Position;
        foreach (var (index, (piece, _, placed)) in Placements(catalogue, startTile, startAngle, pieces).Index())
        {
            count++;
            var box = catalogue.Boxes[piece.Name];
            if (piece.Name == rules.FinishPiece)
            {
                triggers.Add(new(placed.Position + placed.Forward * rules.FinishAhead, placed.Basis, box));
                layers.Add((piece.Name, false));
                if (count % rules.Every != 0 && triggers.Count % rules.Every <= TooNearTheFinish && gates.Count > 1) gates.RemoveAt(gates.Count - 1);
                gates.Add(triggers.Count - 1);
            }
            else
            {
                triggers.Add(new(previous.PointToWorld(catalogue.Triggers[previousName][0]), placed.Basis, box));
                layers.Add((piece.Name, false));
                if (count % rules.Every == 0) gates.Add(triggers.Count - 1);
                foreach (var (point, turn) in catalogue.Triggers[piece.Name].Skip(1).Zip(catalogue.Turns[piece.Name]))
                {
                    triggers.Add(new CourseTrigger(placed.PointToWorld(point), Basis(Snap(placed.Rotation * turn)), box));
                    layers.Add((piece.Name, true));
                }
            }
            var (trap, fence) = dressing is not null && index < dressing.Count
                ? dressing[index]
                : (catalogue.Traps.First, catalogue.Fences.First);
            laid.Add((piece.Name, placed, trap, piece.Name == rules.FinishPiece ? catalogue.Fences.First : fence));
            (previous, previousName) = (placed, piece.Name);
            exit = placed.Child(piece).Position;
        }
        var isClosed = previousName != rules.FinishPiece && Vector3.Distance(exit, start.Position) < ClosingDistance;
        var surfaces = SurfacesOf(catalogue, laid, isClosed);
        var fitted = triggers.Select((trigger, index) => Fitted(trigger, layers[index], catalogue.Fitting, surfaces));
        return new Course([.. fitted], [.. gates], isClosed) { Surfaces = surfaces };
    }

    /// <summary>
    /// Every piece's surfaces where the piece stands: its floor unless a missing-floor trap takes it, its fence walls unless
    /// its fence is none (the start's is never changed, the finish's is always the rail), the start's rear wall while the
    /// circuit is open.
    /// </summary>
    private static RoadSurfaces SurfacesOf(Catalogue catalogue, List<(string Piece, Pose Placed, int Trap, int Fence)> laid,
        bool isClosed)
    {
        var surfaces = new List<LaidSurface>();
        var strips = new List<LaidStrip>();
        foreach (var (piece, placed, trap, fence) in laid)
        {
            var (isLoop, pulls) = (catalogue.Fitting.Loops.Contains(piece), catalogue.Flight?.Pull.Pieces.Contains(piece) == true);
            // Every trap but the missing floor stands on the road.
            var trapped = trap != catalogue.Traps.First && trap != catalogue.Traps.Last;
            foreach (var surface in catalogue.Surfaces.GetValueOrDefault(piece, []))
            {
                var isThere = surface.Part switch
                {
                    PiecePart.Floor => trap != catalogue.Traps.Last,
                    PiecePart.Fence => fence != catalogue.Fences.Last,
                    PiecePart.Rear => !isClosed,
                    _ => true,
                };
                if (isThere) surfaces.Add(new LaidSurface(surface, placed.Matrix, isLoop, pulls, trapped));
            }
            foreach (var strip in catalogue.TurboStrips.GetValueOrDefault(piece, []))
            {
                strips.Add(new LaidStrip(placed.PointToWorld(strip.Middle), Basis(Snap(placed.Rotation * strip.Turn)),
                    strip.Size / 2f));
            }
        }
        return new RoadSurfaces(surfaces, strips);
    }

    /// <summary>
    /// The game shrinks the extra triggers of a loop, then fits the top of every trigger of the pieces that it fits under
    /// the nearest road or fence that its rays meet going up from the corners and the middle of its foot and from a comb
    /// across it, halving the top under a loop; the fitted box then stands on the trigger's foot.
    /// </summary>
    private static CourseTrigger Fitted(CourseTrigger trigger, (string Piece, bool IsExtra) layer, TriggerFitting fitting,
        RoadSurfaces surfaces)
    {
        var box = trigger.Box;
        if (layer.IsExtra && fitting.Loops.Contains(layer.Piece))
        {
            var (middle, half) = ((box.Bottom + box.Top) / 2f, (box.Top - box.Bottom) * fitting.Shrink / 2f);
            box = box with { Bottom = middle - half, Top = middle + half };
        }
        if (!fitting.Fitted.Contains(layer.Piece)) return trigger with { Box = box };

        var (height, isUnderLoop) = (box.Top - box.Bottom, false);
        foreach (var (across, along, lift) in Probes(fitting))
        {
            var origin = trigger.Position + trigger.Right * (across * box.Width / 2f) + trigger.Forward * (along * box.Depth / 2f)
                + trigger.Up * lift;
            if (surfaces.Hit(origin, trigger.Up, fitting.RayLength) is not var (distance, kind, isLoop, _)) continue;

            var headroom = distance + lift - fitting.RayLift;
            if (kind is SurfaceKind.Road or SurfaceKind.Fence && headroom < height) (height, isUnderLoop) = (headroom, isLoop);
        }
        return trigger with { Box = box with { Bottom = 0f, Top = isUnderLoop ? height / 2f : height } };
    }

    /// <summary>The rays' feet as shares of the box's half width and half depth, and how far above the foot each starts.</summary>
    private static IEnumerable<(float Across, float Along, float Lift)> Probes(TriggerFitting fitting)
    {
        foreach (var (across, along) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f), (0f, 0f) })
            yield return (across, along, fitting.RayLift);
        for (var tooth = 1; tooth <= fitting.CombTeeth; tooth++)
            yield return (2f * tooth / (fitting.CombTeeth + 1) - 1f, 0f, fitting.CombLift);
    }

    private static IEnumerable<Vector3> CellsOf(PieceShape piece, Pose anchor)
    {
        var entry = TileOf(anchor.Position + Vector3.TransformNormal(new Vector3(0f, Level / 2f, Tile / 2f), anchor.Basis));
        return piece.Tiles.Select(tile => Vector3.Round(entry + Vector3.TransformNormal(tile, anchor.Basis)));
    }

    /// <summary>Each piece after the start piece, with the exit of the one before, on which it stands, and where it stands.</summary>
    private static IEnumerable<(PieceShape Piece, Pose Anchor, Pose Placed)> Placements(
        Catalogue catalogue, Vector3 startTile, int startAngle, IEnumerable<string> pieces)
    {
        var anchor = Start(startTile, startAngle).Child(catalogue.Pieces[Catalogue.StartPiece]);
        foreach (var name in pieces)
        {
            // Each piece is copied onto the exit of the one before, under the circuit's unturned object at the origin.
            var piece = catalogue.Pieces[name];
            var copied = Pose.Identity.Child(anchor.Position, Settled(Quaternion.Conjugate(Quaternion.Identity) * anchor.Rotation));
            yield return (piece, anchor, copied);
            anchor = copied.Child(piece);
        }
    }

    /// <summary>The start piece turns about its tile's edge, which the road crosses.</summary>
    private static Pose Start(Vector3 tile, int angle)
    {
        var turn = Snap(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * DegreesToRadians));
        var rotation = Snap(turn * Quaternion.Identity);
        var alongEdge = (int)Vector3.TransformNormal(Vector3.UnitZ, Basis(rotation)).Z != 0 ? Vector3.UnitX : Vector3.UnitZ;
        var position = new Vector3(tile.X * Tile, tile.Y * Level + BaseHeight, tile.Z * Tile) + alongEdge * (Tile / 2f);
        return Pose.Root(position, Settled(rotation));
    }

    // Columns truncate toward zero while rows and levels floor, as the game's board does.
    private static Vector3 TileOf(Vector3 position) => new(
        (int)MathF.Floor(position.X) / (int)Tile, MathF.Floor((position.Y - BaseHeight) / Level), MathF.Floor(position.Z / Tile));

    /// <summary>What an object keeps when it is turned from unturned.</summary>
    private static Quaternion Settled(Quaternion rotation) =>
        rotation == Quaternion.Identity ? Quaternion.Identity : Snap(Quaternion.Normalize(rotation));

    /// <summary>Removes the drift from a rotation that is made of quarter turns; leaves any other alone.</summary>
    private static Quaternion Snap(Quaternion q) =>
        SnapPart(q.W, out var w) && SnapPart(q.Y, out var y) && SnapPart(q.X, out var x) && SnapPart(q.Z, out var z)
            ? new Quaternion(x, y, z, w)
            : q;

    private static bool SnapPart(float value, out float snapped)
    {
        var size = MathF.Abs(value);
        var nearest = size < 0.25f ? 0f : size < 0.6f ? 0.5f : size < 0.85f ? HalfRoot2 : 1f;
        snapped = nearest == 0f ? 0f : MathF.CopySign(nearest, value);
        return MathF.Abs(size - nearest) < SnapDistance;
    }

    /// <summary>The rotation as rows of right, up and forward, with quarter turns made exact.</summary>
    private static Matrix4x4 Basis(Quaternion q)
    {
        var basis = Matrix4x4.CreateFromQuaternion(q);
        if (MathF.Abs(q.W) != HalfRoot2 && MathF.Abs(q.X) != HalfRoot2 && MathF.Abs(q.Y) != HalfRoot2) return basis;

        for (var row = 0; row < 3; row++)
        {
            var whole = Vector4.Round(basis[row]);
            if (Vector4.Distance(whole, basis[row]) < SnapDistance) basis[row] = whole + Vector4.Zero;
        }
        return basis;
    }

    /// <summary>Where an object stands in the world, worked out from its parent's as the game works it out.</summary>
    private readonly record struct Pose(Matrix4x4 Matrix, Quaternion Rotation, Matrix4x4 Basis)
    {
        public static Pose Identity { get; } = new(Matrix4x4.Identity, Quaternion.Identity, Matrix4x4.Identity);

        public Vector3 Position => Matrix.Translation;

        public Vector3 Forward => Vector3.TransformNormal(Vector3.UnitZ, Matrix);

        public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, Matrix);

        public static Pose Root(Vector3 position, Quaternion rotation)
        {
            var basis = CircuitLayout.Basis(rotation);
            var matrix = basis;
            matrix.Translation = position;
            return new Pose(matrix, rotation, basis);
        }

        /// <summary>The exit of a piece that stands here.</summary>
        public Pose Child(PieceShape piece) => Child(piece.ExitPosition, piece.ExitRotation);

        public Pose Child(Vector3 position, Quaternion rotation)
        {
            var matrix = CircuitLayout.Basis(rotation);
            matrix.Translation = position;
            matrix *= Matrix;
            if (rotation.IsIdentity) return new Pose(matrix, Rotation, Basis);

            var world = Snap(Rotation * rotation);
            return new Pose(matrix, world, CircuitLayout.Basis(world));
        }
    }
}
