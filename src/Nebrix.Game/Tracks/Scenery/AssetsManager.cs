namespace Nebrix.Game;

/// <summary>Places what is not a track piece: decorations round the circuit and traps on it.</summary>
public sealed class AssetsManager : Component
{
    /// <summary>What a trap's name is followed by in the name of its template.</summary>
    public const string TrapSuffix = "_e1";

    /// <summary>By trap code, from 1.</summary>
    public static readonly IReadOnlyList<string> trapsNames = ["o_w", "o_c", "o_m", "o_r", PiecePart.RemovableFloor];

    /// <summary>The placed trap objects.</summary>
    public readonly Dictionary<string, SceneObject> assets = [];

    public readonly Dictionary<string, Asset> genericEnvironmentAssets = [];

    /// <summary>The placed decorations, in placing order.</summary>
    public readonly List<SceneObject> environmentAssets = [];

    public static AssetsManager Instance => World.Current.SingleOrCreate<AssetsManager>();

    private static Board Board => TracksManager.Instance.tablero;

    public void addGenericEnvironmentAsset(string name, List<Vector3> tiles) =>
        genericEnvironmentAssets[name] = new Asset(name, tiles);

    public bool HasDecoration(string name) => genericEnvironmentAssets.ContainsKey(name);

    /// <summary>Marks or frees a decoration's cells. False, with nothing changed, when one of them fails.</summary>
    /// <param name="special">Cells may lie above or below the grid.</param>
    public bool addAssetToBoard(SceneObject pose, List<Vector3> tiles, bool mark, bool special)
    {
        var cells = CellsOf(pose, tiles).ToList();
        if (!cells.TrueForAll(cell => (mark ? Board.IsFree(cell) : Board.Contains(cell))
            && (special || Board.HoldsLevelOf(cell))))
            return false;

        foreach (var cell in cells) Board.setUsed(cell, mark);
        return true;
    }

    public bool isValidAssetonBoard(SceneObject decoration) => CellsOf(decoration, TilesOf(decoration)).All(Board.IsFree);

    /// <summary>Places a level's decoration, whatever is on the board.</summary>
    public SceneObject addEnvironmentAsset(AssetData decoration) =>
        addEnvironmentAsset(decoration.name, decoration.position, Rotations.Euler(decoration.rotation), decoration.scale);

    public SceneObject addEnvironmentAsset(string name, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var placed = Place(name, position, rotation);
        placed.LocalScale = scale;
        placed.SetParent(Owner);
        return placed;
    }

    /// <param name="setused">The decoration takes its cells, and is not placed when they are not free.</param>
    public void addEnvironmentAsset(string name, SceneObject pose, bool setused, bool special)
    {
        if (setused && !addAssetToBoard(pose, genericEnvironmentAssets[name].tiles, mark: true, special)) return;

        var placed = Place(name, pose.Position, pose.Rotation);
        if (setused && World.Scenes.Find<EditorManager>() is not null) placed.Add<AssetEditorRender>();
    }

    /// <summary>Puts a trap on the circuit's current piece, or takes it off.</summary>
    public void addAssetActualTrack(int code, bool create)
    {
        if (code == TrapType.None) return;

        var piece = TracksManager.Instance.getActualTrack();
        if (create) piece.trapID = code;
        else if (piece.trapID == code) piece.trapID = TrapType.None;

        if (code == TrapType.MissingFloor) piece.obj.Child(PiecePart.RemovableFloor).IsActive = !create;
        else SetTrapObjects(piece, trapsNames[code - 1], create);
    }

    public void clearAssets()
    {
        foreach (var decoration in environmentAssets)
        {
            addAssetToBoard(decoration, TilesOf(decoration), mark: false, special: true);
            decoration.Destroy();
        }
        environmentAssets.Clear();

        foreach (var trap in assets.Values) trap.Destroy();
        assets.Clear();
    }

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.KeepAcrossScenes();
    }

    private static IEnumerable<Vector3> CellsOf(SceneObject pose, List<Vector3> tiles)
    {
        var ownCell = Board.getTilexyz(pose.Position);
        return tiles.Select(tile => Board.Offset(ownCell, pose, tile));
    }

    private List<Vector3> TilesOf(SceneObject decoration) => genericEnvironmentAssets[Template.NameOf(decoration)].tiles;

    private SceneObject Place(string name, Vector3 position, Quaternion rotation)
    {
        environmentAssets.Add(Template.Spawn(genericEnvironmentAssets[name].resourcesPath, position, rotation));
        return environmentAssets[^1];
    }

    private void SetTrapObjects(Track piece, string trap, bool create)
    {
        foreach (var (index, anchor) in piece.obj.Child(PiecePart.Traps).Child(trap).Children.Index())
        {
            var key = $"{piece.obj.Name}_{trap}{TrapSuffix}_{index}";
            if (assets.Remove(key, out var standing)) standing.Destroy();
            if (create) assets[key] = Template.Spawn(trap + TrapSuffix, anchor.Position, anchor.Rotation);
        }
    }
}
