namespace Nebrix.Engine;

/// <summary>A box in its object's frame, solid or a trigger.</summary>
public sealed class BoxCollider : SurfaceCollider
{
    /// <summary>A box of no thickness is given this much, so that it still has a frame of its own.</summary>
    private const float Thinnest = 1e-3f;

    private static readonly Mesh UnitCube = BuildUnitCube();

    public Vector3 Centre
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    } = Vector3.One;

    public bool IsTrigger { get; set; }

    internal override bool IsSolid => !IsTrigger;

    private protected override Mesh Shape => UnitCube;

    private protected override Matrix4x4 Placement =>
        Matrix4x4.CreateScale(Vector3.Max(Vector3.Abs(Size), new Vector3(Thinnest))) * Matrix4x4.CreateTranslation(Centre)
            * Owner.Matrix;

    /// <summary>The share of its way, 0..1, after which a ball first touches the box; infinity when it never does.</summary>
    internal float Sweep(Vector3 from, Vector3 to, float radius)
    {
        var start = Owner.DirectionToLocal(from - Owner.PointToWorld(Centre));
        var way = Owner.DirectionToLocal(to - from);
        var half = Vector3.Abs(Size * Owner.Scale) / 2f + new Vector3(radius);

        var (enters, leaves) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            if (way[axis] == 0f)
            {
                if (MathF.Abs(start[axis]) > half[axis]) return float.PositiveInfinity;
                continue;
            }
            var (low, high) = ((-half[axis] - start[axis]) / way[axis], (half[axis] - start[axis]) / way[axis]);
            enters = MathF.Max(enters, MathF.Min(low, high));
            leaves = MathF.Min(leaves, MathF.Max(low, high));
        }
        return enters <= leaves ? enters : float.PositiveInfinity;
    }

    private static Mesh BuildUnitCube()
    {
        var cube = new MeshBuilder();
        cube.Box(Vector3.Zero, Vector3.One, Color.White);
        return cube.Build();
    }
}
