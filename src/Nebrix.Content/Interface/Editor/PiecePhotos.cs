using SkiaSharp;

namespace Nebrix.Content;

/// <summary>The pictures on the editor's buttons, photographed from the real pieces in the circuit's own environment.</summary>
internal sealed class PiecePhotos(PhotoBooth booth)
{
    /// <summary>Every environment that a player can build in has this many.</summary>
    public const int Materials = 4;

    /// <summary>Pixels of a picture to one of a 1280 x 720 window.</summary>
    public const int Density = 2;

    public const int CardWidth = 224;
    public const int SwatchWidth = 88;
    public const int SwatchHeight = 56;

    private const int CardHeight = 116;

    /// <summary>Beside a card's plate, for the brackets of its group.</summary>
    private const int CardGutter = 7;

    /// <summary>Anything longer is foreshortened, or it would be a mere line.</summary>
    private const float LongPiece = 320f;

    private const string Sample = "t_r_l2_a";

    /// <summary>Some of a selected piece's glow, which lifts the dark road off the card.</summary>
    private const float Glow = 1.7f;

    /// <summary>No piece is shown larger than this much road would be, so that the short ones look short.</summary>
    private const float SmallestView = 70f;

    /// <summary>A picture of a card's size.</summary>
    public static Texture Paint(Action<Painter> paint) =>
        Texture.Painted(Density * CardWidth, Density * CardHeight, canvas => paint(CardPainter(canvas)));

    public Texture Card(string name)
    {
        var card = Paint(PaintPlate);
        booth.Sittings.Enqueue(() =>
        {
            // A run of one piece shows both the way in and the way out.
            var run = PieceVariant.Of(name) is { } plain ? (plain with { BeginsRun = true, EndsRun = true }).Name : null;
            var piece = Template.Spawn(run ?? name);
            var exit = piece.Child(PiecePart.Exit).LocalPosition;
            var view = ViewOf(piece, exit);
            piece.Get<SkinSelector>().setSelectedShaderValue(Glow);
            BoardMarks.AddFootprint(piece, PieceTable.Named(name));
            using var photo = PhotoBooth.Shoot(piece, view, card.Width, card.Height);
            var levels = Maths.RoundToInt(exit.Y / TracksManager.Instance.tablero.tile_up);
            card.PaintOver(canvas => PaintPiece(CardPainter(canvas), photo, levels));
        });
        return card;
    }

    public Texture Material(int index) =>
        Swatch(Sample, new(0f, 46f, 14f), new(52f, 0f, 0f), piece => piece.Get<SkinSelector>().changeSkin(index));

    public Texture Fence(int type) =>
        Swatch(Sample, new(4f, 13f, -17f), new(12f, 26f, 0f), piece => FenceManager.ShowFence(piece, type));

    public Texture Trap(int type) => type == TrapType.MissingFloor
        ? Swatch("t_e_x2_InOut", new(0f, 90f, 30f), new(42f, 0f, 0f),
            piece => piece.Child(PiecePart.RemovableFloor).IsActive = false)
        : Swatch(Sample, new(3f, 14f, 20f), new(11f, 0f, 0f), piece =>
        {
            var trap = AssetsManager.trapsNames[type - 1];
            foreach (var anchor in piece.Child(PiecePart.Traps).Child(trap).Children.ToArray())
                Template.Spawn(trap + AssetsManager.TrapSuffix, anchor.Position, anchor.Rotation, piece);
        });

    private static Painter CardPainter(SKCanvas canvas)
    {
        canvas.Scale(Density);
        return new Painter(canvas, SKRect.Create(CardWidth, CardHeight), PictureState.Normal);
    }

    private static SKPath PlateOf(Painter p)
    {
        var plate = (p with { Bounds = SKRect.Create(CardWidth - 2 * CardGutter, CardHeight) }).Plate(12f);
        plate.Offset(CardGutter, 0f);
        return plate;
    }

    private static void PaintPlate(Painter p)
    {
        var plate = PlateOf(p);
        p.Fill(plate, Theme.Surface.WithAlpha(1f), Theme.Night);
        p.Light(plate, p.Width / 2f, p.Height / 2f, p.Width * 0.6f, Theme.Blue.WithAlpha(0.16f));
        p.Stroke(plate, Theme.Accent.WithAlpha(0.6f));
    }

    /// <summary>With a chevron for each level that it climbs or falls.</summary>
    private static void PaintPiece(Painter p, SKBitmap photo, int levels)
    {
        p.Within(PlateOf(p), () => p.Canvas.DrawBitmap(photo, p.Bounds));
        for (var level = 0; level < Math.Abs(levels); level++)
            p.Icon(levels > 0 ? Icons.Up : Icons.Down, 28f, 20f + 8f * level, 22f, levels > 0 ? Theme.Good : Theme.Main);
    }

    /// <summary>Bends are seen from behind, so that left is left; whatever runs straight on is seen from the side.</summary>
    private static PhotoBooth.Viewpoint ViewOf(SceneObject piece, Vector3 exit)
    {
        var road = piece.Child(0).Get<MeshVisual>().Mesh!;
        var (size, middle) = (road.Bounds.Size, road.Bounds.Centre);
        var isLoop = size.Y > Road.Width && size.Y > 0.6f * size.X;
        var angles = isLoop ? new Vector3(16f, -62f, 0f)
            : size.X > 0.6f * size.Z && size.X > 2f * Road.Width ? new Vector3(40f, 0f, 0f)
            : MathF.Abs(exit.X) > 1f ? new Vector3(24f, 0f, 0f)
            : size.Z > LongPiece ? new Vector3(17f, -30f, 0f)
            : new Vector3(30f, -52f, 0f);
        Vector3[] reach = [middle + Vector3.Forward * SmallestView, middle - Vector3.Forward * SmallestView];
        var points = road.Vertices.Select(vertex => vertex.Position).Concat(reach);
        return PhotoBooth.Framing(points, Rotations.Euler(angles), (float)CardWidth / CardHeight, margin: 1.2f);
    }

    private Texture Swatch(string name, Vector3 eye, Vector3 angles, Action<SceneObject> dress)
    {
        var swatch = Texture.Blank(Density * SwatchWidth, Density * SwatchHeight);
        booth.Sittings.Enqueue(() =>
        {
            var piece = Template.Spawn(name);
            dress(piece);
            using var photo = PhotoBooth.Shoot(piece, new(eye, Rotations.Euler(angles), Lens: 46f), swatch.Width, swatch.Height);
            swatch.PaintOver(canvas => canvas.DrawBitmap(photo, 0f, 0f));
        });
        return swatch;
    }
}
