namespace Nebrix.Content;

/// <summary>Turns a piece of scenery for ever.</summary>
internal sealed class Tumble : Component
{
    /// <summary>The axis, as long as the turn is fast.</summary>
    public Vector3 DegreesPerSecond { get; set; }

    protected override void Frame()
    {
        if (World.Stage.IsDrawn) Owner.RotateLocal(DegreesPerSecond, DegreesPerSecond.Length() * Clock.Delta);
    }
}
