using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// The surfaces of each piece that a ship meets in a race, from the piece's own colliders and in the piece's own frame:
/// the road it rides on, the floor that a missing-floor trap takes away, the fence walls that its fence setting shows, the
/// start's rear cap and the finish's end, the ice, and the turbo strips' volumes; and how the game fits its triggers'
/// tops under the roads above them.
/// </summary>
/// <remarks>
/// The flying meshes hold a quarter of a million triangles, so each is written packed: its corners to a thousandth of a
/// unit, each as a step from the one before, then its faces, each corner's number as a step from the face's first and
/// that one from the last face's first; all as variable-length whole numbers, deflated, in base 64.
/// </remarks>
internal static class CatalogueSurfaces
{
    /// <summary>Corners are written to this much of a unit.</summary>
    private const float Grain = 0.001f;

    public static string Lines(TracksManager circuit, IReadOnlyList<string> names)
    {
        var text = new StringBuilder();
        text.Append($"fitting {Exact(TriggersManager.ShrunkHeight)} {Exact(TriggersManager.RayLift)} "
            + $"{Exact(TriggersManager.RayLength)} {Exact(TriggersManager.CombLift)} {TriggersManager.CombTeeth}\n");
        text.Append($"fitted {string.Join(' ', names.Where(name => TriggerStyle.Of(name).IsFitted))}\n");
        text.Append($"loops {string.Join(' ', names.Where(name => name.Contains("loop", StringComparison.Ordinal)))}\n");
        foreach (var name in names)
        {
            var piece = circuit.getTrack(name).obj;
            foreach (var collider in piece.AllInTree<SurfaceCollider>(includeHidden: true))
            {
                if (collider is BoxCollider { IsTrigger: true } box)
                {
                    if (collider.Owner.Tag == Tags.Turbo) text.Append(TurboLine(name, piece, box));
                    continue;
                }
                if (KindOf(piece, collider) is { } kind) text.Append(MeshLine(name, kind, piece, collider));
            }
        }
        return text.ToString();
    }

    /// <summary>What a collider is to the server, or nothing when another stands for it.</summary>
    private static string? KindOf(SceneObject piece, SurfaceCollider collider)
    {
        var part = collider.Owner;
        return (part.Tag, part.Name) switch
        {
            (Tags.Road, _) when part == piece => "road",
            (Tags.Road, PiecePart.RemovableFloor) => "floor",
            (Tags.Fence, PiecePart.Rail) => "fence",
            // A barrier, with or without its canopy, has the rail's walls.
            (Tags.Fence, PiecePart.Barrier) => null,
            (Tags.Fence, PiecePart.RearCap) => "rear",
            (Tags.Fence, _) => "end",
            (Tags.Ice, _) => "ice",
            _ => throw new ToolFailure($"The server knows no surface like \"{part.Name}\" ({part.Tag}) of \"{piece.Name}\"."),
        };
    }

    private static string MeshLine(string name, string kind, SceneObject piece, SurfaceCollider collider)
    {
        var (corners, faces) = TrianglesOf(collider);
        if (faces.Length == 0) return "";

        var toPiece = collider.Owner.Matrix * InverseOf(piece.Matrix);
        var numbered = new Dictionary<(int, int, int), int>();
        var (points, indices) = (new List<(int X, int Y, int Z)>(), new List<int>());
        foreach (var corner in faces)
        {
            var point = Vector3.Transform(corners[corner], toPiece);
            var key = (Steps(point.X), Steps(point.Y), Steps(point.Z));
            if (!numbered.TryGetValue(key, out var number))
            {
                numbered[key] = number = points.Count;
                points.Add(key);
            }
            indices.Add(number);
        }

        var packed = new MemoryStream();
        using (var deflated = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            Write(deflated, points.Count);
            var last = (X: 0, Y: 0, Z: 0);
            foreach (var point in points)
            {
                Write(deflated, point.X - last.X);
                Write(deflated, point.Y - last.Y);
                Write(deflated, point.Z - last.Z);
                last = point;
            }
            var lastFirst = 0;
            for (var face = 0; face < indices.Count; face += 3)
            {
                Write(deflated, indices[face] - lastFirst);
                Write(deflated, indices[face + 1] - indices[face]);
                Write(deflated, indices[face + 2] - indices[face]);
                lastFirst = indices[face];
            }
        }
        return $"surface {name} {kind} {Exact(Grain)} {Convert.ToBase64String(packed.ToArray())}\n";
    }

    /// <summary>Seven bits a byte, the sign folded into the lowest bit.</summary>
    private static void Write(Stream stream, int value)
    {
        var folded = (uint)((value << 1) ^ (value >> 31));
        while (folded >= 0x80)
        {
            stream.WriteByte((byte)(folded | 0x80));
            folded >>= 7;
        }
        stream.WriteByte((byte)folded);
    }

    private static int Steps(float value) => (int)MathF.Round(value / Grain);

    private static (Vector3[] Corners, int[] Faces) TrianglesOf(SurfaceCollider collider)
    {
        if (collider is MeshCollider { Mesh: { } mesh })
            return ([.. mesh.Vertices.Select(vertex => vertex.Position)], mesh.Indices);
        if (collider is BoxCollider box)
        {
            var half = box.Size / 2f;
            Vector3[] corners = [.. Enumerable.Range(0, 8).Select(corner => box.Centre + half * new Vector3(
                (corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f))];
            return (corners, BoxFaces);
        }
        return ([], []);
    }

    /// <summary>
    /// The twelve faces of a box whose corners are numbered by the bits of x, y and z, each clockwise seen from outside,
    /// as the game's faces are.
    /// </summary>
    private static readonly int[] BoxFaces =
    [
        0, 2, 1, 1, 2, 3,
        4, 5, 6, 5, 7, 6,
        0, 4, 2, 2, 4, 6,
        1, 3, 5, 3, 7, 5,
        0, 1, 4, 1, 5, 4,
        2, 6, 3, 3, 6, 7,
    ];

    /// <summary>A strip's volume: its middle, its turn and its size, as seen from the piece.</summary>
    private static string TurboLine(string name, SceneObject piece, BoxCollider box)
    {
        var middle = piece.PointToLocal(box.Owner.PointToWorld(box.Centre));
        var turn = Quaternion.Conjugate(piece.Rotation) * box.Owner.Rotation;
        return $"turbo {name} {Exact(middle.X)},{Exact(middle.Y)},{Exact(middle.Z)} "
            + $"{Exact(turn.X)},{Exact(turn.Y)},{Exact(turn.Z)},{Exact(turn.W)} "
            + $"{Exact(box.Size.X)},{Exact(box.Size.Y)},{Exact(box.Size.Z)}\n";
    }

    private static Matrix4x4 InverseOf(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : matrix;

    private static string Exact(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
