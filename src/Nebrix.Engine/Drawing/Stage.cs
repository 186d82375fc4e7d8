namespace Nebrix.Engine;

/// <summary>What there is to draw, and how. The renderer reads it; a headless world just keeps it.</summary>
public sealed class Stage
{
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public HashSet<Visual> Visuals { get; } = [];

    public Atmosphere Atmosphere { get; set; } = new();
    public GraphicsQuality Quality { get; } = new();

    /// <summary>The first running camera whose object is tagged <see cref="Camera.MainTag"/>.</summary>
    public Camera? MainCamera => Cameras.Find(static camera => camera.Owner.Tag == Camera.MainTag);
}

/// <summary>The surroundings that every lit surface shares.</summary>
public sealed record Atmosphere
{
    /// <summary>Drawn behind everything by cameras that clear to the sky.</summary>
    public Texture? Sky { get; init; }

    public Color Ambient { get; init; } = new(0.25f, 0.28f, 0.36f);
    public Color HazeColor { get; init; } = Color.Black;

    /// <summary>The distance at which haze has swallowed half of a surface; 0 for none.</summary>
    public float HazeDistance { get; init; }
}

/// <summary>What the graphics profile allows.</summary>
public sealed class GraphicsQuality
{
    /// <summary>0 (cheapest) to 3 (best).</summary>
    public int Level { get; set; } = 1;

    public bool Shadows { get; set; }

    /// <summary>The most rows that the 3D picture is drawn with; 0 for as many as the window has.</summary>
    public int MaxSceneHeight { get; set; }
}
