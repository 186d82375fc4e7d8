namespace Nebrix.Game;

/// <summary>The lens object of the finish line, which hides itself once it is told to start.</summary>
public sealed class OndaLensFinish : Component
{
    public bool start;

    protected override void PhysicsStep()
    {
        if (start) Owner.IsActive = false;
    }
}
