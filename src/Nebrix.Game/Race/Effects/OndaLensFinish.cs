namespace Nebrix.Game;

/// <summary>The lens object of the finish line, which hides itself once it is told to start.</summary>
public sealed class OndaLensFinish : Component
{
    public bool start;

    /// <summary>Has no effect: only <see cref="start"/> does.</summary>
    public void StartLens() { }

    protected override void PhysicsStep()
    {
        if (start) Owner.IsActive = false;
    }
}
