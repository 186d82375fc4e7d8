namespace Nebrix.Engine;

/// <summary>What a search through nested boxes is looking for.</summary>
internal interface IBoxTest
{
    bool Meets(Vector3 min, Vector3 max);
}

internal readonly struct InRegion(Bounds region) : IBoxTest
{
    public bool Meets(Vector3 min, Vector3 max) => region.Overlaps(new Bounds(min, max));
}

internal readonly struct AlongRay(Vector3 origin, Vector3 direction, float length) : IBoxTest
{
    // Finite even along an axis, where 0 times infinity would lose the ray.
    private readonly Vector3 inverse = Vector3.Clamp(Vector3.One / direction, new Vector3(-1e20f), new Vector3(1e20f));

    public Vector3 Origin => origin;
    public Vector3 Direction => direction;
    public Vector3 Inverse => inverse;

    public bool Meets(Vector3 min, Vector3 max) => Meets(min, max, length);

    /// <summary>Whether the ray passes through the box before it has gone so far.</summary>
    public bool Meets(Vector3 min, Vector3 max, float within)
    {
        var (low, high) = ((min - origin) * inverse, (max - origin) * inverse);
        var (near, far) = (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
        var enters = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        return enters <= float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, within));
    }
}
