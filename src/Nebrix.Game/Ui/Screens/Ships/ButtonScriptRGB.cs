namespace Nebrix.Game;

/// <summary>Keeps a colour's button locked or new, and its swatch in the colour that it gives the skin on show.</summary>
public sealed class ButtonScriptRGB : Component
{
    private const float SelectedAlpha = 0.9f, RestingAlpha = 0.5f;

    public int n;
    public SceneObject lockedBUtton = null!, newButton = null!;
    public GUIQuad swatch = null!;

    protected override void Started() => Frame();

    protected override void Frame()
    {
        var selection = NaveSelectionManager.Instance;
        var colour = selection.Choice with { Colour = n };
        lockedBUtton.IsActive = !colour.OwnsAll;
        newButton.IsActive = colour.IsColourNew;

        swatch.bsq.alpha = Get<ButtonScriptQuad>().isSelected ? SelectedAlpha : RestingAlpha;
        swatch.Get<MeshVisual>().OwnMaterial.Color = selection.naveSelected!.Get<RGBProfiles>().getRGB(colour.Skin, n);
    }
}
