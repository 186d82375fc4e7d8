namespace Nebrix.Content;

/// <summary>A model for the scenery, made on first use and shared by every world.</summary>
internal sealed class SceneryModel(Shader shader, Action<Sculpt> shape)
{
    private readonly Lazy<Mesh> mesh = new(() =>
    {
        var sculpt = new Sculpt { IsFaceted = shader != SceneryShaders.Metal };
        shape(sculpt);
        return sculpt.Build();
    });

    public Mesh Mesh => mesh.Value;

    /// <summary>The running world's, shared by all the models of its shader.</summary>
    public Material Material => World.Current.Resources.Shared(shader.Name, () => new Material(shader));

    public MeshVisual NewVisual() => new() { Mesh = Mesh, SharedMaterial = Material };
}

/// <summary>One row of <see cref="DecorationTable"/>.</summary>
internal sealed record Decoration(string Name, Environments Home, bool IsMain, SceneryModel Model)
{
    private const float TileSide = 50f;
    private const float LevelHeight = 25f;

    public string Path => "Environment/" + Name;

    /// <summary>The cells that its bounds reach into. Decorations stand mid-column, on the edge between two rows.</summary>
    public IEnumerable<Vector3> Tiles
    {
        get
        {
            var (cell, origin) = (new Vector3(TileSide, LevelHeight, TileSide), new Vector3(TileSide / 2f, 0f, 0f));
            var (first, last) = (Cell(Model.Mesh.Bounds.Min), Cell(Model.Mesh.Bounds.Max));
            for (var x = first.X; x <= last.X; x++)
                for (var y = first.Y; y <= last.Y; y++)
                    for (var z = first.Z; z <= last.Z; z++) yield return new Vector3(x, y, z);

            Vector3 Cell(Vector3 point) => Vector3.Round((point + origin) / cell, MidpointRounding.ToNegativeInfinity);
        }
    }

    public SceneObject Build()
    {
        var decoration = new SceneObject(Name);
        decoration.Add(Model.NewVisual());

        // Only the editor reads it, to tell whether a piece is hidden inside; ships fly through scenery.
        decoration.Add(new BoxCollider { Centre = Model.Mesh.Bounds.Centre, Size = Model.Mesh.Bounds.Size, IsEnabled = false });
        return decoration;
    }
}
