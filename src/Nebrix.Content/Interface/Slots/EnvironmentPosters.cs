using SkiaSharp;

namespace Nebrix.Content;

/// <summary>The atlas of the four environments' pictures, photographed once in a run of the game.</summary>
internal sealed class EnvironmentPosters
{
    public const int Width = 224;
    public const int Height = 424;

    private const int AtlasWidth = 3170;
    private const int AtlasHeight = 636;

    /// <summary>For each environment, the way that shows the best of its sky.</summary>
    private static readonly float[] Headings = [-35f, 40f, -20f, 0f];

    private readonly Texture atlas = Texture.Blank(AtlasWidth, AtlasHeight);
    private readonly bool[] isTaken = new bool[EnvironmentButtonSelection.Strips.Count];

    private static EnvironmentPosters Shared => World.Current.State<EnvironmentPosters>();

    /// <summary>Lies behind the frame that holds it.</summary>
    public static Element Poster(string name, bool inPicker)
    {
        var first = new Vector4(0f, 0f, EnvironmentButtonSelection.Strips[0].Right, 1f);
        return new Element(name).Showing(Shared.atlas, first, first, first).Stretched(Width, Height).Behind()
            .Add(new EnvironmentButtonSelection { mode1 = inPicker });
    }

    /// <summary>
    /// For a scene in front of the menus' sky. Each picture needs its own sky made, so ask only for those shown.
    /// </summary>
    public static void AddBooth(Func<int, bool> isShown)
    {
        var (booth, posters) = (new SceneObject("Booth").Add<PhotoBooth>(), Shared);
        foreach (var id in Enumerable.Range(0, posters.isTaken.Length).Where(id => !posters.isTaken[id] && isShown(id)))
            booth.Sittings.Enqueue(() => posters.Take(id));
    }

    private void Take(int id)
    {
        BuilderStage.Wear((Environments)id);
        var subject = BuilderStage.RingOfRoad(Vector3.Zero);
        EnvironmentsManager.Instance.EnvironmentSelected!.getMainAsset(0).Copy(Vector3.Zero, Quaternion.Identity, subject);

        var (left, right) = EnvironmentButtonSelection.Strips[id];
        var place = new SKRect(left * AtlasWidth, 0f, right * AtlasWidth, AtlasHeight);
        var eye = Rotations.Euler(13f, Headings[id], 0f) * new Vector3(0f, 0f, -330f);
        var view = new PhotoBooth.Viewpoint(eye, Rotations.Euler(26f, Headings[id], -8f), 76f);
        using var photo = PhotoBooth.Shoot(subject, view, (int)place.Width, AtlasHeight, ClearMode.Sky);
        BuilderStage.Wear(Environments.Neutro);

        atlas.PaintOver(canvas =>
        {
            canvas.Translate(place.Left, 0f);
            canvas.Scale(place.Width / Width, place.Height / Height);
            var painter = new Painter(canvas, SKRect.Create(Width, Height), PictureState.Normal);
            painter.Within(painter.Plate(SlotArt.Cut, inset: 1.5f), () => canvas.DrawBitmap(photo, painter.Bounds));
        });
        isTaken[id] = true;
    }
}
