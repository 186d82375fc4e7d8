namespace Nebrix.Engine;

/// <summary>A rectangle in its object's xy plane that the pointer can hit. It hides the areas behind it.</summary>
public sealed class PointerArea : Component
{
    public Vector2 Centre { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    public Bounds Bounds =>
        new Bounds(new Vector3(Centre - Size / 2f, 0f), new Vector3(Centre + Size / 2f, 0f)).Transformed(Owner.Matrix);

    /// <summary>Whether it covers a point of the world's xy plane, seen along z.</summary>
    public bool Contains(Vector2 point) => Cast(new Ray(new Vector3(point, Owner.Position.Z - 1f), Vector3.Forward), out _);

    /// <summary>From either side.</summary>
    internal bool Cast(Ray ray, out float distance)
    {
        distance = Vector3.Dot(Owner.Position - ray.Origin, Owner.Forward) / Vector3.Dot(ray.Direction, Owner.Forward);
        if (!(distance >= 0f) || Owner.Scale.X * Owner.Scale.Y == 0f) return false;

        return Vector2.LessThanOrEqualAll(Vector2.Abs(Owner.PointToLocal(ray.At(distance)).XY - Centre), Vector2.Abs(Size) / 2f);
    }

    protected override void Enabled() => World.Pointer.Areas.Add(this);

    protected override void Disabled() => World.Pointer.Areas.Remove(this);
}

/// <summary>For a running component on a <see cref="PointerArea"/>'s object. Called before the frame callbacks.</summary>
public interface IPointerListener
{
    void PointerEntered() { }

    void PointerLeft() { }

    void PointerPressed() { }

    /// <summary>Pressed on this area and released over it.</summary>
    void PointerClicked() { }

    /// <summary>Pressed on this area and released anywhere; after <see cref="PointerClicked"/>.</summary>
    void PointerReleased() { }
}
