namespace Nebrix.Game;

/// <summary>A track piece: an entry of the catalogue, or a copy placed on the circuit.</summary>
public sealed class Track(string name, SceneObject obj, List<Vector3> tiles, bool specialHeight, List<int> exCheck)
{
    public readonly string name = name;
    public readonly SceneObject obj = obj;

    /// <summary>The cells it covers, counted from its entry cell.</summary>
    public readonly List<Vector3> tiles = tiles;

    public int materialID;
    public int trapID;
    public int fenceID = FenceType.Rail;

    /// <summary>It ends at the height where it begins.</summary>
    public readonly bool specialHeight = specialHeight;

    /// <summary>The child indexes of its extra checkpoints.</summary>
    public readonly List<int> exCheck = exCheck;

    public readonly TrackType trackType = obj.Get<TrackInfo>().type;

    public SceneObject Entry => obj.Child(PiecePart.Entry);
    public SceneObject Exit => obj.Child(PiecePart.Exit);
    public Spline Paths => obj.Get<Spline>();

    public string getName() => name;

    public SceneObject getObj() => obj;

    public List<Vector3> getTiles() => tiles;

    public int getMaterialID() => materialID;

    public void setMaterialID(int material)
    {
        materialID = material;
        obj.Get<SkinSelector>().changeSkin(material, ghost: false);
    }

    public int getTrapID() => trapID;

    public void setTrapID(int trap) => trapID = trap;

    public int getFenceID() => fenceID;

    public void setFenceID(int fence) => fenceID = fence;

    public bool isSpecial() => specialHeight;

    public List<int> getExtCheckpoints() => exCheck;

    public bool hasExtCheckpoint() => exCheck.Count > 0;

    public TrackType getTrackType() => trackType;
}
