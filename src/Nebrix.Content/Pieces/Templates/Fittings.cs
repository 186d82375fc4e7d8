/*
 * Registers with the content library the parts that are added to finished pieces. Register runs
 * five steps that pair template names with factories: triggers are bare boxes, while gates, caps,
 * posts and traps go through AddProp, which shows a mesh and then runs a finishing step. Meshes
 * sit in Lazy values, so registering builds none of them, and a factory that runs again reuses the
 * first mesh. In the shapes y = 0 is the road's surface and z runs along the way.
 */
using static Nebrix.Content.Props;

namespace Nebrix.Content;

/// <summary>The small templates that a circuit adds to its pieces: triggers, gates, caps, joints and traps.</summary>
internal static class Fittings
{
    /// <summary>Wider than the road with its fences, yet short of a ship on a road in the next column.</summary>
    private const float TriggerWidth = 54f;

    /// <summary>
    /// The extent along the way. The box is centred on the trigger's origin, so it reaches 2 units
    /// before and behind it.
    /// </summary>
    private const float TriggerDepth = 4f;

    /// <summary>A fitted trigger starts this tall, to catch ships that are still in the air.</summary>
    private const float OpenSky = 120f;

    /// <summary>The height of a cap for each of the fence types 1 to 3.</summary>
    private static readonly float[] FenceHeights = [4.4f, 2.9f, 9f];

    private static readonly Lazy<Mesh> RoadBufferMesh = new(() => Build(mesh => Buffer(mesh, Road.HalfWidth, FenceHeights[0])));

    /// <summary>The wall across a dead end, facing +z.</summary>
    public static Mesh RoadBuffer => RoadBufferMesh.Value;

    public static void Register(ContentLibrary library)
    {
        AddTriggers(library);
        AddGates(library);
        AddCaps(library);
        AddJoints(library);
        AddTraps(library);
    }

    /// <summary>
    /// Bottom and top are measured from the road's surface. A tunnel of radius 22 fills 0 to 44 and
    /// its trigger -2 to 45; a hose of radius 18 hangs from 0 down to -36, so its trigger has to
    /// start far below the road.
    /// </summary>
    private static void AddTriggers(ContentLibrary library)
    {
        (TriggerStyle Style, float Width, float Bottom, float Top)[] sizes =
        [
            (TriggerStyle.Road, TriggerWidth, 0f, OpenSky),
            (TriggerStyle.Wide, Section.Wide.Width + 14f, 0f, OpenSky),
            (TriggerStyle.Hose, TriggerWidth, -46f, 21f),
            (TriggerStyle.Tube, TriggerWidth, -2f, 45f),
            (TriggerStyle.Nebula, TriggerWidth, -2f, 21f),
            (TriggerStyle.Mystic, TriggerWidth, -2f, 21f),
            (TriggerStyle.Corkscrew, TriggerWidth, -2f, 21f),
        ];
        foreach (var (style, width, bottom, top) in sizes)
        {
            library.AddTemplate(style.TriggerTemplate, () =>
            {
                var trigger = new SceneObject(style.TriggerTemplate) { Tag = TriggersManager.TriggerTag };
                // The box is given by its middle and full size: the tube's -2 to 45 becomes a
                // centre at 21.5 and a height of 47.
                var (centre, size) = (Vector3.Up * ((bottom + top) / 2f), new Vector3(width, top - bottom, TriggerDepth));
                trigger.Add(new BoxCollider { IsTrigger = true, Centre = centre, Size = size });
                return trigger;
            });
        }
    }

    /// <summary>
    /// The outlines keep clear of the section they stand on: 2 units beyond each edge of a flat
    /// road, and 14 round the hose, whose centre lies one radius below the surface. The tube's ring
    /// is instead 0.9 smaller than the tunnel, so that it shows inside the wall.
    /// </summary>
    private static void AddGates(ContentLibrary library)
    {
        (string Path, Vector2[] Outline)[] gates =
        [
            (TriggerStyle.RoadGate, Doorway(22f, 18f, 8f)),
            (TriggerStyle.WideGate, Doorway(Section.Wide.HalfWidth + 2f, 18f, 8f)),
            (TriggerStyle.HoseGate, Ring(Section.HoseRadius + 14f, -Section.HoseRadius, 12)),
            (TriggerStyle.TubeGate, Ring(Section.TunnelRadius - 0.9f, Section.TunnelRadius, 20)),
        ];
        foreach (var (path, outline) in gates)
        {
            AddProp(library, path, mesh => Gate(mesh, outline), gate =>
            {
                gate.AddSkins(SkinSelector.Types.asset, [gate], PieceMaterials.Gate);
                gate.Add<CheckpointFX>();
            });
        }
    }

