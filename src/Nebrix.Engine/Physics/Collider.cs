namespace Nebrix.Engine;

/// <summary>Where a ray met a collider. The normal is the face's own.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Owner => Collider.Owner;
}

/// <summary>A shape that rays and bodies meet while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Rises in the order in which colliders were enabled, and settles every tie.</summary>
    internal int Serial { get; set; }

    /// <summary>Tests this collider alone. A ray meets a surface only from outside, or from its front.</summary>
    public abstract bool Cast(Ray ray, float length, out RayHit hit);
}
