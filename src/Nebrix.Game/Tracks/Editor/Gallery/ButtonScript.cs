namespace Nebrix.Game;

/// <summary>What a <see cref="ButtonScript"/> does.</summary>
public enum GalleryAction { None = 0, Material = 2, Trap = 3, Piece = 4, Fence = 31 }

/// <summary>The galleries' button: a whole picture, laid out afresh in each frame from the size of the screen.</summary>
[RunOrder(ButtonScriptQuad.Order)]
public sealed partial class ButtonScript : Component
{
    public const float DimAlpha = 0.3f;

    private const float HoverBrightness = 1.4f;
    private const int TextLead = 10;

    /// <summary>A child with a unit quad, which shows the picture.</summary>
    public MeshVisual face = null!;

    /// <summary>The picture is not drawn.</summary>
    public bool graphic;

    /// <summary>The centre, in shares of the screen from its bottom left.</summary>
    public Vector2 position;

    public Vector2 offsetGroup;

    /// <summary>The position counts from the parent button's.</summary>
    public bool dadInfo;

    public int depth = 5;
    public float angle;
    public float textureScale = 1f;
    public Vector2 buttonScale = Vector2.One;
    public float alpha = 1f;
    public Texture normal = null!, hover = null!, selected = null!, inactive = null!, normalExtra = null!, actualTexture = null!;

    /// <summary>The screen on which the picture has its own size.</summary>
    public Vector2 originalRes = new(1280f, 720f);

    /// <summary>In pixels, with y from the top.</summary>
    public Rect rect, buttonRect;

    /// <summary>Its children are shown only while it is selected.</summary>
    public bool affectChildren = true;

    public bool btext;
    public string text = "";

    /// <summary>In shares of <see cref="rect"/>, from its top left.</summary>
    public Vector2 posText;

    /// <summary>A child that shows the text.</summary>
    public TextMesh? textGuiStyle;

    private ButtonScript? dad;
    private PointerArea? area;

    public bool IsDimmed => alpha == DimAlpha;

    public Rect getRect() => rect;

    public Rect getRectButton() => buttonRect;

    public void setActualTexture(Texture picture) => actualTexture = picture;

    public void SetPictures(Texture picture) => normal = hover = selected = inactive = normalExtra = actualTexture = picture;

    public void updateChildren(bool activate)
    {
        for (var i = 0; i < Owner.Children.Count; i++)
            if (Owner.Children[i] != face.Owner) Owner.Children[i].IsActive = activate;
    }

    protected override void Started() =>
        (dad, area) = (dadInfo ? Owner.Ancestor(1).Get<ButtonScript>() : null, Find<PointerArea>());

    protected override void AfterFrame()
    {
        updateInput();
        LayOut();
        if (isButton && affectChildren) updateChildren(isSelected);
        if (GUIQuad.FallbackCamera(Owner) is { } camera) Place(camera);
        Paint();
    }

    private static Rect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);

    private void LayOut()
    {
        var original = new Vector2(normal.Width, normal.Height);
        var scaled = original
            * (Screen.Aspect >= original.X / original.Y ? Screen.Height / originalRes.Y : Screen.Width / originalRes.X);
        var share = (dad?.position ?? Vector2.Zero) + position + offsetGroup;
        var centre = (share with { Y = 1f - share.Y }) * Screen.Size;
        (rect, buttonRect) = (Around(centre, textureScale * scaled), Around(centre, buttonScale * scaled));
    }

    private void Place(Camera camera)
    {
        var unitsPerPixel = camera.ViewHeight / Screen.Height;
        Owner.Position = InView(rect.Centre) with { Z = depth };
        face.Owner.LocalScale = new Vector3(rect.Size * unitsPerPixel, 1f);
        face.Owner.LocalRotation = Rotations.AboutAxis(-Vector3.UnitZ, angle);
        area?.Size = isButton ? buttonRect.Size * unitsPerPixel : Vector2.Zero;
        textGuiStyle?.Owner.Position = InView(rect.Min + posText * rect.Size) with { Z = depth - TextLead };

        Vector3 InView(Vector2 pixel) => camera.ScreenToWorld(new Vector3(pixel.X, Screen.Height - pixel.Y, 0f));
    }

    private void Paint()
    {
        var isPointedAt = CanClick && area is not null && World.Pointer.Hovered == area;
        actualTexture = isPointedAt ? hover : isSelected ? selected : CanClick && isInactive ? inactive : normal;
        face.IsEnabled = !graphic;
        face.OwnMaterial.Texture = actualTexture;
        face.OwnMaterial.Color = Color.White.Scaled(isPointedAt && !IsDimmed ? HoverBrightness : 1f).WithAlpha(alpha);
        textGuiStyle?.Text = btext ? text : "";
    }
}
