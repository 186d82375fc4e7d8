namespace Nebrix.Game;

/// <summary>Tags its object when it starts.</summary>
public sealed class TagAssign : Component
{
    public string tagToAssign = "Ice";

    protected override void Started() => Owner.Tag = tagToAssign;
}
