/*
 * Draws the editor's helpers on the board: the tile grid, the preview of a piece, the arrows for
 * turning the start, and the footprint in a piece's photograph. Each public method builds one
 * scene object with its own material over the shaders kept here. AddGrid, AddPreview and
 * AddTurnArrow serve the board itself, while AddFootprint marks a subject that already has its
 * model. The preview and the turn arrow also get a component that goes on working after this class
 * is done.
 */
namespace Nebrix.Content;

/// <summary>What the editor draws on the board to help the builder.</summary>
internal static class BoardMarks
{
    /// <summary>
    /// The Grid shader has the 40 tiles, and their half of 20, written into it, so a board of
    /// another size needs both changed.
    /// </summary>
    public const float Side = 40 * Road.Tile;

    public static readonly Vector3 Middle = new(Side / 2f, Board.BaseHeight, Side / 2f);

    /// <summary>Under the road's slab.</summary>
    private const float Sink = 6f;

    /// <summary>
    /// The quad stands upright, and this lays it down on the board.
    /// </summary>
    private static readonly Quaternion Flat = Rotations.Euler(90f, 0f, 0f);

    /// <summary>
    /// Distances to the nearest line are divided by the size of a pixel in tiles, so lines stay
    /// about a pixel wide at any zoom. At tile 3.1 the fine distance is 0.1 of a tile. The fine
    /// lines fade as the view draws back and are gone once a pixel covers 0.24 of a tile, before
    /// they could shimmer, while every fifth line and the rim remain.
    /// </summary>
    private static readonly Shader Grid = new("Board", """
        uniform vec4 _Color;
        vec4 shade() {
            vec2 tile = vUv * 40.0;
            vec2 pixel = max(fwidth(tile), vec2(0.00001));
            vec2 fine = abs(fract(tile + 0.5) - 0.5) / pixel;
            vec2 coarse = abs(fract(tile / 5.0 + 0.5) - 0.5) * 5.0 / pixel;
            vec2 rim = (20.0 - abs(tile - 20.0)) / pixel;
            float fade = clamp(1.2 - 5.0 * max(pixel.x, pixel.y), 0.0, 1.0);
            float lines = max(1.0 - min(fine.x, fine.y), 0.0) * 0.16 * fade + max(1.0 - min(coarse.x, coarse.y), 0.0) * 0.14;
            return vec4(_Color.rgb, lines + clamp(3.0 - min(rim.x, rim.y), 0.0, 0.8));
        }
        """) { Blend = Blend.Additive, IsTwoSided = true, IgnoresHaze = true };

    private static readonly Shader Hologram = new("Hologram", """
        uniform vec4 _Color;
        vec4 shade() { return vec4(_Color.rgb, min(_Color.a * (0.7 + vColor.g + 0.12 * sin(uRealTime * 5.0)), 1.0)); }
        """) { Blend = Blend.Alpha, IgnoresHaze = true, IgnoresDepth = true };

    /// <summary>
    /// The copy made by "with" leaves the shared Unlit shader as it was.
    /// </summary>
    private static readonly Shader Paint = Shader.Unlit with { IgnoresHaze = true };

    public static void AddGrid(float height)
    {
        var grid = new SceneObject("Grid") { LocalScale = new Vector3(Side, Side, 1f) };
        // Only the X and Z of Middle count here, as its height is replaced by the one asked for.
        grid.SetPose(Middle with { Y = height - Sink }, Flat);
        grid.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = new Material(Grid) { Color = Theme.Accent } });
    }

    /// <summary>
    /// The visual starts without a mesh and switched off, so nothing is seen until it is given a
    /// shape and enabled.
    /// </summary>
    public static void AddPreview(SceneObject start) => new SceneObject("Preview")
        .Add(new MeshVisual { SharedMaterial = new Material(Hologram), IsEnabled = false })
        .Owner.Add(new PiecePreview { Start = start });

    /// <summary>Two arrows that chase each other round the point that the start piece turns about.</summary>
    public static SceneObject AddTurnArrow(SceneObject start)
    {
        const int Steps = 14;
        // Each arrow sweeps 125 degrees and its head adds 20. As the second starts at 180, a gap
        // of 35 degrees stays between a head and the next tail.
        const float Radius = 62f, HalfWidth = 3.5f, Sweep = 125f;
        var arrows = new MeshBuilder();
        foreach (var first in (float[])[0f, 180f])
        {
            for (var step = 0; step < Steps; step++)
            {
                var (from, to) = (first + Sweep * step / Steps, first + Sweep * (step + 1) / Steps);
                // The tail fades in along the sweep: the first step has an alpha of 2 / 15, about
                // 0.13, and the last has 1, which meets the solid head without a break.
                arrows.Face(Color.White.WithAlpha((step + 2f) / (Steps + 1f)),
                    Point(from, -HalfWidth), Point(from, HalfWidth), Point(to, HalfWidth), Point(to, -HalfWidth));
            }
            arrows.Face(Color.White, Point(first + Sweep, -3f * HalfWidth), Point(first + Sweep, 3f * HalfWidth),
                Point(first + Sweep + 20f, 0f));
        }

        var arrow = start.AddChild("TurnArrow", new Vector3(0f, 14f, TracksManager.StartPivotOffset));
        arrow.Add(new MeshVisual { Mesh = arrows.Build(), SharedMaterial = new Material(Paint) { Color = Theme.Main } });
        arrow.Add<EditorRotationArrow>();
        return arrow;

        static Vector3 Point(float degrees, float across) =>
            Rotations.AboutAxis(Vector3.Up, degrees) * Vector3.Forward * (Radius + across);
    }

    /// <summary>Under a piece that is being photographed: the tiles that it takes, and an arrow where ships come in.</summary>
    public static void AddFootprint(SceneObject subject, Piece piece)
    {
        // Two units less on every side leave a gap of four between neighbouring tiles, so they can
        // be counted.
        const float Half = Road.Tile / 2f - 2f;
        var marks = new MeshBuilder();
        // The subject's first child must carry a mesh. Its lowest point sets the floor, so the
        // tiles lie below the whole piece whatever its shape.
        var floor = subject.Child(0).Get<MeshVisual>().Mesh!.Bounds.Min.Y - Sink;
        // A tile is centred across on its X but begins at its Z, hence the half tile added. Tile
        // 0, 0 therefore starts at the piece's origin, where the arrow stands.
        var tiles = piece.Tiles.Select(tile => new Vector3(tile.X * Road.Tile, floor, (tile.Z + 0.5f) * Road.Tile));
        Vector3[] corners = [new(-Half, 0f, -Half), new(-Half, 0f, Half), new(Half, 0f, Half), new(Half, 0f, -Half)];
        // A piece may list a tile twice, and painting it twice would make the translucent square
        // stronger than the rest.
        foreach (var tile in tiles.Distinct())
            marks.Face(Theme.Blue.WithAlpha(0.2f), [.. corners.Select(corner => tile + corner)]);
        marks.Face(Theme.Main, new Vector3(-15f, 2f, 2f), new Vector3(0f, 2f, 30f), new Vector3(15f, 2f, 2f));
        subject.AddChild("Footprint").Add(new MeshVisual { Mesh = marks.Build(), SharedMaterial = new Material(Paint) });
    }
}
