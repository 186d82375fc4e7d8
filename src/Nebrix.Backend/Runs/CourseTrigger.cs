using System.Numerics;

namespace Nebrix.Backend;

/// <summary>A trigger as the game lays it: where it stands, how it is turned (rows of right, up, forward), and its box.</summary>
internal sealed record CourseTrigger(Vector3 Position, Matrix4x4 Basis, TriggerBox Box)
{
    public Vector3 Right => new(Basis.M11, Basis.M12, Basis.M13);

    public Vector3 Up => new(Basis.M21, Basis.M22, Basis.M23);

    public Vector3 Forward => new(Basis.M31, Basis.M32, Basis.M33);

    /// <summary>Where the box's middle is.</summary>
    public Vector3 Centre => Position + Up * ((Box.Bottom + Box.Top) / 2f);

    /// <summary>A point as seen from the trigger: across the road, up from it, and along it.</summary>
    public (float Across, float Up, float Along) Local(Vector3 point)
    {
        var offset = point - Position;
        return (Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
    }

    /// <summary>How far a point lies outside the box; nothing when it is inside.</summary>
    public float Outside(Vector3 point)
    {
        var (across, up, along) = Local(point);
        var beyond = new Vector3(MathF.Max(0f, MathF.Abs(across) - Box.Width / 2f),
            MathF.Max(0f, MathF.Max(Box.Bottom - up, up - Box.Top)), MathF.Max(0f, MathF.Abs(along) - Box.Depth / 2f));
        return beyond.Length();
    }

    /// <summary>
    /// Whether the straight line between two points runs through the box, kept <paramref name="inset"/> inside its sides,
    /// its floor and its ceiling.
    /// </summary>
    public bool Crosses(Vector3 from, Vector3 to, float inset) => Through(from, to, -inset, -inset, 0f);

    /// <summary>
    /// Whether a ball whose middle runs in a straight line between two points comes into the box: as the game tests it, a
    /// ball is in once its middle is within the box grown by <paramref name="radius"/> along each of the box's own axes,
    /// so that past a corner of the box it reaches further than its radius.
    /// </summary>
    public bool Sweeps(Vector3 from, Vector3 to, float radius) => Through(from, to, radius, radius, radius);

    /// <summary>Whether the straight line between two points runs through the box grown by so much along each axis.</summary>
    private bool Through(Vector3 from, Vector3 to, float across, float up, float along)
    {
        var (start, end) = (Local(from), Local(to));
        var (low, high) = (0f, 1f);
        return Within(start.Across, end.Across, -Box.Width / 2f - across, Box.Width / 2f + across)
            && Within(start.Up, end.Up, Box.Bottom - up, Box.Top + up)
            && Within(start.Along, end.Along, -Box.Depth / 2f - along, Box.Depth / 2f + along);

        // Narrows the share of the line that lies between two bounds along one axis.
        bool Within(float a, float b, float least, float most)
        {
            if (least > most) return false;
            if (a == b) return a >= least && a <= most;
            var (enter, leave) = ((least - a) / (b - a), (most - a) / (b - a));
            if (enter > leave) (enter, leave) = (leave, enter);
            (low, high) = (MathF.Max(low, enter), MathF.Min(high, leave));
            return low <= high;
        }
    }

    /// <summary>The least that a ship flies from somewhere in this box to somewhere in another's.</summary>
    public float Apart(CourseTrigger other) => MathF.Max(0f, Vector3.Distance(Centre, other.Centre) - Reach - other.Reach);

    /// <summary>From the box's middle to its corners.</summary>
    private float Reach => new Vector3(Box.Width, Box.Top - Box.Bottom, Box.Depth).Length() / 2f;
}
