namespace Nebrix.Game;

// Where the element ends up. Nesting and effects have values of their own, so they never fight with code that writes
// position, alpha, depth or scaleFactor.
public sealed partial class ButtonScriptQuad
{
    /// <summary>
    /// Grows, fades and comes forward with the element that holds it; outside one, it starts from the screen's centre.
    /// </summary>
    public bool nested;

    /// <summary>
    /// Added to the position in plain viewport units, so (-0.5, 0.5) from the centre is always the top left corner.
    /// </summary>
    public Vector2 anchor;

    /// <summary>How far in front of its holder a nested element stays; negative for behind it.</summary>
    public int depthLead = 1;

    private SceneObject? knownParent;
    private ButtonScriptQuad? dad;

    [NotCopied]
    public (Vector2 Offset, float Scale, float Alpha) Effect { get; set; } = (Vector2.Zero, 1f, 1f);

    [NotCopied]
    public GUIQuad? Quad { get; internal set; }

    public float ShownScale => scaleFactor * Effect.Scale * (Holder?.ShownScale ?? 1f);
    public float ShownAlpha => alpha * Effect.Alpha * (Holder?.ShownAlpha ?? 1f);
    public int ShownDepth => Holder is { } holder ? Math.Min(depth, holder.ShownDepth - depthLead) : depth;

    /// <summary>The camera that it is seen through, once its own quad or a holder's has found one.</summary>
    public Camera? ViewCamera => Quad?.guicam ?? Holder?.ViewCamera;

    private ButtonScriptQuad? Holder => nested ? Dad : null;

    private ButtonScriptQuad? Dad
    {
        get
        {
            if (knownParent != Owner.Parent) (knownParent, dad) = (Owner.Parent, Owner.Parent?.Find<ButtonScriptQuad>());
            return dad;
        }
    }

    /// <summary>Where it would stand, in viewport units, if it had this anchor and position.</summary>
    public Vector2 RealPositionAt(Vector2 otherAnchor, Vector2 otherPosition)
    {
        var kept = (anchor, position, realPos);
        (anchor, position) = (otherAnchor, otherPosition);
        LayOut();
        var placed = realPos;
        (anchor, position, realPos) = kept;
        return placed;
    }

    private void LayOut()
    {
        realPos = position;
        if (!dadInfo) return;
        var scale = Holder is { } holder ? holder.ShownScale * holder.ViewZoom() : new Vector2(dadInfoPosScale ? Dad?.scaleFactor
            ?? 1f : 1f);
        realPos = Origin(Dad, throughMainCamera: false) + GUIQuad.Shrink(Screen) * Narrowed((position + Effect.Offset) * scale);
    }

    /// <summary>An offset keeps its length on a wider screen by taking a smaller share of it.</summary>
    private Vector2 Narrowed(Vector2 offset) => offset with { X = offset.X * BaseRatio / Screen.Aspect };

    /// <summary>A list's camera sees only part of the screen, so the same length is a larger share of its view.</summary>
    private Vector2 ViewZoom() => Quad is { scrollElement: true, guicam: { } camera }
        ? Vector2.One / camera.Viewport.Size
        : Holder?.ViewZoom() ?? Vector2.One;

    private Vector2 Origin(ButtonScriptQuad? holder, bool throughMainCamera)
    {
        if (holder is not null) return holder.realPos + anchor;
        var point = Owner.Parent?.Position ?? Vector3.Zero;
        if (throughMainCamera && Camera.Main is { } camera) point = camera.WorldToViewport(point);
        return point.XY + anchor + (nested ? new Vector2(0.5f) : Vector2.Zero);
    }
}
