namespace Nebrix.Game;

/// <summary>Makes a ship sparkle while it wears the gold skin.</summary>
public sealed class BlingNave : Component
{
    public const string SparkleName = "Bling";

    private SkinSelector sS = null!;
    private SceneObject bling = null!;

    protected override void Started() => (sS, bling) = (Get<SkinSelector>(), Owner.Child(0).Child(SparkleName));

    protected override void Frame() => bling.IsActive = sS.skinSelected == RGBProfiles.GoldSkin;
}
