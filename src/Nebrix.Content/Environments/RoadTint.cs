namespace Nebrix.Content;

/// <summary>Gives the scenery and the fences the tint that a daily challenge has given the road.</summary>
internal sealed class RoadTint : Component
{
    public List<Material> Roads { get; set; } = [];
    public List<Material> Followers { get; set; } = [];

    protected override void Started() => Run(FollowOnceBuilt());

    private Steps FollowOnceBuilt()
    {
        yield return Wait.Frame;
        var tint = Roads.Select(road => road.GetColor(SkinSelector.TintParameter)).FirstOrDefault(color => color.A > 0f);
        foreach (var follower in Followers) follower.Set(SkinSelector.TintParameter, tint);
    }
}
