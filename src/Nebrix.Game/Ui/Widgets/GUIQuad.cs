/*
 * Turns the state of the parent's ButtonScriptQuad into a transform, texture rectangle and opacity
 * for a mesh. Started picks the camera and measures the texture; AfterFrame, ordered after the
 * element's own, copies its place, scale, depth and alpha and positions the quad through guicam.
 * Without a texture or a camera nothing is placed in that frame. Multitouch presses are polled
 * after placing, while other touches arrive through the pointer listener.
 */
namespace Nebrix.Game;

/// <summary>
/// Draws its parent's <see cref="ButtonScriptQuad"/>, one texel to a unit of the 720-unit-high view, and feels touches for it.
/// </summary>
[RunOrder(Order)]
public sealed partial class GUIQuad : Component
{
    public const int Order = ButtonScriptQuad.Order + 10;
    public const int Layer = 5;
    public const string CameraName = "GUI Camera";
    public const string ScrollCameraTag = "ScrollCam";
    public const float ViewHeight = 720f;

    private const float MostDensity = 3f;

    private static readonly string[] PlayerRoots = ["HUD SingleRace", "SpeedFX", "321", "Textos"];

    public Camera? guicam;
    public Vector2 UVini;
    public Vector2 UVfin;
    public Vector2 position;
    public float alpha = 1f;
    public int depth;
    /// <summary>
    /// Size in view units with the element's scale but before Shrink, refreshed by Place.
    /// </summary>
    public float originalWidth;
    public float originalHeight;
    /// <summary>
    /// Unscaled size measured once in Started, from which the shift of a shortened bar is worked
    /// out.
    /// </summary>
    public float originalWidth2;
    public float originalHeight2;

    /// <summary>The material's alpha follows the element's.</summary>
    public bool forceAlpha;
    public bool bUnilitColor;
    public ButtonScriptQuad bsq = null!;
    public float num = 1f;
    public float scaleFactor = 1f;
    public bool holdButton;
    public Texture? texture;
    public bool scrollElement;

    /// <summary>Its size whatever the texture's, for photographs and backdrops; zero to measure the texels.</summary>
    public Vector2 fixedSize;

    private MeshVisual visual = null!;

    /// <summary>How much everything shrinks on a screen narrower than 16:9.</summary>
    public static float Shrink(Display screen) => MathF.Min(1f, screen.Aspect / ButtonScriptQuad.BaseRatio);

    /// <summary>The camera of the HUD that holds this object, or else the scene's.</summary>
    public static Camera? FallbackCamera(SceneObject of) =>
        of.FindUpwards<GUICamUsed>() is { } used ? used.cam : CameraNamed(CameraName);

    public Vector2 getOriginalWH() => new(originalWidth, originalHeight);

    /// <summary>The part of the screen that it covers, in viewport units; nothing before it has been placed.</summary>
    public Rect ViewportArea()
    {
        if (!guicam.Exists()) return default;
        var (a, b) = (Seen(-0.5f), Seen(0.5f));
        // A turn or a negative size can swap the two corners, so they are sorted to keep width and
        // height from going negative.
        var (least, most) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new Rect(least.X, least.Y, most.X - least.X, most.Y - least.Y);

        Vector2 Seen(float corner) => guicam!.WorldToViewport(Owner.PointToWorld(new Vector3(corner, corner, 0f))).XY;
    }

    public void CreateMesh() => visual.Mesh = Mesh.Quad;

    public void SetGUIElementPosition()
    {
        (UVini, UVfin) = (new(bsq.actualUVs.X, bsq.actualUVs.Y), new(bsq.actualUVs.Z, bsq.actualUVs.W));
        visual.UvRect = new Rect(UVini.X, UVini.Y, UVfin.X - UVini.X, UVfin.Y - UVini.Y);
        if ((forceAlpha || bUnilitColor) && visual.SharedMaterial!.Color is var color && color.A != alpha)
            visual.OwnMaterial.Color = color.WithAlpha(alpha);

        var ratio = Shrink(Screen);
        Owner.LocalScale = new Vector3(ratio * originalWidth, ratio * originalHeight, Owner.LocalScale.Z);
        Owner.Rotation = Rotations.AboutAxis(-Vector3.UnitZ, bsq.angle);
        // The world Z is replaced by the depth, which is what puts a smaller depth in front.
        var point = guicam!.ViewportToWorld(new Vector3(position.X, position.Y + AlignmentShift(ratio), 0f)) with { Z = depth };

        // A bar that is cut short keeps its left end where it was.
        if (num != 1f) point -= Owner.Right * (scaleFactor * ((1f - num) * originalWidth2 * 0.5f) - 1f) * ratio;
        Owner.Position = point;
    }

