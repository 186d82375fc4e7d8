namespace Nebrix.Engine;

/// <summary>
/// Has its object, with everything under it, drawn part of the way from its previous frame's pose to its latest.
/// </summary>
[RunOrder(RunsLast)]
public sealed class SmoothMotion : Component
{
    /// <summary>After everything that moves objects in the after-frame callback.</summary>
    internal const int RunsLast = 10_000;

    /// <summary>Nothing flies this far in a frame, so such a move is a teleport.</summary>
    internal const float LongestStride = 25f;

    private const float SharpestTurn = 45f;

    private (Vector3 Position, Quaternion Rotation) previous, latest;
    private bool isCut = true;

    /// <summary>Call it at a teleport: this frame's move is shown at once, and the trails under the object start anew.</summary>
    public void Cut()
    {
        isCut = true;
        foreach (var trail in Owner.AllInTree<Trail>()) trail.Clear();
    }

    /// <summary>Moves the latest pose to the one in between.</summary>
    internal Matrix4x4 Correction(float blend)
    {
        var turn = Quaternion.Slerp(previous.Rotation, latest.Rotation, blend) * latest.Rotation.Inverted;
        var correction = Matrix4x4.CreateTranslation(-latest.Position) * Matrix4x4.CreateFromQuaternion(turn);
        correction.Translation += Vector3.Lerp(previous.Position, latest.Position, blend);
        return correction;
    }

    protected override void Enabled()
    {
        Owner.Smoothing = this;
        previous = latest = (Owner.Position, Owner.Rotation);
        isCut = true;
    }

    protected override void AfterFrame()
    {
        (previous, latest) = (latest, (Owner.Position, Owner.Rotation));
        var hasJumped = Vector3.Distance(previous.Position, latest.Position) > LongestStride
            || Rotations.Angle(previous.Rotation, latest.Rotation) > SharpestTurn;
        if (isCut || hasJumped) previous = latest;
        isCut = false;
    }

    protected override void Disabled() => Owner.Smoothing = null;
}
