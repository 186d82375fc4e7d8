namespace Nebrix.Game;

/// <summary>
/// Makes its object known to whoever shares the <see cref="DO_Transform"/>; the world's one unless it is given another.
/// </summary>
public sealed class BehaviourSetDOTransform : Component
{
    public DO_Transform? _DOTransform;

    protected override void Created() => (_DOTransform ??= World.State<DO_Transform>()).transform = Owner;
}
