/*
 * Builds the decorative mesh of a piece, or none for plain road. Of picks a builder by the piece's
 * name or its dressing; the set pieces go through Repeated, which strings numbered modules along
 * the course. Each module is modelled about its own origin, varies only by its index, and is then
 * carried to its station by PlacementAt. Gap beacons and the hole's frame are placed in the same
 * way.
 */
using static Nebrix.Content.Props;

namespace Nebrix.Content;

/// <summary>What stands on and round the start, the finish and the set pieces. Ships never touch it.</summary>
internal static class PieceDressing
{
    public const int GridPlaces = 6;

    /// <summary>The middle of the sign on a gantry, above the road.</summary>
    public const float SignHeight = 17.6f;

    /// <summary>The part of a set piece that is dressed; its ends stay as slim as any road's.</summary>
    public static readonly Reach Extent = new(0.16f, 0.84f);

    private const float Chequer = 2.5f;

    /// <summary>The places of the grid from the front, staggered, all behind the start line.</summary>
    public static Vector3 GridPlace(int index) =>
        new(index % 2 == 0 ? -7f : 7f, 0f, TracksManager.trigger_salida_offset - 16f - 14f * index);

    /// <summary>
    /// The first match wins: the start and the finish go by name whatever their design says, and a
    /// gap is marked only on a piece that none of the cases above has claimed.
    /// </summary>
    public static Mesh? Of(Piece piece) => (piece.Name, piece.Design.Dressing) switch
    {
        (TracksManager.SALIDA_NAME, _) => Build(Start),
        (TracksManager.META_NAME, _) => Build(mesh => Gantry(mesh, TracksManager.trigger_meta_offset, Amber)),
        (_, Dressing.Station) => Repeated(piece, 46f, StationModule),
        (_, Dressing.Docks) => Repeated(piece, 58f, DockFrame),
        (_, Dressing.Monoliths) => Repeated(piece, 52f, Monoliths),
        (_, Dressing.Runes) => Repeated(piece, 48f, RuneRing),
        (_, Dressing.Crystals) => Repeated(piece, 44f, Crystals),
        _ => piece.Design.Gap is { } gap ? Build(mesh => MarkGap(mesh, piece.Course, gap)) : null,
    };

    /// <summary>A hole is hard to see from a ship's height, so a red frame stands over its near edge.</summary>
    public static Mesh HoleWarning(Station edge) => Build(mesh => mesh.Append(Build(part =>
    {
        part.Frame(Doorway(13f, 9f, 3f), 0.9f, 0.9f, Red, Red);
        // The stripes lie on the approach, at z -1, -6, -11 and -16 with widths 26, 20, 14 and 8,
        // so they widen towards the hole.
        for (var stripe = 0; stripe < 4; stripe++) part.Patch(0f, -1f - 5f * stripe, 26f - 6f * stripe, 2f, Red);
    }), PlacementAt(edge)));

    private static void Start(MeshBuilder mesh)
    {
        Gantry(mesh, TracksManager.trigger_salida_offset, Cyan);
        foreach (var place in Enumerable.Range(0, GridPlaces).Select(GridPlace))
        {
            // The three strips form a bracket open at the back. The side strips run from 0.25 to
            // 4.75 ahead of the place, where the front one begins, and their outer edges lie 4
            // from the middle, half its width of 8.
            mesh.Patch(place.X, place.Z + 5f, 8f, 0.5f, Amber);
            mesh.Patch(place.X - 3.8f, place.Z + 2.5f, 0.4f, 4.5f, Amber);
            mesh.Patch(place.X + 3.8f, place.Z + 2.5f, 0.4f, 4.5f, Amber);
        }
    }

    private static void Gantry(MeshBuilder mesh, float z, Color light)
    {
        var frame = Build(part => part.Frame(Doorway(22f, 18f, 6f), 2.6f, 3f, Steel, light));
        foreach (var offset in (float[])[0f, 7f, 14f]) mesh.Append(frame, Matrix4x4.CreateTranslation(0f, 0f, z + offset));

        mesh.Box(new Vector3(0f, SignHeight, z - 1f), new Vector3(28f, 6f, 2.4f), Steel.Scaled(0.3f));
        foreach (var side in (float[])[-1f, 1f])
        {
            // The sign is 6 high, so 3 up and 3 down puts a bar on each edge; being slightly wider
            // and deeper than the sign, the bars stand proud of it.
            mesh.Box(new Vector3(0f, SignHeight + side * 3f, z - 1f), new Vector3(28.6f, 0.35f, 2.8f), light);
            // Runs from z to z + 14 and so ties the three frames together on each side.
            mesh.Box(new Vector3(side * 23.3f, 5f, z + 7f), new Vector3(1.6f, 7f, 14f), PaleSteel);
        }

        var across = (int)(Road.Width / Chequer);
        // Three rows, the middle one centred on the line at z. Squares are laid from the left
        // edge, and the unpainted half of them shows the road.
        for (var square = 0; square < across * 3; square++)
        {
            var (row, column) = Math.DivRem(square, across);
            if ((row + column) % 2 == 0)
                mesh.Patch((column + 0.5f) * Chequer - Road.HalfWidth, z + (row - 1) * Chequer, Chequer, Chequer, White);
        }
    }

