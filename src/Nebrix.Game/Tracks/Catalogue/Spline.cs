namespace Nebrix.Game;

/// <summary>One path across a piece, or one lane along a circuit.</summary>
public sealed class _spline
{
    public List<Vector3> point_list = [];

    /// <summary>The path runs over the floor that trap 5 removes.</summary>
    public bool ground;
}

/// <summary>The paths across a piece, in its own coordinates.</summary>
public sealed class Spline : Component
{
    public List<_spline> splines = [];
    public List<int> nogroundIndxs = [];

    public void AddSpline(_spline path)
    {
        if (splines.Count > 0 && splines[^1].point_list.Count != path.point_list.Count)
            Log.Error($"ERROR: El track {Owner.Name} tiene splines de diferentes tamaños");

        if (!path.ground) nogroundIndxs.Add(splines.Count);
        splines.Add(path);
    }

    /// <summary>Empties both lists, so that no index is left pointing at a path that has gone.</summary>
    public void ClearSplines()
    {
        splines.Clear();
        nogroundIndxs.Clear();
    }

    public List<_spline> GetSplines() => splines;

    public int GetIndexNoGround() => nogroundIndxs.Count == 0 ? 0 : Random.Pick(nogroundIndxs);

    public bool isGroundSpline(int index) => !nogroundIndxs.Contains(index);

    public void Share(Spline source) => (splines, nogroundIndxs) = (source.splines, source.nogroundIndxs);
}