    private static void Gate(MeshBuilder mesh, Vector2[] outline)
    {
        mesh.Frame(outline, 2.6f, 3.4f, Steel, Green);
        // The thin hoop is built once and appended twice, 6 units before and behind the heavy
        // frame.
        var hoop = Build(part => part.Frame(outline, 0.7f, 0.7f, Green, Green));
        foreach (var z in (float[])[-6f, 6f]) mesh.Append(hoop, Matrix4x4.CreateTranslation(0f, 0f, z));
    }

    private static void AddCaps(ContentLibrary library)
    {
        // The index counts from 0, so fence type 1 is entry 0 with a cap 4.4 high. Both name
        // tables need an entry for each height here, or registering fails.
        foreach (var (fence, height) in FenceHeights.Index())
        {
            AddCap(TracksManager.RoadCaps[fence], mesh => Buffer(mesh, Road.HalfWidth, height));
            AddCap(TracksManager.WideRoadCaps[fence], mesh => Buffer(mesh, Section.Wide.HalfWidth, height));
        }
        // A section's middle stays on the centre line, so a hose curls down from it and a tunnel
        // curls up. Their lids are therefore centred one radius below and above the surface.
        AddCap(TracksManager.HoseCap, mesh => Lid(mesh, Section.HoseRadius, -Section.HoseRadius));
        AddCap(TracksManager.TunnelCap, mesh => Lid(mesh, Section.TunnelRadius, Section.TunnelRadius));

        void AddCap(string name, Action<MeshBuilder> shape) =>
            AddProp(library, name, shape, cap => cap.AddSkins(SkinSelector.Types.asset, [cap]));
    }

    /// <summary>
    /// Builds a wall whose body fills z from -2 to 0, which puts its front on the origin's plane.
    /// The body reaches from the keel to the given height: for 4.4 it is 7.6 tall and centred at
    /// 0.6.
    /// </summary>
    private static void Buffer(MeshBuilder mesh, float halfWidth, float height)
    {
        const float StripeSpacing = 5f;
        mesh.Box(new Vector3(0f, (height - Road.Depth) / 2f, -1f), new Vector3(halfWidth * 2f + 2f, height + Road.Depth, 2f),
            Steel);
        mesh.Box(new Vector3(0f, height, -1f), new Vector3(halfWidth * 2f + 2.4f, 0.5f, 2.4f), Amber);
        // Stripes start half a spacing in from the left edge: a half width of 20 gives eight, from
        // -17.5 to 17.5. They are 0.3 deeper than the body, so they stand out of both its faces
        // instead of lying in them.
        for (var x = StripeSpacing / 2f - halfWidth; x < halfWidth; x += StripeSpacing)
            mesh.Box(new Vector3(x, height * 0.45f, -1f), new Vector3(1.6f, height * 0.5f, 2.3f), Amber);
    }

    private static void Lid(MeshBuilder mesh, float radius, float centreHeight)
    {
        var rim = Ring(radius, centreHeight, 20);
        mesh.Frame(rim, 2f, 3f, Steel, Amber);
        mesh.Frame(Ring(radius / 3f, centreHeight, 8), 1f, 1f, Amber, Amber);
        mesh.Face(Steel, [.. rim[1..].Select(point => new Vector3(point, 0f))]);
        // The same disc with its points in reverse order faces the other way, so the lid can be
        // seen from both sides.
        mesh.Face(Steel, [.. rim[1..].Reverse().Select(point => new Vector3(point, 0f))]);
    }

    private static void AddJoints(ContentLibrary library)
    {
        AddProp(library, ResourcesInstantiate.Posts, mesh => Posts(mesh, 6f));

        var legs = new Lazy<Mesh>(() => Build(mesh => Posts(mesh, 8f)));
        var span = new Lazy<Mesh>(() => Build(mesh => mesh.Frame(Doorway(21.5f, 17.4f, 6f), 1.2f, 1.6f, Steel, Cyan)));
        // The legs and the span are separate children with a mesh each, so this template cannot go
        // through AddProp, which shows a single mesh on the root.
        library.AddTemplate(ResourcesInstantiate.Arch, () =>
        {
            var arch = new SceneObject(ResourcesInstantiate.Arch);
            arch.AddChild("Legs").Showing(legs.Value);
            arch.AddChild("Span").Showing(span.Value);
            return arch;
        });
    }

