namespace Nebrix.Desktop;

/// <summary>The box that a sky is baked on and shown on, and how OpenGL lays out a cube texture's faces.</summary>
internal static class CubeFaces
{
    public const int Count = 6;

    public static readonly Mesh Box = BuildBox();

    private static readonly (Vector3 Forward, Vector3 Up)[] Axes =
    [
        (Vector3.UnitX, -Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitY),
    ];

    public static Matrix4x4 Projection(int face)
    {
        var (forward, up) = Axes[face];
        return FromCentre(Vector3.Cross(forward, up), up, forward, depth: 0f);
    }

    /// <summary>Projects directions: the axes' lengths set the field of view, and everything lands at one depth.</summary>
    public static Matrix4x4 FromCentre(Vector3 right, Vector3 up, Vector3 forward, float depth) =>
        Matrix4x4.Transpose(Matrix4x4.Create(
            new Vector4(right, 0f), new Vector4(up, 0f), new Vector4(forward * depth, 0f), new Vector4(forward, 0f)));

    private static Mesh BuildBox()
    {
        var box = new MeshBuilder();
        box.Box(Vector3.Zero, new Vector3(2f), Color.White);
        return box.Build();
    }
}
