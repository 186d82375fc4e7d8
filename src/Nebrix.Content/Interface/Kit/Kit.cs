namespace Nebrix.Content;

/// <summary>
/// The builders that every screen is made of. Use them in a scene's or a template's recipe, or inside Template.Assemble.
/// Sizes are pixels of a 1280 x 720 window; even ones give the crispest edges.
/// </summary>
public static partial class Kit
{
    public const int CameraOrder = 50;

    /// <summary>The layer mask of a camera that draws the 3D scene and not the interface.</summary>
    public const int WorldLayers = ~(1 << GUIQuad.Layer | 1 << RewardPreview.Layer);

    /// <summary>Leaves room for what a button holds when a hint raises it to a depth of -100.</summary>
    private const float CameraDistance = 120f;

    private const float BeyondAnyScreen = 4000f;

    private static readonly Vector4 Whole = new(0f, 0f, 1f, 1f);

    /// <summary>The camera that a scene's interface is seen through.</summary>
    public static Camera GuiCamera(string name = GUIQuad.CameraName) =>
        new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -CameraDistance) }.Add(new Camera
        {
            IsOrthographic = true,
            ViewHeight = GUIQuad.ViewHeight,
            Far = 2f * CameraDistance,
            LayerMask = 1 << GUIQuad.Layer,
            Order = CameraOrder,
            Clear = ClearMode.DepthOnly,
        });

    /// <summary>
    /// A root with a camera of its own, for what must be seen in any scene. Cameras draw in rising order, and each order
    /// gets a stretch of the world to itself.
    /// </summary>
    public static SceneObject Overlay(string name, int order, params IEnumerable<Element> children)
    {
        var root = new SceneObject(name);
        var camera = GuiCamera(name + " Camera");
        camera.Order = order;
        camera.Owner.SetParent(root);
        camera.Owner.LocalPosition += new Vector3((order - CameraOrder) * BeyondAnyScreen, 0f, 0f);
        root.Add(new GUICamUsed { cam = camera });
        foreach (var child in children) child.Under(root);
        return root;
    }

    /// <summary>An element with nothing to show: it moves, fades, scales and hides what it holds.</summary>
    public static Element Group(string name, params IEnumerable<Widget> children) => new Element(name).With(children);

    public static Caption Label(string name, Words words) => new(name, words);

    /// <summary>An empty text for code to fill.</summary>
    public static Caption Label(string name) => new(name, "");

    public static Element Image(string name, Picture picture) => new Element(name).Showing(picture);

    /// <summary>A rectangle of an atlas, for an element whose rectangles game code sets.</summary>
    public static Element Image(string name, Atlas atlas, Vector4 normal, Vector4? selected = null, Vector4? inactive = null)
    {
        var element = new Element(name).Showing(atlas.Texture, normal, selected ?? normal, inactive ?? normal);
        element.Extent = new Vector2((normal.Z - normal.X) * atlas.Texture.Width, (normal.W - normal.Y) * atlas.Texture.Height);
        return element;
    }

    /// <summary>Any texture, at this size whatever its own: a rendered model, a portrait, a QR code.</summary>
    public static Element Photo(string name, Texture texture, float width, float height) =>
        new Element(name).Showing(texture, Whole, Whole, Whole).Stretched(width, height);

    public static Element Icon(string name, Symbol symbol, int size = 32, Color? color = null) =>
        Image(name, Pictures.Icon(symbol, size, color ?? Theme.Text));

    /// <summary>A block of one colour: a rule, a swatch.</summary>
    public static Element Block(string name, float width, float height, Color color) =>
        Image(name, Pictures.Flat(4, 4, color)).Stretched(width, height);

    /// <summary>Covers the screen just behind what holds it, and takes every touch.</summary>
    public static Element Backdrop(string name = "Backdrop", float opacity = 0.72f) =>
        Block(name, BeyondAnyScreen, BeyondAnyScreen, Theme.Night.WithAlpha(opacity)).Solid().Behind().Add(new Dimmer());

    public static Element Panel(string name, int width, int height, Color? edge = null) =>
        Image(name, Pictures.Panel(width, height, edge));

    public static Element Well(string name, int width, int height) => Image(name, Pictures.Well(width, height));

    public static Element Card(string name, int width, int height, Color? tint = null) =>
        Image(name, Pictures.Card(width, height, tint ?? Theme.Accent));

    public static Element ListRow(string name, int width, int height = 48) => Image(name, Pictures.Row(width, height));

    /// <summary>A message over the race; its text is the first child of its first child.</summary>
    public static Element Banner(string name, Words words, Color? tint = null, int width = 720, int height = 64) =>
        Image(name, Pictures.Ribbon(width, height, tint ?? Theme.Accent))
            .With(Label("Text", words).Heading(height / 2f).Fit(width * 0.8f));

    /// <summary>A word on a slab, which grows for a language whose word is longer rather than shrink it below the smallest size.</summary>
    public static Element Badge(string name, Words words, Color? color = null, int width = 84)
    {
        const int Padding = 10;
        var label = Label("Text", words).Heading(Theme.SmallSize).Tint(Theme.Night);
        var wide = Math.Max(width, (int)MathF.Ceiling(WidthOf(label, words)) + Padding);
        return Image(name, Pictures.Slab(wide, 22, color ?? Theme.Bad)).With(label.Fit(wide - Padding));
    }

    /// <summary>How wide the words are in the language that the player reads, unshrunk.</summary>
    private static float WidthOf(Caption label, Words words)
    {
        if (words.Sentence is { } sentence && World.Current.Single<LanguageManager>() is { } languages)
            label.Mesh.Text = languages.getText(sentence);
        return label.Mesh.Measure().X;
    }

    /// <summary>Lit while it is selected.</summary>
    public static Element Medal(string name, Color metal, int size = 48, Symbol? symbol = null) =>
        Image(name, Pictures.Medal(size, metal, symbol ?? Icons.FullStar)).Toggles();

    /// <summary>A gauge: its "num" is how full it is. Its track lies behind it.</summary>
    public static Element Bar(string name, int width, int height = 12, Color? color = null) =>
        Image(name, Pictures.Slab(width, height, color ?? Theme.Accent))
            .With(Image("Track", Pictures.Track(width + 6, height + 6)).Behind());

    public static Element Spinner(string name, int size = 56) => Image(name, Pictures.Spinner(size)).Add(new Spin());

    /// <summary>Spreads widgets from left to right about a point of what will hold them.</summary>
    public static Widget[] Row(float x, float y, float gap, params IEnumerable<Widget> items) =>
        Spread([.. items], new(x, y), Vector2.UnitX, gap);

    /// <summary>Spreads widgets from top to bottom about a point of what will hold them.</summary>
    public static Widget[] Column(float x, float y, float gap, params IEnumerable<Widget> items) =>
        Spread([.. items], new(x, y), -Vector2.UnitY, gap);

    /// <summary>Rows of equal widgets about a point of what will hold them.</summary>
    public static Widget[] Grid(float x, float y, int columns, float gap, params IEnumerable<Widget> items)
    {
        var rows = items.Chunk(columns).ToList();
        var step = rows[0][0].Extent.Y + gap;
        return [.. rows.SelectMany((row, index) => Row(x, y + ((rows.Count - 1) / 2f - index) * step, gap, row))];
    }

    private static Widget[] Spread(Widget[] items, Vector2 middle, Vector2 direction, float gap)
    {
        float Length(Widget item) => MathF.Abs(Vector2.Dot(item.Extent, direction));

        var reached = -(items.Sum(Length) + gap * (items.Length - 1)) / 2f;
        foreach (var item in items)
        {
            item.Offset = middle + direction * (reached + Length(item) / 2f);
            reached += Length(item) + gap;
        }
        return items;
    }
}
