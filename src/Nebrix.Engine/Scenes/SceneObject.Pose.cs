namespace Nebrix.Engine;

// The world pose is worked out when it is read, and kept until this object or an ancestor moves.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private bool isStale = true;
    private bool watchesMoves;
    private Matrix4x4 matrix;
    private Matrix4x4 basis;
    private Quaternion rotation;
    private Vector3 scale;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = Rotations.Snap(Quaternion.Normalize(value));
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh().matrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 Scale => Fresh().scale;

    public Vector3 Right => Fresh().basis.X.AsVector3();
    public Vector3 Up => Fresh().basis.Y.AsVector3();
    public Vector3 Forward => Fresh().basis.Z.AsVector3();

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh().matrix;

    public void SetPose(Vector3 position, Quaternion worldRotation) => (Position, Rotation) = (position, worldRotation);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, Matrix);

    public Vector3 PointToLocal(Vector3 point) => Divide(DirectionToLocal(point - Position), scale);

    public Vector3 DirectionToWorld(Vector3 direction) => Vector3.TransformNormal(direction, Fresh().basis);

    public Vector3 DirectionToLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, Right), Vector3.Dot(direction, Up), Vector3.Dot(direction, Forward));

    /// <summary>Turns about an axis of the object's own frame.</summary>
    public void RotateLocal(Vector3 axis, float degrees) => LocalRotation *= Rotations.AboutAxis(axis, degrees);

    /// <summary>Turns on the spot about an axis of the world.</summary>
    public void Rotate(Vector3 axis, float degrees) => Rotation = Rotations.AboutAxis(axis, degrees) * Rotation;

    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Rotations.AboutAxis(axis, degrees);
        SetPose(pivot + turn * (Position - pivot), turn * Rotation);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (target != Position) Rotation = Rotations.Look(target - Position, up);
    }

    // A flattened axis has no local measure; it reads as 0 rather than as infinity.
    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void SetWorldPose(Vector3 position, Quaternion worldRotation, Vector3 worldScale)
    {
        SetPose(position, worldRotation);
        LocalScale = Parent is null ? worldScale : Divide(worldScale, Parent.Scale);
    }

    private void Invalidate()
    {
        if (isStale) return;
        isStale = true;
        if (watchesMoves)
            foreach (var component in components) component.Moved();
        foreach (var child in children) child.Invalidate();
    }

    private SceneObject Fresh()
    {
        if (isStale) Recompute();
        return this;
    }

    private void Recompute()
    {
        isStale = false;
        (rotation, scale) = (localRotation, localScale);
        matrix = basis = Rotations.Basis(localRotation);
        matrix.X *= localScale.X;
        matrix.Y *= localScale.Y;
        matrix.Z *= localScale.Z;
        matrix.Translation = localPosition;
        if (Parent?.Fresh() is not { } parent) return;

        matrix *= parent.matrix;
        scale *= parent.scale;
        if (localRotation.IsIdentity)
        {
            (rotation, basis) = (parent.rotation, parent.basis);
            return;
        }
        rotation = Rotations.Snap(parent.rotation * localRotation);
        basis = Rotations.Basis(rotation);
    }
}
