namespace Nebrix.Content;

/// <summary>
/// An object with a <see cref="ButtonScriptQuad"/> and, unless it is a bare group, a first child named after it plus "Quad".
/// </summary>
public sealed class Element : Widget
{
    private static readonly Vector2 Reference = new(Theme.ScreenWidth, Theme.ScreenHeight);

    private static readonly Shader Surface = Shader.Unlit with
    {
        Name = "Interface",
        IgnoresHaze = true,
        Source = """
            uniform sampler2D _MainTex;
            uniform vec4 _Color;
            uniform float _Light;
            vec4 shade()
            {
                vec4 texel = picture(_MainTex, vUv) * _Color;
                return vec4(texel.rgb + _Light * (texel.rgb * 0.28 + vec3(0.02, 0.08, 0.11)), texel.a);
            }
            """,
    };

    private Vector2 hitShare = Vector2.One;

    internal Element(string name) : base(new SceneObject(name) { Layer = GUIQuad.Layer }) =>
        Script = Owner.Add(new ButtonScriptQuad { isButton = false, affectChildren = false, dadInfo = true, nested = true });

    public ButtonScriptQuad Script { get; }
    public GUIQuad? Quad { get; private set; }

    public override Vector2 Offset
    {
        get => Script.position * Reference;
        set => Script.position = value / Reference;
    }

    public static implicit operator ButtonScriptQuad(Element element) => element.Script;

    /// <summary>Adds children, in this order.</summary>
    public Element With(params IEnumerable<Widget> children)
    {
        foreach (var child in children) child.Join(this);
        return this;
    }

    /// <summary>
    /// Pixels from a corner or an edge of the screen; y is up. What holds it must stand at the screen's centre.
    /// </summary>
    public Element At(Anchor anchor, float x, float y)
    {
        (Script.anchor, Script.position) = Place(anchor, x, y);
        return this;
    }

    /// <summary>The anchor and position that <see cref="At(Anchor, float, float)"/> gives, for code that moves an element.</summary>
    public static (Vector2 Anchor, Vector2 Position) Place(Anchor anchor, float x, float y) =>
        (new Vector2((int)anchor % 3 - 1, 1 - (int)anchor / 3) / 2f, new Vector2(x, y) / Reference);

    /// <summary>For an element whose position game code sets as a plain viewport point.</summary>
    public Element AtViewport(float x, float y) => Set(script => (script.dadInfo, script.position) = (false, new Vector2(x, y)));

    public Element Under(SceneObject parent)
    {
        Owner.SetParent(parent, keepWorldPose: false);
        return this;
    }

    public Element Depth(int depth) => Set(script => script.depth = depth);

    /// <summary>Just behind what holds it.</summary>
    public Element Behind() => Set(script => script.depthLead = -1);

    public Element Selected() => Set(script => script.isSelected = true);

    /// <summary>Makes it a button.</summary>
    public Element Does(ActionCode code)
    {
        if (!Script.isButton) Solid().Quad!.Owner.Add<PointerLight>();
        return Set(script => (script.isButton, script.buttonType) = (true, code));
    }

    /// <summary>Stops the pointer from reaching what is behind it.</summary>
    public Element Solid()
    {
        if (Quad!.Find<PointerArea>() is null) Quad.Owner.Add(new PointerArea { Size = hitShare });
        return this;
    }

    /// <summary>A touch switches it on and off. It shows its selected picture, also when only code selects it.</summary>
    public Element Toggles() => Set(script => script.desactivable = true);

    /// <summary>Acts on the press and again on the release.</summary>
    public Element Holds() => Toggles().Set(script => script.holdingButton = true);

    /// <summary>One of its siblings is selected at a time. The others look normal, not switched off.</summary>
    public Element Radio() => Set(script =>
        (script.radioButton, script.inactiveUVini, script.inactiveUVfin) = (true, script.normalUVini, script.normalUVfin));

    /// <summary>A touch shows these and hides those, with no action of its own.</summary>
    public Element Opens(Element shown, params Element[] hidden) => this.Add(
        new ButtonScriptActiveOther { onlyIfActivation = true, inverse = true,
            buttonsInverse = [.. hidden.Select(other => other.Script)] },
        new ButtonScriptActiveOther { onlyIfActivation = true, instantButton = !Script.radioButton, buttons = [shown] });

    /// <summary>Glides in from that many pixels away each time it is shown.</summary>
    public Element Enters(float x = 0f, float y = 0f, float delay = 0f, float scale = 1f) => this.Add(
        new Entrance { from = new Vector2(x, y) / Reference, delay = delay, fromScale = scale, seconds = Theme.EntranceSeconds });

    /// <summary>The back key closes it: by touching that button, or else by hiding it.</summary>
    public Element ClosesWithBack(Element? button = null) => this.Add(new ClosePopUpWithBack { actionButton = button?.Script });

    /// <summary>For the fields that the kit has no word for.</summary>
    public Element Set(Action<ButtonScriptQuad> change)
    {
        change(Script);
        return this;
    }

    internal Element Showing(Picture picture)
    {
        (Extent, hitShare) = (picture.Size, picture.Size / picture.CellSize);
        return Showing(picture.Texture, picture.RectangleOf(PictureState.Normal), picture.RectangleOf(PictureState.Selected),
            picture.RectangleOf(PictureState.Inactive));
    }

    internal Element Showing(Texture texture, Vector4 normal, Vector4 selected, Vector4 inactive)
    {
        var quad = Owner.AddChild(Owner.Name + "Quad");
        quad.Add(new MeshVisual { SharedMaterial = new Material(Surface) { Texture = texture } });
        Quad = quad.Add(new GUIQuad { forceAlpha = true });
        Script.setNormalTexture(normal.X, normal.Y, normal.Z, normal.W);
        Script.setSelectedTexture(selected.X, selected.Y, selected.Z, selected.W);
        (Script.inactiveUVini, Script.inactiveUVfin) = (new Vector2(inactive.X, inactive.Y), new Vector2(inactive.Z, inactive.W));
        return this;
    }

    internal Element Stretched(float width, float height)
    {
        Extent = Quad!.fixedSize = new Vector2(width, height);
        return this;
    }

    internal override void Join(Element holder) => Under(holder.Owner);
}
