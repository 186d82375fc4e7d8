namespace Nebrix.Engine;

public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

/// <summary>
/// Triangles that never change, so any number of objects and worlds can share them. A front face runs clockwise.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    /// <summary>One unit square in the xy plane, facing -z, with v upward.</summary>
    public static readonly Mesh Quad = new(
        [Corner(0, 0), Corner(1, 1), Corner(1, 0), Corner(0, 1)],
        [0, 1, 2, 3, 1, 0]);

    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;
    public Bounds Bounds { get; } = Bounds.Around([.. vertices.Select(vertex => vertex.Position)]);

    private static Vertex Corner(float u, float v) =>
        new(new Vector3(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, new Vector2(u, v), Color.White);
}
