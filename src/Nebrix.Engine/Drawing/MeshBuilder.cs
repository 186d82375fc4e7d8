namespace Nebrix.Engine;

/// <summary>Collects triangles for a <see cref="Mesh"/>. Corners are given clockwise as seen from the front.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public int Add(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c) => indices.AddRange(a, b, c);

    public void Quad(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);

    /// <summary>A flat convex face; a face of four corners gets the whole texture, from its bottom left corner on.</summary>
    public void Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized;
        var first = vertices.Count;
        for (var i = 0; i < corners.Length; i++)
            Add(new Vertex(corners[i], normal, new Vector2(i % 4 / 2, (i + 1) % 4 / 2), color));
        for (var i = 2; i < corners.Length; i++) Triangle(first, first + i - 1, first + i);
    }

    public void Box(Vector3 centre, Vector3 size, Color color)
    {
        Vector3[] normals = [Vector3.Right, -Vector3.Right, Vector3.Up, -Vector3.Up, Vector3.Forward, -Vector3.Forward];
        foreach (var normal in normals)
        {
            var upward = normal.Y == 0f ? Vector3.Up : Vector3.Forward;
            var (middle, up, right) =
                (centre + normal * size / 2f, upward * size / 2f, Vector3.Cross(normal, upward) * size / 2f);
            Face(color, middle - right - up, middle - right + up, middle + right + up, middle + right - up);
        }
    }

    /// <summary>Adds a moved copy of a mesh; a mirroring move keeps the faces outward.</summary>
    public void Append(Mesh mesh, Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
            });
        }

        var (second, third) = placement.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Triangle(first + mesh.Indices[i], first + mesh.Indices[i + second], first + mesh.Indices[i + third]);
    }

    public Mesh Build() => new([.. vertices], [.. indices]);
}
