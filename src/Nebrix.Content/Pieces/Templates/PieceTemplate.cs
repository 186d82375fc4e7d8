/*
 * Turns a Piece, with its design, course and meshes, into a tree of scene objects. Build is the
 * one way in, both for the registered templates and for AddStartPiece. It makes the root and the
 * surfaces first, then links their skins, and then sets anchors at stations of the course.
 * AddExtras comes last, because it looks up the removable floor among the root's children.
 */
namespace Nebrix.Content;

/// <summary>Puts a piece's objects together: road, anchors, fences, checkpoints, trap anchors and extras.</summary>
public static class PieceTemplate
{
    /// <summary>
    /// Ships start half a unit under a grid point and land a lap teleport 2.5 above it, within their ground ray.
    /// </summary>
    private const float GridHeight = 2.4f;

    private const float TrapSpacing = 110f;
    private const float TurboHeight = 9f;
    private const int ChevronsPerSecond = 3;

    /// <summary>Free cells, away from the main decoration; the circuit moves the start piece from here.</summary>
    private static readonly Vector3 StartParking = new(Road.Tile / 2f, Board.BaseHeight, 0f);

    private static readonly Font SignFont = new("Sign", "fonts/Play-Bold.ttf");

    /// <summary>How far from the middle each kind of trap stands. None stands on a lane.</summary>
    private static readonly float[] TrapOffsets = [Road.HalfWidth, 4f, 13f, 0f];

    /// <summary>Adds the start piece to a scene that shows a circuit.</summary>
    public static SceneObject AddStartPiece()
    {
        var start = Build(PieceTable.Named(TracksManager.SALIDA_NAME));
        start.Position = StartParking;
        return start;
    }

    /// <summary>
    /// The road's collider sits on the root, while its drawn mesh is on a child that skins can
    /// change.
    /// </summary>
    internal static SceneObject Build(Piece piece)
    {
        var root = new SceneObject(piece.Name) { Tag = Tags.Road };
        root.Add(new TrackInfo { type = piece.Design.Type, specialTag = piece.Design.Family });
        root.Add<Spline>();
        root.Add(new MeshCollider { Mesh = piece.Meshes.Roadway.Solid });

        var road = root.AddChild(piece.Name).Showing(piece.Meshes.Roadway.Drawn);
        // This child is made for every piece, with null meshes where no floor can be removed, so
        // the skin list below has the same two parts for all pieces.
        var floor = AddSurface(root, PiecePart.RemovableFloor, Tags.Road, piece.Meshes.RemovableFloor);
        var fenceSkins = road.AddSkins(SkinSelector.Types.fence, AddFences(root, piece.Meshes));
        // The track's selector passes its choice on to the fences' selector, which therefore has
        // to exist first.
        root.AddSkins(SkinSelector.Types.track, [road, floor]).skinSelectorToAffect = fenceSkins;

        AddEnd(root, PiecePart.Entry, piece.Course.Stations[0]);
        AddEnd(root, PiecePart.Exit, piece.Course.Stations[^1]);
        foreach (var (index, station) in piece.Checkpoints().Index())
            AddAnchor(root, $"{TracksManager.EXT_CHECKPOINT_NAME}{index + 1}", station);
        AddTrapAnchors(root.AddChild(PiecePart.Traps), piece);
        AddExtras(root, piece);
        return root;
    }

    /// <summary>
    /// Stations are given in the piece's own frame, so the parent must be the root or a child that
    /// lies unmoved on its origin.
    /// </summary>
    private static SceneObject AddAnchor(SceneObject parent, string name, Station station, float across = 0f) =>
        new(name, parent) { LocalPosition = station.Point(across), LocalRotation = station.Rotation };

    private static SceneObject AddSurface(SceneObject root, string name, string tag, Surface? surface, Material? material = null)
    {
        var part = new SceneObject(name, root) { Tag = tag }.Showing(surface?.Drawn, material);
        part.Add(new MeshCollider { Mesh = surface?.Solid });
        return part;
    }

    /// <summary>
    /// Makes three looks for the fence, of which only the rail starts active. The canopy has no
    /// collider.
    /// </summary>
    private static List<SceneObject> AddFences(SceneObject root, PieceMeshes meshes)
    {
        var rail = AddSurface(root, PiecePart.Rail, Tags.Fence, meshes.Rail);
        // The barrier is drawn with its own mesh but collides with the rail's. A piece that has a
        // rail must therefore have a barrier mesh too.
        var barrier = AddSurface(root, PiecePart.Barrier, Tags.Fence,
            meshes.Rail is { } walls ? walls with { Drawn = meshes.Barrier! } : null);
        var canopy = new SceneObject(PiecePart.Canopy, root) { Tag = Tags.Fence }.Showing(meshes.Canopy);
        barrier.IsActive = canopy.IsActive = false;
        return [rail, barrier, canopy];
    }

    private static void AddEnd(SceneObject root, string name, Station station)
    {
        var end = AddAnchor(root, name, station);
        // The edge sets the joint's height and stretch. A plain road gives (20, 0) and scale 1, a
        // wide one (42, 0) and scale 2.1. A closed tunnel's edges meet at the top, near (0, 44),
        // where the lower limit of 0.1 keeps the joint from being squashed to nothing.
        var edge = station.Section.Point(station.Section.HalfWidth);
        AddJoint(PiecePart.PostJoint, ResourcesInstantiate.Posts);
        AddJoint(PiecePart.ArchJoint, ResourcesInstantiate.Arch);

        // The joints are made for the plain road, and stretched to stand on the edges of any other.
        void AddJoint(string joint, string content) => new SceneObject(joint, end)
        {
            IsActive = false,
            LocalPosition = Vector3.Up * edge.Y,
            LocalScale = new Vector3(MathF.Max(edge.X / Road.HalfWidth, 0.1f), 1f, 1f),
        }.Add(new ResourcesInstantiate { what = content });
    }

