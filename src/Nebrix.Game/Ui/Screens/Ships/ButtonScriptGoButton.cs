/*
 * Checks in every frame whether the current choice may be raced, and at the start opens notices
 * for certain levels not yet completed.
 */
namespace Nebrix.Game;

/// <summary>Shows the go button while the choice is the player's to race, and the notices that some levels open with.</summary>
public sealed class ButtonScriptGoButton : Component
{
    private const string RatingKey = "PopUpFirstTimeRate";
    private const int RatingAsked = 2;

    public SceneObject go = null!, popUpRecommended = null!, priceWindowGoldenExtra = null!;

    protected override void Started()
    {
        Frame();
        var profile = UserInfoManager.Instance;
        if (RaceSource.Level is not { type: "Level", uniqueId: var level } || profile.IsLevelCompleted(level)) return;

        if (level == "0_2") popUpRecommended.IsActive = true;
        // Both levels share one stored value, so whichever opens first asks for the rating and
        // silences the other.
        if (level is not ("1_2" or "2_2") || Settings.GetInt(RatingKey) >= RatingAsked) return;

        profile.Get<PromotionalCodes>().DisplayRateAppPopUp();
        Settings.SetInt(RatingKey, RatingAsked);
    }

    protected override void Frame()
    {
        var choice = NaveSelectionManager.Instance.Choice;
        // The campaign ship depends on completing the campaign, not on OwnsAll.
        go.IsActive = choice.Ship == ShipChoice.CampaignShip ? UserInfoManager.Instance.IsGalaxelCompleted() : choice.OwnsAll;
        priceWindowGoldenExtra.IsActive = choice.Skin == RGBProfiles.GoldSkin;
    }
}
