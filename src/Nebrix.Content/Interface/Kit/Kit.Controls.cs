namespace Nebrix.Content;

// What the player presses, drags and types in. A control's label is named "Text" and is its quad's first child.
public static partial class Kit
{
    private const int ChoiceHeight = 40;
    private const int ScrollCameraLift = -4000;

    public static Element Button(string name, Words words, ActionCode code, Emphasis emphasis = Emphasis.Normal,
        Symbol? icon = null,
        int width = Theme.ButtonWidth, int height = Theme.ButtonHeight)
    {
        var (picture, ink) = (Pictures.Button(width, height, emphasis), InkOf(emphasis));
        var indent = icon is null ? 0f : height * 0.8f;
        if (icon is not null) picture = picture.Marked(icon, height / 2f, ink, x: height * 0.55f);
        var label = Label("Text", words).Heading(MathF.Min(Theme.HeadingSize, height * 0.43f)).Tint(ink);
        return Image(name, picture).Does(code).With(label.At(indent / 2f, 0f).Fit(width - indent - Theme.Margin * 0.75f));
    }

    /// <summary>A pop-up's answer, labelled after its name: "Yes", "No", "Close", "OK" or "Cancel".</summary>
    public static Element Button(string name, ActionCode code, Emphasis emphasis = Emphasis.Normal) => Button(name, name switch
    {
        "Yes" or "YesButton" => Sentence.Yes,
        "No" or "NoButton" => Sentence.No,
        "Close" => Sentence.Close,
        "Cancel" => Sentence.Cancel,
        _ => Sentence.Ok,
    }, code, emphasis);

    public static Element IconButton(string name, Symbol icon, ActionCode code, Emphasis emphasis = Emphasis.Normal,
        int size = Theme.ButtonHeight) =>
        Image(name, Pictures.Button(size, size, emphasis).Marked(icon, size * 0.54f, InkOf(emphasis))).Does(code);

    /// <summary>One of a set of answers. Its siblings are the others, so give the set a group of its own.</summary>
    public static Element Choice(string name, Words words, ActionCode code, int width, int height = ChoiceHeight) =>
        Image(name, Pictures.Button(width, height, Emphasis.Quiet)).Does(code).Radio()
            .With(Label("Text", words).Bold().Fit(width - Theme.Gap));

    /// <summary>Like <see cref="Choice"/>, for the head of a page.</summary>
    public static Element Tab(string name, Words words, ActionCode code, int width = 200, int height = 48) =>
        Image(name, Pictures.Tab(width, height)).Does(code).Radio().With(Label("Text", words).Heading(20f));

    public static Element Toggle(string name, ActionCode code = ActionCode.Feedback) =>
        Image(name, Pictures.Switch).Does(code).Toggles();

    /// <summary>
    /// A settings slider. It stores its knob's place in viewport units, which fixes its length and its x: leave that as it is.
    /// </summary>
    public static Element Slider(string name, MoveRangeType type, float y)
    {
        const int Length = (int)(ButtonScriptMoveRange.Range * Theme.ScreenWidth);
        var middle = ButtonScriptMoveRange.MiddleOf(type);
        var track = HitArea(name, Length + Theme.Margin, ChoiceHeight).With(Bar("Fill", Length, 6).As(out var fill));
        var range = new ButtonScriptMoveRange { mrt = type, posStart = middle, boxCol = track.Quad!.Owner, fill = fill };
        return track.With(Image("Knob", Pictures.Knob).Set(knob => knob.depthLead = 2).Add(range))
            .At(MathF.Round((middle - 0.5f) * Theme.ScreenWidth), y);
    }

    /// <summary>A box to type in. The <see cref="TextField"/> is on name/name + "Quad"/<paramref name="textName"/>.</summary>
    public static Element Field(string name, string textName, TextField field, int width = 400)
    {
        var text = Label(textName).Bold().Size(Theme.HeadingSize).Name().Add(field);
        var mark = new Material(Shader.Unlit with { IgnoresHaze = true }) { Color = Theme.Accent };
        field.caret = text.Owner.AddChild("Caret")
            .Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = mark, IsEnabled = false });
        return Well(name, width, Theme.ButtonHeight).Solid().With(text);
    }

    /// <summary>
    /// A list that scrolls. Its child "List" has the <see cref="ScrollGUI"/>, under which the owner puts copies of
    /// <paramref name="row"/>. The rows are drawn before the rest of the interface, so put no panel behind it.
    /// </summary>
    public static Element ScrollList(string name, int width, int height, float rowPitch, Func<Element> row)
    {
        var frame = Group(name);
        var camera = GuiCamera("List");
        (camera.Owner.Tag, camera.Order) = (GUIQuad.ScrollCameraTag, CameraOrder - 1);
        camera.Owner.SetParent(frame);
        camera.Owner.LocalPosition += new Vector3(0f, ScrollCameraLift, 0f);
        camera.Owner.Add(new ViewportOnElement { size = new Vector2(width, height) });
        camera.Owner.Add(new ScrollGUI
        {
            separation = rowPitch / height,
            startPosition = new Vector2(0.5f, 1f - rowPitch / height / 2f),
            entryTemplate = Template.Build(() => InList(row())),
        });
        InList(Block("Ground", BeyondAnyScreen, BeyondAnyScreen, Theme.Surface).Depth(Depths.Screen + 1)).Under(camera.Owner);
        frame.Extent = new Vector2(width, height);
        return frame.With(Image("Frame", Pictures.Panel(width + 4, height + 4, opacity: 0f)));

        static Element InList(Element element)
        {
            foreach (var quad in element.Owner.AllInTree<GUIQuad>(includeHidden: true)) quad.scrollElement = true;
            return element.AtViewport(0.5f, 0.5f);
        }
    }

    /// <summary>Something to press or drag that is not seen, and costs nothing to draw.</summary>
    public static Element HitArea(string name, float width = BeyondAnyScreen, float height = BeyondAnyScreen)
    {
        var area = Block(name, width, height, Color.Clear).Solid();
        area.Quad!.Get<MeshVisual>().IsEnabled = false;
        return area;
    }

    /// <summary>A key of the keyboard, for a hint; a pad's button takes the accent colour.</summary>
    public static Element KeyCap(string key, bool onPad = false) =>
        Image(key, Pictures.KeyCap(Math.Max(32, 12 * key.Length + 12), onPad))
            .With(Label("Text", key).Bold().Size(16f).Tint(onPad ? Theme.Accent : Theme.Text).At(0f, 1f)
            .Fit(12f * key.Length + 6f));

    public static Element KeyCap(Symbol arrow) =>
        Image("Arrow", Pictures.KeyCap(32, onPad: false).Marked(arrow, 16f, Theme.Text));

    private static Color InkOf(Emphasis emphasis) => emphasis == Emphasis.Main ? Theme.DarkText : Theme.Text;
}