    private static void MarkGap(MeshBuilder mesh, Course course, Reach gap)
    {
        var beacons = Build(part =>
        {
            foreach (var side in (float[])[-1f, 1f])
                part.Spire(new Vector3(side * 22f, -2f, 0f), new Vector2(1.6f, 2.4f), (0f, 0f, Steel), (3f, 1f, Steel),
                    (8f, 0.7f, Amber), (14f, 0f, Amber));
            part.Patch(0f, 0f, Road.Width, 1.4f, Amber);
        });
        // The offset is a share of the course, 2 units on one 500 long. It sets the beacons back
        // from the opening on both sides, so that their amber line lies on road.
        mesh.Append(beacons, PlacementAt(course.At(gap.From - 0.004f)));
        mesh.Append(beacons, PlacementAt(course.At(gap.To + 0.004f)));
    }

    private static Mesh Repeated(Piece piece, float spacing, Action<MeshBuilder, int> add) => Build(mesh =>
    {
        // Rounding fits whole modules into the dressed stretch, and the spacing gives way: a
        // course 500 long has 340 to dress, which at 46 makes 7 modules about 48.6 apart. A
        // stretch too short for one gives a count of 0, and the loop that divides by it doesn't
        // run.
        var count = Maths.RoundToInt(piece.Course.Length * (Extent.To - Extent.From) / spacing);
        foreach (var index in Enumerable.Range(0, count))
        {
            var station = piece.Course.At(Maths.Lerp(Extent.From, Extent.To, (index + 0.5f) / count));
            mesh.Append(Build(part => add(part, index)), PlacementAt(station));
        }
    });

    private static Matrix4x4 PlacementAt(Station station) =>
        Rotations.Basis(station.Rotation) with { Translation = station.Position };

    private static void StationModule(MeshBuilder mesh, int index)
    {
        mesh.Frame(Ring(27f, 9f, 8), 3f, index % 2 == 0 ? 30f : 6f, PaleSteel, Amber);
        // Odd modules end here as slim hoops; even ones are 30 deep and also carry the outer hoop,
        // the side boxes and the mast.
        if (index % 2 != 0) return;

        mesh.Frame(Ring(30f, 9f, 8), 1.6f, 8f, Color.Hex(0xE8702A), Amber);
        foreach (var side in (float[])[-1f, 1f]) mesh.Box(new Vector3(side * 31f, 9f, 0f), new Vector3(7f, 12f, 20f), Steel);
        mesh.Spire(new Vector3(0f, 36f, 0f), new Vector2(1.2f), (0f, 1f, Steel), (5f, 0.5f, Red), (7f, 0f, Red));
    }

    private static void DockFrame(MeshBuilder mesh, int index)
    {
        mesh.Frame(Ring(27f, 8f, 6), 3f, 5f, Steel, Amber);
        var side = index % 2 == 0 ? -1f : 1f;
        mesh.Box(new Vector3(side * 31f, 20f, 0f), new Vector3(1.4f, 34f, 1.4f), PaleSteel);
        // Centred at 16, 24 and 32 and 6.6 high, the panels leave gaps of 1.4 and stay within the
        // mast's span of 3 to 37.
        for (var panel = 0; panel < 3; panel++)
            mesh.Box(new Vector3(side * 32f, 16f + panel * 8f, 0f), new Vector3(0.5f, 6.6f, 26f), Color.Hex(0x2A5CE0, 0.6f));
    }

    private static void Monoliths(MeshBuilder mesh, int index)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            // The two sides always differ, and the pattern repeats after three pairs: 26 and 38,
            // then 38 and 32, then 32 and 26, left before right.
            var height = 26f + 6f * ((index * 2 + (int)side + 1) % 3);
            mesh.Spire(new Vector3(side * 29f, 0f, 0f), new Vector2(5.5f, 7f), (-19f, 0f, Stone), (-5f, 1f, Stone),
                (height * 0.4f, 0.85f, Green), (height * 0.44f, 0.84f, Stone), (height * 0.7f, 0.74f, Green),
                (height * 0.72f, 0.73f, Stone), (height * 0.88f, 0.66f, Stone), (height, 0f, Stone));
        }
    }

    private static void RuneRing(MeshBuilder mesh, int index)
    {
        var ring = Ring(26f, 11f, 12);
        // Each stone spans three neighbouring points and the next starts one point further on,
        // which leaves a gap between them: 0 to 2, then 3 to 5. Starting at index % 3 shifts the
        // gaps from ring to ring, and the bound keeps the slice inside the array.
        for (var stone = index % 3; stone + 2 < ring.Length; stone += 3)
            mesh.Frame(ring[stone..(stone + 3)], 5f, 7f, Stone, Green);
    }

    private static void Crystals(MeshBuilder mesh, int index)
    {
        var (body, tip) = index % 3 == 0
            ? (Color.Hex(0x2FD5D0, 0.6f), Cyan)
            : (Color.Hex(0x8A4DFF, 0.6f), Color.Hex(0xE08CFF, 0f));
        var crystal = Build(part => part.Spire(Vector3.Zero, new Vector2(3.6f), (-14f, 0f, body), (-4f, 1f, body),
            (16f, 0.8f, tip), (24f, 0f, tip)));
        var side = index % 2 == 0 ? -1f : 1f;
        // Tilted about its own origin before it is moved, so it leans outward, away from the road,
        // by about 9 degrees on either side.
        mesh.Append(crystal, Matrix4x4.CreateRotationZ(-0.16f * side) * Matrix4x4.CreateTranslation(side * 29f, 4f, 0f));
        // A copy at 55% that leans along the road, away from the large one. Scaling and turning
        // must come before the move, or the offsets would be scaled and turned as well.
        mesh.Append(crystal, Matrix4x4.CreateScale(0.55f) * Matrix4x4.CreateRotationX(0.5f)
            * Matrix4x4.CreateTranslation(side * 28f, 0f, 7f));
        if (index % 2 == 0) mesh.Frame(Ring(28f, 9f, 6), 1f, 1.5f, body, tip);
    }
}