    protected override void Created() => (bsq, visual) = (Owner.Ancestor(1).Get<ButtonScriptQuad>(), Get<MeshVisual>());

    protected override void Started()
    {
        CreateMesh();
        (UVini, UVfin) = (bsq.normalUVini, bsq.normalUVfin);
        texture = visual.SharedMaterial?.Texture;
        // Needs the UVs assigned just above: they are the whole normal picture, whereas actualUVs
        // may already be cut by the element's num.
        var whole = texture is null ? Vector2.Zero : TexelSize(texture);
        (originalWidth2, originalHeight2) = (whole.X, whole.Y);
        // A GUICamUsed above wins even while its cam is null; AfterFrame then keeps asking for it
        // through FallbackCamera.
        guicam = Owner.FindUpwards<GUICamUsed>() is { } used ? used.cam : ChooseCamera();
        holdButton = bsq.holdingButton;
        // From here on the element's ViewCamera and ViewZoom can read this quad's camera.
        bsq.Quad = this;
        AfterFrame();
    }

    protected override void AfterFrame()
    {
        if (visual.SharedMaterial?.Texture is { } shown && guicam.Exists()) Place(shown);
        else guicam = FallbackCamera(Owner);
        if (bsq.multitouch) EvaluateMultiTouch();
    }

    private void Place(Texture shown)
    {
        (position, num, scaleFactor, depth, alpha) = (bsq.realPos, bsq.num, bsq.ShownScale, bsq.ShownDepth, bsq.ShownAlpha);
        // Rounds the pixels per view unit up to a half step, forgiving an excess of 0.05, within 1
        // to 3. A 16:9 screen 1080 high gives ceil(3 - 0.1) / 2 = 1.5.
        shown.SetDensity(Maths.Clamp(MathF.Ceiling(2f * Shrink(Screen) * Screen.Height / ViewHeight - 0.1f) / 2f, 1f,
            MostDensity));
        // With fitToScreen the height is divided by Shrink, which cancels the multiplication in
        // SetGUIElementPosition and leaves the full height.
        var size = scaleFactor * TexelSize(shown);
        (originalWidth, originalHeight) = (size.X, bsq.fitToScreen ? size.Y / Shrink(Screen) : size.Y);
        SetGUIElementPosition();
    }

    /// <summary>
    /// Cut UVs already narrow a measured size: half of a 256-texel picture gives 128. A fixed size
    /// ignores the UVs, so its width is multiplied by num instead.
    /// </summary>
    private Vector2 TexelSize(Texture of) =>
        fixedSize == Vector2.Zero ? (UVfin - UVini) * new Vector2(of.Width, of.Height) : fixedSize with { X = fixedSize.X * num };

    /// <summary>Keeps the top or bottom edge where it would be if the element had not shrunk.</summary>
    private float AlignmentShift(float ratio)
    {
        // At a quarter turn the width is what stands upright. With ratio 0.75, an element 144 high
        // loses 18 units at each edge, so the shift is 18 / 720 = 0.025 of the view.
        var size = MathF.Abs(bsq.angle) == 90f ? originalWidth : originalHeight;
        var shift = (1f - ratio) * 0.5f * MathF.Abs(size) / ViewHeight;
        return bsq.Align switch { QuadAlign.AlignTop => shift, QuadAlign.AlignBottom => -shift, _ => 0f };
    }

    private Camera? ChooseCamera()
    {
        if (!World.Scenes.Active.Is("Multiplayer"))
            return scrollElement ? World.Scenes.FindTagged(ScrollCameraTag)?.Find<Camera>() : CameraNamed(CameraName);
        // Splits off the last character as the player: HUD SingleRace2 gives the listed stem HUD
        // SingleRace and 2, hence GUI Camera2. A bare 321 splits into 32 and 1, is not listed, and
        // takes the plain camera.
        if (Owner.Root.Name is not [.. var stem, var player] || !PlayerRoots.Contains(stem)) return CameraNamed(CameraName);
        return player switch { '1' or 'e' => CameraNamed(CameraName), >= '2' and <= '4' => CameraNamed(CameraName + player), _ =>
            null };
    }

    private static Camera? CameraNamed(string name)
    {
        foreach (var camera in World.Current.Stage.Cameras)
            if (camera.Owner.Name == name) return camera;
        return null;
    }
}
