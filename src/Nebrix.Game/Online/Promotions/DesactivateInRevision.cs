namespace Nebrix.Game;

/// <summary>Chooses between a menu's normal layout and the one for review mode, each time the menu appears.</summary>
public sealed class DesactivateInRevision : Component
{
    /// <summary>Hides its own object in review mode, and leaves the two lists alone.</summary>
    public bool DesativateThis = true;

    public List<SceneObject> revisionMode = [], normalMode = [];

    protected override void Enabled()
    {
        var isReview = PromotionalCodes.Instance.isRevisionVersion();
        if (DesativateThis)
        {
            Owner.IsActive = !isReview;
            return;
        }
        foreach (var element in revisionMode) element.IsActive = isReview;
        foreach (var element in normalMode) element.IsActive = !isReview;
    }

    protected override void Started() => Enabled();
}
