namespace Nebrix.Game;

// The lanes that the AI follows, each a chain of one path from every piece.
public sealed partial class TracksManager
{
    public const int numSplines = 3;

    private const int NoPath = -1;
    private const float FarthestLanePoint = 1000f;

    /// <summary>How much farther a lane point counts for each unit that it lies above or below the road's plane.</summary>
    private const float OffRoadWeight = 10f;

    private readonly _spline[] CircuitSplines = [new(), new(), new()];
    private readonly int[] lastIndexes = [NoPath, NoPath, NoPath];

    public int GetNumSplines() => numSplines;

    public int getSplineSize(int lane) => CircuitSplines[lane].point_list.Count;

    public Vector3 getSplinePoint(int lane, int index) => CircuitSplines[lane].point_list[index];

    public int getNearSplinePoint(Vector3 position, int lane)
    {
        var points = CircuitSplines[lane].point_list;
        var (nearest, least) = (0, FarthestLanePoint * FarthestLanePoint);
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Vector3.DistanceSquared(position, points[i]);
            if (distance < least) (nearest, least) = (i, distance);
        }
        return nearest;
    }

    /// <summary>
    /// The lane point nearest to a ship on a road whose plane is square to <paramref name="up"/>. A lane across a wide road
    /// can lie farther aside than another road passing above or below it, so a point off the plane counts as farther.
    /// </summary>
    public (int Index, Vector3 Point) getNearSplinePointPos(Vector3 position, Vector3 up, int lane)
    {
        var points = CircuitSplines[lane].point_list;
        var (nearest, least) = (0, FarthestLanePoint * FarthestLanePoint);
        for (var i = 0; i < points.Count; i++)
        {
            var offset = points[i] - position;
            var across = Vector3.Dot(offset, up);
            var distance = offset.LengthSquared() + (OffRoadWeight * OffRoadWeight - 1f) * across * across;
            if (distance < least) (nearest, least) = (i, distance);
        }
        return (nearest, points[nearest]);
    }

    /// <param name="trim">Drops each lane's last point, which the piece's first point repeats.</param>
    private void ExtendLanes(Track piece, bool trim)
    {
        for (var lane = 0; lane < numSplines; lane++)
        {
            if (trim) CircuitSplines[lane].point_list.RemoveAt(getSplineSize(lane) - 1);
            AddPath(lane, piece, ChoosePath(lane, piece));
        }
    }

    private int ChoosePath(int lane, Track piece)
    {
        var (paths, path) = (piece.Paths, lastIndexes[lane]);
        if (paths.splines.Count == 1)
        {
            lastIndexes[lane] = NoPath;
            return 0;
        }

        var mustDraw = path == NoPath || path >= paths.splines.Count;
        if (piece.trapID == TrapType.MissingFloor && (mustDraw || paths.isGroundSpline(path))) path = paths.GetIndexNoGround();
        else if (mustDraw) path = Random.Range(0, paths.splines.Count);
        return lastIndexes[lane] = path;
    }

    private void AddPath(int lane, Track piece, int path) =>
        CircuitSplines[lane].point_list.AddRange(piece.Paths.splines[path].point_list.Select(piece.obj.PointToWorld));

    private void ShortenLanes(Track removed)
    {
        var count = removed.Paths.splines[0].point_list.Count - (circuit_tracks.Count > 0 ? 1 : 0);
        foreach (var lane in CircuitSplines) lane.point_list.RemoveRange(lane.point_list.Count - count, count);
    }
}
