namespace Nebrix.Game;

public enum QuadAlign { NoAlign, AlignTop, AlignBottom }

/// <summary>
/// The state of an interface element: where it sits, what it shows and what a touch does. Its first child draws it.
/// </summary>
[RunOrder(Order)]
public sealed partial class ButtonScriptQuad : Component
{
    /// <summary>After everything that moves elements about, and before the quads and texts that follow them.</summary>
    public const int Order = 100;

    /// <summary>The shape of the screen that positions are authored for.</summary>
    public const float BaseRatio = 1.7777778f;

    /// <summary>How much of its picture it shows, from the left.</summary>
    public float num = 1f;

    /// <summary>The centre, in viewport units; an offset from the parent with <see cref="dadInfo"/>.</summary>
    public Vector2 position;
    public Vector2 startPosition;
    public Vector2 realPos;

    /// <summary>Smaller is in front.</summary>
    public int depth = 5;
    public float angle;
    public float scaleFactor = 1f;
    public float StartScale;
    public float alpha = 1f;
    public bool fitToScreen;
    public QuadAlign Align;
    public bool dadInfo;
    public bool dadInfoPosScale;
    public bool dadInfoWorld;

    public Vector2 normalUVini;
    public Vector2 normalUVfin;
    public Vector2 selectedUVini;
    public Vector2 selectedUVfin;
    public Vector2 inactiveUVini;
    public Vector2 inactiveUVfin;
    public Vector4 actualUVs;

    public bool isButton = true;
    public ActionCode buttonType;
    public bool isSelected;

    /// <summary>Only looks switched off.</summary>
    public bool isInactive;

    /// <summary>Ignores touches.</summary>
    public bool Inactive;

    /// <summary>A toggle.</summary>
    public bool desactivable;
    public bool radioButton;
    public bool radioButton2;
    public bool radioButtonActive;
    public List<ButtonScriptQuad> radioButtons2 = [];

    /// <summary>A button with this set is seen, children and all, only while it is selected.</summary>
    public bool affectChildren = true;
    public bool holdingButton;
    public bool multitouch;

    /// <summary>Whether it shows its selected picture. A plain button stays selected after a touch but never looks it.</summary>
    public bool LooksSelected => isSelected && (desactivable || radioButton || radioButton2 || radioButtonActive);

    private Vector4 StateRectangle =>
        LooksSelected ? Corners(selectedUVini, selectedUVfin)
        : isInactive ? Corners(inactiveUVini, inactiveUVfin)
        : Corners(normalUVini, normalUVfin);

    public void setActualTexture(float x0, float y0, float x1, float y1) => actualUVs = new Vector4(x0, y0, x1, y1);

    public void setNormalTexture(float x0, float y0, float x1, float y1) =>
        (normalUVini, normalUVfin) = (new(x0, y0), new(x1, y1));

    public void setSelectedTexture(float x0, float y0, float x1, float y1) =>
        (selectedUVini, selectedUVfin) = (new(x0, y0), new(x1, y1));

    public void updateChildren(bool activate)
    {
        for (var i = 0; i < Owner.Children.Count; i++) Owner.Children[i].IsActive = activate;
    }

    protected override void Created()
    {
        realPos = position;
        if (dadInfo) realPos = Origin(Dad, throughMainCamera: dadInfoWorld) + Narrowed(position);
        actualUVs = Cut(Corners(normalUVini, normalUVfin));
        StartScale = scaleFactor;
        startPosition = position;
        if (isButton && affectChildren) updateChildren(isSelected);
    }

    protected override void Started() => AfterFrame();

    protected override void AfterFrame()
    {
        LayOut();
        if (isButton && affectChildren) updateChildren(isSelected);
        actualUVs = Cut(StateRectangle);
        Wobble();
        Pulse();
    }

    private static Vector4 Corners(Vector2 first, Vector2 last) => new(first.X, first.Y, last.X, last.Y);

    private Vector4 Cut(Vector4 rectangle) => rectangle with { Z = rectangle.X + (rectangle.Z - rectangle.X) * num };
}
