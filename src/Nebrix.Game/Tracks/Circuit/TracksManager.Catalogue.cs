/*
 * Registers pieces by name and builds each template once, on the first getTrack. LoadEntry gives
 * the template its driving paths and colliders, and the resulting Track is the shared entry that
 * placed pieces are copied from.
 */
namespace Nebrix.Game;

// The catalogue. A piece's template is only built when the piece is first asked for, which keeps start-up quick.
public sealed partial class TracksManager
{
    private const float LevelEndTolerance = 5f;

    private readonly OrderedDictionary<string, Lazy<Track>> tracks = [];

    public void createTrack(string name, List<_spline> paths, List<Vector3> tiles)
    {
        tracks[name] = new Lazy<Track>(() => LoadEntry(name, paths, tiles));
        UserInfoManager.Instance.UpdateTrack(name, false, 0);
        NewUnlockManager.Instance.loadTrack(name);
    }

    public bool HasTrack(string name) => tracks.ContainsKey(name);

    /// <summary>
    /// An unregistered name throws, so check HasTrack first when the name may be unknown.
    /// </summary>
    public Track getTrack(string name) => tracks[name].Value;

    public int getNumTotalTracks() => tracks.Count;

    public string? getTrackNum(int index) => index < tracks.Count ? tracks.GetAt(index).Key : null;

    private static Track LoadEntry(string name, List<_spline> paths, List<Vector3> tiles)
    {
        var template = Template.Load(name);
        var spline = template.Find<Spline>() ?? template.Add<Spline>();
        // Cleared first, so that paths already on the template do not shift the indexes of the
        // ones added here.
        spline.ClearSplines();
        paths.ForEach(spline.AddSpline);

        EnsureCollider(template);
        EnsureCollider(template.Child(PiecePart.Rail));

        // Kept as child indexes, not objects, so that they can be looked up again on each placed
        // copy.
        var checkpoints = Enumerable.Range(0, template.Children.Count)
            .Where(index => template.Child(index).Name.StartsWith(EXT_CHECKPOINT_NAME, StringComparison.Ordinal));
        // Strict: a height difference of 4 counts as level, 5 does not.
        var endsLevel = MathF.Abs(template.Position.Y - template.Child(PiecePart.Exit).Position.Y) < LevelEndTolerance;
        return new Track(name, template, tiles, endsLevel, [.. checkpoints]);
    }

    private static void EnsureCollider(SceneObject part)
    {
        if (part.Find<MeshCollider>() is null) part.Add(new MeshCollider { Mesh = part.Find<MeshVisual>()?.Mesh });
    }
}
