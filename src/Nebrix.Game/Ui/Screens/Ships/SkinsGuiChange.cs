namespace Nebrix.Game;

/// <summary>Makes the skins' pictures those of the ship on show. Their sheet has one band for each ship, from the top.</summary>
public sealed class SkinsGuiChange : Component
{
    public List<ButtonScriptQuad> skins = [];

    /// <summary>The campaign's reward ship comes in one look, so these do nothing for it.</summary>
    public List<ButtonScriptQuad> buttons = [];

    protected override void Frame()
    {
        var selection = NaveSelectionManager.Instance;
        var (ship, band) = (selection.naveSelectedInt, 1f / selection.numNaves);
        foreach (var button in buttons) button.isButton = ship != ShipChoice.CampaignShip;
        foreach (var picture in skins)
            (picture.normalUVini.Y, picture.normalUVfin.Y) = (1f - (ship + 1) * band, 1f - ship * band);
    }

    protected override void Started() => Frame();
}
