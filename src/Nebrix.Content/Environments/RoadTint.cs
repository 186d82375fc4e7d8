namespace Nebrix.Content;

/// <summary>Gives the scenery the tint that a daily challenge has given the road.</summary>
internal sealed class RoadTint : Component
{
    public List<Material> Roads { get; set; } = [];
    public Material? Follower { get; set; }

    protected override void Started() => Run(FollowOnceBuilt());

    private Steps FollowOnceBuilt()
    {
        yield return Wait.Frame;
        var tint = Roads.Select(road => road.GetColor(SkinSelector.TintParameter)).FirstOrDefault(color => color.A > 0f);
        Follower?.Set(SkinSelector.TintParameter, tint);
    }
}
