/*
 * Runs the ship menu's two pages. OpenShips and OpenSkins show a page and execute the button that
 * matches the current choice; ChooseShip, ChooseSkin and ChooseColour change that choice. Each of
 * these three updates the selection, reports what came on show as watched, and then closes the
 * price window, offers a sale or explains why there is none. The choice itself lives in
 * NaveSelectionManager and is read again after each change.
 */
namespace Nebrix.Game;

/// <summary>On the ship menu's root: what its tabs and its ship, skin and colour buttons do.</summary>
public sealed partial class ShipShop : Component
{
    public SceneObject ships = null!, skins = null!, colours = null!;
    public SceneObject[] statBars = [];
    public SceneObject doubleDravins = null!;

    /// <summary>Every player holds both packs of ships, so their panels give way to the chests.</summary>
    public SceneObject[] packPanels = [];

    private static NaveSelectionManager Selection => NaveSelectionManager.Instance;

    private static ShipChoice Choice => Selection.Choice;

    public void OpenShips()
    {
        ShowPage(isShips: true);
        Select(ships, Choice.Ship).executeButton(Choice.OwnsAll);
    }

    public void OpenSkins()
    {
        ShowPage(isShips: false);
        // Marked before the skin's button is executed, because ChooseSkin marks colour 0 when it
        // resets the look, and that mark has to win.
        Select(colours, Choice.Colour);
        Select(skins, Choice.Skin).executeButton(Choice.OwnsShip);
    }

    /// <param name="keepsLook">Whether the ship on show may keep an owned skin and colour.</param>
    public void ChooseShip(ButtonScriptAvaliableShip button, bool keepsLook)
    {
        var ship = button.Ship;
        // The look survives only if the same ship is chosen again and its skin and colour are both
        // owned. A skin that was merely tried on is dropped for skin 0 in colour 0.
        if (!(keepsLook && ship == Choice.Ship && Choice is { OwnsSkin: true, OwnsColour: true }))
        {
            // Looks are stored by ship, so the other ships keep theirs.
            Selection.naveSelectedSkin[ship] = Selection.naveSelectedRGB[ship] = 0;
            Selection.selectNave(ship);
        }
        // Only hides: with the gold skin on, the object stays as it was.
        if (Choice.Skin != RGBProfiles.GoldSkin) doubleDravins.IsActive = false;
        // The ship comes on show in a skin, which has then been seen as much as the ship.
        NewUnlockManager.Instance.newNaveWatched(ship);
        NewUnlockManager.Instance.newSkinWatched(Choice.SkinKey);

        // An open ship is tested first, so a prize ship already won closes the window instead of
        // being explained.
        if (button.IsOpen) Withdraw();
        else if (ship == ShipChoice.TournamentShip) Explain(ShipOffer.TournamentShip, Sentence.TournamentPrize);
        else if (ship == ShipChoice.CampaignShip) Explain(ShipOffer.CampaignShip, Sentence.CampaignPrize);
        else Offer(ShipOffer.Ship, Sentence.ShipKind);
    }

    public void ChooseSkin(int skin, bool keepsLook)
    {
        // Choosing skin 2 again in an owned colour 3 can keep that colour; changing to skin 1
        // starts at colour 0 and respawns the ship.
        if (!(keepsLook && skin == Choice.Skin && Choice.OwnsColour))
        {
            Selection.Dress(skin, colour: 0);
            Selection.naveSelected!.Get<RespawnFX>().Respawn();
            Select(colours, 0);
        }
        NewUnlockManager.Instance.newSkinWatched(Choice.SkinKey);
        colours.IsActive = skin != RGBProfiles.GoldSkin;

        // Skin 0 of an unowned ship is shown as free, and skin 4 as a prize. Skins 1 to 3 get a
        // price even when the ship is missing; AskToBuy then refuses them.
        if (Choice is { OwnsShip: true, OwnsSkin: true }) Withdraw();
        else if (!Choice.OwnsShip && skin == 0) Explain(ShipOffer.ShipBeforeSkin, Sentence.SkinKind, Sentence.Free);
        else if (skin == ShipChoice.ExclusiveSkin) Explain(ShipOffer.ExclusiveSkin, Sentence.TournamentPrize);
        else Offer(ShipOffer.Skin, Sentence.SkinKind);
    }

    public void ChooseColour(int colour)
    {
        Selection.Dress(Choice.Skin, colour);
        NewUnlockManager.Instance.newSkinWatched(Choice.ColourKey);

        if (Choice.OwnsAll) Withdraw();
        else if (Choice.Skin == ShipChoice.ExclusiveSkin) Explain(ShipOffer.ExclusiveColour, Sentence.TournamentPrize);
        else if (colour == 0 && !Choice.OwnsShip) Explain(ShipOffer.ShipBeforeColour, Sentence.ColourKind, Sentence.Free);
        else if (colour == 0 && !Choice.OwnsSkin) Explain(ShipOffer.SkinBeforeColour, Sentence.ColourKind, Sentence.Free);
        else Offer(ShipOffer.Colour, Sentence.ColourKind);
    }

    protected override void Started() => OpenShips();

    private static ButtonScriptQuad Select(SceneObject row, int number)
    {
        // Buttons are found by name, so each row's children must be named by their number.
        var button = row.Child(number.ToText()).Get<ButtonScriptQuad>();
        button.isSelected = true;
        button.updateBrothers3();
        return button;
    }

    private void ShowPage(bool isShips)
    {
        ships.IsActive = isShips;
        skins.IsActive = colours.IsActive = !isShips;
        foreach (var bar in statBars) bar.IsActive = isShips;
        foreach (var panel in packPanels) panel.IsActive = false;
    }
}