    private static void AddTrapAnchors(SceneObject traps, Piece piece)
    {
        // One spot for each full 110 units, and at least one. A course of 250 gets two, at shares
        // 0.3 and 0.8; a short one gets a single spot at 0.6.
        var count = Math.Max((int)(piece.Course.Length / TrapSpacing), 1);
        // Unfit spots are dropped before the numbering below, so the names have no gaps and the
        // sides still alternate.
        var spots = Enumerable.Range(0, count).Select(spot => piece.Course.At((spot + 0.6f) / count))
            .Where(station => TakesTraps(piece, station)).ToList();
        foreach (var (kind, name) in AssetsManager.trapsNames.Index())
        {
            var group = traps.AddChild(name);
            // Every trap name gets its group, but kinds without an offset leave theirs empty.
            if (kind >= TrapOffsets.Length) continue;

            // Traps are made for the right side, and turned round to stand on the left.
            foreach (var (index, station) in spots.Index())
            {
                var isLeft = index % 2 == 1;
                var anchor = AddAnchor(group, $"{name}_{index}", station, isLeft ? -TrapOffsets[kind] : TrapOffsets[kind]);
                if (isLeft) anchor.RotateLocal(Vector3.Up, 180f);
            }
        }
    }

    /// <summary>
    /// The offsets are measured for a flat road of plain width. The section must equal Flat
    /// exactly, so spots where a shape is still easing in or out are refused too, and a gap rules
    /// out the whole piece.
    /// </summary>
    private static bool TakesTraps(Piece piece, Station station) =>
        piece.Name is not (TracksManager.SALIDA_NAME or TracksManager.META_NAME)
        && station.Section == Section.Flat && piece.Design.Gap is null;

    private static void AddExtras(SceneObject root, Piece piece)
    {
        if (piece.Meshes.Dressing is { } dressing) root.AddChild("Dressing").Showing(dressing);
        if (piece.Meshes.HoleWarning is { } warning)
        {
            // Where the floor can be removed, the warning follows the floor's state. At a
            // permanent hole it gets no such component and stays in view.
            var sign = root.AddChild("HoleWarning").Showing(warning);
            if (piece.Design.HasRemovableFloor)
                sign.Add(new MissingFloorWarning { floor = root.Child(PiecePart.RemovableFloor) });
        }
        if (piece.Meshes.Ice is { } ice) AddSurface(root, "Ice", Tags.Ice, ice, PieceMaterials.Ice);
        if (piece.Meshes.Turbos is { } strips) AddTurbos(root.AddChild("Turbo").Showing(strips, PieceMaterials.Turbo), piece);

        if (piece.Name == TracksManager.SALIDA_NAME)
        {
            // Grid places are named from 1 but looked up from 0.
            for (var place = 0; place < PieceDressing.GridPlaces; place++)
                root.AddChild($"salida_{place + 1}", PieceDressing.GridPlace(place) + Vector3.Up * GridHeight);
            AddSign(root, TracksManager.trigger_salida_offset);
            AddBuffer(root, PiecePart.RearCap, 0f);
        }
        else if (piece.Name == TracksManager.META_NAME)
        {
            AddSign(root, TracksManager.trigger_meta_offset);
            // The wall faces +z, so it is turned round to face the ships that arrive. The course's
            // length serves as its z, which is right only while this piece runs straight ahead.
            AddBuffer(root, "End", piece.Course.Length).LocalAngles = new Vector3(0f, 180f, 0f);
        }
    }

    private static void AddTurbos(SceneObject strips, Piece piece)
    {
        // The animation is given the world's shared turbo material, so what it changes there shows
        // on the strips of all pieces.
        strips.Add(new TurboAnimation { material = PieceMaterials.Turbo, m = ChevronsPerSecond, c = Props.Amber });
        foreach (var (across, reach) in piece.Design.Turbos)
        {
            // The volume stands at the middle of the strip's reach and is as long as the reach:
            // 0.2 to 0.6 of a course of 200 gives a box at share 0.4, 80 long. It rises from the
            // surface to 9 above it.
            var volume = AddAnchor(strips, Tags.Turbo, piece.Course.At((reach.From + reach.To) / 2f), across);
            volume.Tag = Tags.Turbo;
            volume.Add(new BoxCollider
            {
                IsTrigger = true,
                Centre = Vector3.Up * (TurboHeight / 2f),
                Size = new Vector3(PieceMeshes.TurboWidth, TurboHeight, (reach.To - reach.From) * piece.Course.Length),
            });
        }
    }

    private static void AddSign(SceneObject root, float gantry) =>
        root.AddChild("Sign", new Vector3(0f, PieceDressing.SignHeight, gantry - 2.4f))
            .Add(new TextMesh { Text = "NEBRIX", Font = SignFont, Size = 5.2f, Tracking = 0.25f,
                Color = Props.White.WithAlpha(1f) });

    private static SceneObject AddBuffer(SceneObject root, string name, float z)
    {
        var buffer = root.AddChild(name, Vector3.Forward * z).Showing(Fittings.RoadBuffer);
        buffer.Tag = Tags.Fence;
        // The collider matches the wall's depth, z from -2 to 0, but is 12 high against the 4.4 of
        // the mesh, so it also stops ships that come in above the wall.
        buffer.Add(new BoxCollider { Centre = new Vector3(0f, 6f, -1f), Size = new Vector3(Road.Width, 12f, 2f) });
        return buffer;
    }
}