    private static void Posts(MeshBuilder mesh, float height)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            // Each post stands 1 unit outside the road's edge and narrows to nothing at the keel
            // and at its top. The cyan rings sit at the top and 2 units below it, so a post of 6
            // has them at 4 and 6.
            mesh.Spire(new Vector3(side * (Road.HalfWidth + 1f), 0f, 0f), new Vector2(1.2f, 2f),
                (-Road.Depth, 0f, Steel), (0f, 1f, Steel), (height - 2f, 0.8f, Cyan), (height, 0f, Cyan));
        }
    }

    // The AI does not steer round traps, so each has a sharp nose that turns a ship aside rather than stopping it.
    private static void AddTraps(ContentLibrary library)
    {
        // The nose points to -x, which is towards the middle for an anchor on the right. Anchors
        // on the left are turned by 180 degrees, so the same mesh serves both sides.
        AddTrap(TrapType.Walls, mesh => Wedge(mesh, Vector3.Zero, inward: -9f));
        AddTrap(TrapType.Columns, mesh => mesh.Spire(Vector3.Zero, new Vector2(1.6f, 5f),
            (0f, 1f, Red), (1f, 1f, Steel), (6f, 1f, Red), (8f, 1f, Steel), (13f, 1f, Red), (16f, 0f, Red)));
        AddTrap(TrapType.Mines, mesh => mesh.Spire(Vector3.Zero, new Vector2(2.8f, 5.5f),
            (0.4f, 0f, Steel), (2.6f, 1f, Red), (3.9f, 1f, Steel), (6.4f, 0f, Steel)));
        // This trap spans the whole road, so it brings both its wedges: from the edges at 20 and
        // -20 their noses reach in to 14 and -14.
        AddTrap(TrapType.Rings, mesh =>
        {
            mesh.Frame(Doorway(16f, 15f, 5f), 2f, 2f, Steel, Red);
            Wedge(mesh, Vector3.Right * Road.HalfWidth, inward: -6f);
            Wedge(mesh, Vector3.Right * -Road.HalfWidth, inward: 6f);
        });

        // Trap codes count from 1 and the name table from 0. The finishing step runs after the
        // mesh is shown, which lets the collider take the drawn mesh, so any change to a trap's
        // look also changes what ships hit.
        void AddTrap(int code, Action<MeshBuilder> shape) =>
            AddProp(library, AssetsManager.trapsNames[code - 1] + AssetsManager.TrapSuffix, shape, trap =>
            {
                trap.Tag = Tags.Obstacle;
                trap.Add(new MeshCollider { Mesh = trap.Get<MeshVisual>().Mesh });
            });
    }

    /// <summary>It grows out of the fence; a tip beside the fence would make a pocket for ships to jam in.</summary>
    private static void Wedge(MeshBuilder mesh, Vector3 foot, float inward)
    {
        // The sign of inward chooses the side, and must not be zero or the base collapses. Both x
        // and z of the base flip with it, which keeps the winding of the triangle: -9 gives (1.5,
        // -22), (1.5, 22), (-9, 0), and 6 gives (-1.5, 22), (-1.5, -22), (6, 0).
        var side = -MathF.Sign(inward);
        Vector2[] footprint = [new(side * 1.5f, side * -22f), new(side * 1.5f, side * 22f), new(inward, 0f)];
        mesh.Tower(foot, footprint,
            (0f, 1f, Steel), (2f, 1f, Red), (2.8f, 1f, Steel), (6f, 1f, Red), (6.6f, 1f, Steel), (7.6f, 0f, Steel));
    }

    /// <summary>
    /// The template is registered under the full path, but its object is named by the last part
    /// only. The finishing step, if there is one, gets the object with its visual already on it.
    /// </summary>
    private static void AddProp(ContentLibrary library, string path, Action<MeshBuilder> shape,
        Action<SceneObject>? finish = null)
    {
        var mesh = new Lazy<Mesh>(() => Build(shape));
        library.AddTemplate(path, () =>
        {
            var prop = new SceneObject(Path.GetFileName(path)).Showing(mesh.Value);
            finish?.Invoke(prop);
            return prop;
        });
    }
}
