namespace Nebrix.Engine;

/// <summary>Draws cameras off screen, in the order given, and reads the picture back.</summary>
public delegate Texture Photographer(int width, int height, Camera[] cameras);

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

    /// <summary>Set by the renderer.</summary>
    public Photographer? Photographer { get; set; }

    /// <summary>False in a headless world, which can skip whatever is only for show.</summary>
    public bool IsDrawn => Photographer is not null;

    internal long VisualsMade { get; set; }

    /// <summary>What these cameras see now, one over the other, anti-aliased. A headless world gives a blank picture.</summary>
    public Texture Photograph(int width, int height, params Camera[] cameras) =>
        Photographer?.Invoke(width, height, cameras) ?? Texture.Blank(width, height);
}

/// <summary>The surroundings that every lit surface shares.</summary>
public sealed record Atmosphere
{
    /// <summary>A <see cref="Texture.Cube"/>, drawn behind everything by cameras that clear to the sky.</summary>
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
