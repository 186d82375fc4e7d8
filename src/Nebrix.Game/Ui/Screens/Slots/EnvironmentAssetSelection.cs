namespace Nebrix.Game;

/// <summary>Stands an environment's main decorations side by side, and moves the camera from one to the next.</summary>
public sealed class EnvironmentAssetSelection : Component
{
    private const float BackgroundScale = 10f;

    /// <summary>The decoration in view; <see cref="EnvironmentsManager.None"/> for the general view.</summary>
    public int num_actualAsset = EnvironmentsManager.None;

    public int totalAssets;

    /// <summary>The general view, whose children are the places of the background, and then each decoration's place.</summary>
    public List<SceneObject> targets = [];

    public static EnvironmentAssetSelection Instance => World.Current.Single<EnvironmentAssetSelection>()!;

    public string EnvironmentId => Environments.selectedEnvironmentID.ToText();

    /// <summary>Badges count the general view too; prices do not.</summary>
    public string BadgeKey => EnvironmentId + (num_actualAsset + 1).ToText();

    public TierInfoConsultClass Price =>
        UserInfoManager.Instance.GetTierInfo("environmentAsset" + EnvironmentId + num_actualAsset.ToText());

    private static EnvironmentsManager Environments => EnvironmentsManager.Instance;

    public void NextTarget() => Show(num_actualAsset + 1);

    public void PrevTarget() => Show(num_actualAsset - 1);

    public void SelectAsset()
    {
        Environments.selectEnvironmentAsset(num_actualAsset);
        CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected)!.environmentAssetID = num_actualAsset;
    }

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.Name = Singleton.NamePrefix + Owner.Name;
        Environments.LoadEnvironmentSelected();
        Environments.setSkybox();
        Environments.setLights();
        Environments.setFlare();

        var env = Environments.EnvironmentSelected!;
        totalAssets = env.main_asset.Count;
        foreach (var place in targets[0].Children) Stand(env.extra_assets[0], place).LocalScale *= BackgroundScale;
        foreach (var (index, decoration) in env.main_asset.Index()) Stand(decoration, targets[index + 1]);
        Show(NewUnlockManager.Instance.EnvironmentAssetSelectionPosStart(totalAssets + 1) - 1);
    }

    private static SceneObject Stand(SceneObject template, SceneObject place) =>
        template.Copy(place.Position, place.Rotation, place);

    private void Show(int decoration)
    {
        num_actualAsset = Math.Clamp(decoration, EnvironmentsManager.None, totalAssets - 1);
        Camera.Main!.Get<CameraSlots>().target_position = targets[num_actualAsset + 1].Position;
    }
}
