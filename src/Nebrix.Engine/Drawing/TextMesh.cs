namespace Nebrix.Engine;

/// <summary>
/// A typeface by its packaged file ("fonts/Play-Regular.ttf"), and the one that supplies the glyphs it lacks. An emboldened one
/// is drawn heavier than its file, for a script whose typeface has no heavy cut.
/// </summary>
public sealed record Font(string Name, string File, Font? Fallback = null, bool IsEmboldened = false);

/// <summary>The point of a text that lies at its object's origin. Lines align to the same side.</summary>
public enum TextAnchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Text in its object's xy plane, read from the -z side.</summary>
public sealed class TextMesh : Visual
{
    private TextLayout? layout;

    public string Text { get; set; } = "";
    public Font? Font { get; set; }

    /// <summary>The height of an em, in local units.</summary>
    public float Size { get; set; } = 18f;

    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.Centre;

    /// <summary>The room it has, in local units; it shrinks to fit. 0 sets no limit.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Breaks lines at the box's width before it shrinks.</summary>
    public bool Wraps { get; set; }

    /// <summary>
    /// For a name that another player chose: drawn on one line whatever it holds, and shortened with an ellipsis where it
    /// would otherwise shrink to nothing. <see cref="TextLayout.Shown"/> says what is drawn.
    /// </summary>
    public bool IsName { get; set; }

    /// <summary>Shows the text in capitals.</summary>
    public bool Capitals { get; set; }

    /// <summary>Extra room between letters, in ems.</summary>
    public float Tracking { get; set; }

    /// <summary>From one line to the next, in ems.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>A drop shadow that keeps it legible over a bright scene; clear for none.</summary>
    public Color Shadow { get; set; }

    /// <summary>Where its glyphs stand, after wrapping and shrinking.</summary>
    public TextLayout Layout => (layout ??= new TextLayout(World.Resources.Library.DataFolder)).UpToDateWith(this);

    /// <summary>The width and height that it takes, in local units.</summary>
    public Vector2 Measure() => Layout.Extent;
}
