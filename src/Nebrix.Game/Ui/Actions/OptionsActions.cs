/*
 * Applies each choice of the options window as soon as its button is pressed. The control scheme
 * and the mute flags are written to the settings store, while language and graphics go to their
 * own managers. Muting and unmuting each change the volume and store a matching 1 or 0, so the two
 * steps must stay together.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the options window.</summary>
internal static class OptionsActions
{
    public const string Classic = "Classic";
    public const string Accelerometer = "Accelerometer";
    public const string MusicMutedKey = "MusicMutedByOptions";
    public const string EffectsMutedKey = "SFXMutedByOptions";
    private const float Quietest = -40f;
    /// <summary>
    /// Index of the first language handled by ChooseLateLanguage; its codes are counted from
    /// LanguageChinese and not from LanguageEnglish.
    /// </summary>
    private const int FirstLateLanguage = 8;

    private static SettingsStore Settings => World.Current.Settings;
    private static OptionsVolume Volumes => AudioManager.Instance.optionsVol;

    [ButtonAction(ActionCode.UseClassicControls, ActionCode.UseTiltControls, Pulse = true)]
    private static void ChooseControls(ButtonScriptQuad button) =>
        Settings.SetString(ControlSettings.Scheme, button.buttonType == ActionCode.UseClassicControls ? Classic : Accelerometer);

    [ButtonAction(ActionCode.PressSelectButton, ActionCode.PressPadButton, ActionCode.PressAccelerometerButton)]
    private static void PressSibling(ButtonScriptQuad button)
    {
        // The pressed button stands in for a sibling under the same parent, found by name. A code
        // added to the attribute without a case of its own would press AccelerometerButton.
        var sibling = button.Owner.Ancestor(1).Child(button.buttonType switch
        {
            ActionCode.PressSelectButton => "SelectButton",
            ActionCode.PressPadButton => "PadButton",
            _ => "AccelerometerButton",
        }).Get<ButtonScriptQuad>();
        // The sibling is marked selected before its own action runs, and the buttons beside it are
        // updated last.
        sibling.isSelected = true;
        sibling.executeButton(true);
        sibling.UpdateBrothers2();
    }

    [ButtonAction(ActionCode.MuteMusic, Pulse = true)]
    private static void MuteMusic()
    {
        Volumes.setMusicVolume(Quietest);
        Settings.SetInt(MusicMutedKey, 1);
    }

    [ButtonAction(ActionCode.MuteEffects, Pulse = true)]
    private static void MuteEffects()
    {
        Volumes.setSFXVolume(Quietest);
        Settings.SetInt(EffectsMutedKey, 1);
    }

    [ButtonAction(ActionCode.UnmuteMusic, Pulse = true)]
    private static void UnmuteMusic()
    {
        // The level to return to is read from volumeMusicBefore. Nothing in this class writes that
        // field, so OptionsVolume has to hold the right value when the player unmutes.
        Volumes.setMusicVolume2(Volumes.volumeMusicBefore);
        Settings.SetInt(MusicMutedKey, 0);
    }

    [ButtonAction(ActionCode.UnmuteEffects, Pulse = true)]
    private static void UnmuteEffects()
    {
        Volumes.setSFXVolume2(Volumes.volumeSFXBefore);
        Settings.SetInt(EffectsMutedKey, 0);
    }

    /// <summary>
    /// The language index is the distance from LanguageEnglish, so English gives 0. Reordering
    /// these codes would switch to the wrong language.
    /// </summary>
    [ButtonAction(ActionCode.LanguageEnglish, ActionCode.LanguageSpanish, ActionCode.LanguageFrench, ActionCode.LanguageGerman,
        ActionCode.LanguageItalian, ActionCode.LanguagePortuguese, ActionCode.LanguageJapanese, ActionCode.LanguageKorean,
            Pulse = true)]
    private static void ChooseLanguage(ButtonScriptQuad button) =>
        LanguageManager.Instance.switchLanguage(button.buttonType - ActionCode.LanguageEnglish);

    /// <summary>
    /// Chinese gives 8 + 0 = 8, and a code one above it gives 9. The offset keeps these indexes
    /// right wherever the two codes stand in the enum, as long as they stay in order.
    /// </summary>
    [ButtonAction(ActionCode.LanguageChinese, ActionCode.LanguageRussian)]
    private static void ChooseLateLanguage(ButtonScriptQuad button) =>
        LanguageManager.Instance.switchLanguage(FirstLateLanguage + (button.buttonType - ActionCode.LanguageChinese));

    [ButtonAction(ActionCode.GraphicsLow, ActionCode.GraphicsMedium, ActionCode.GraphicsHigh, ActionCode.GraphicsUltra,
        Pulse = true)]
    private static void ChooseGraphics(ButtonScriptQuad button)
    {
        var (profiles, indicator) = (GraphicProfilesManager.Instance, button.Owner.Ancestor(1).Child("LoadingGraphic"));
        switch (button.buttonType)
        {
            case ActionCode.GraphicsLow: profiles.SetGraphicProfileLow(indicator); break;
            case ActionCode.GraphicsMedium: profiles.SetGraphicProfileMedium(indicator); break;
            case ActionCode.GraphicsHigh: profiles.SetGraphicProfileHight(indicator); break;
            // Ultra has no case of its own, so any further code bound to this handler would also
            // end here.
            default: profiles.SetGraphicProfileUltra(indicator); break;
        }

        // A profile brings its own shadows until the player has chosen.
        foreach (var mark in World.Current.Scenes.All<ButtonScriptSelectedByOptions>()) mark.Mark();
    }

    [ButtonAction(ActionCode.ShadowsOn, ActionCode.ShadowsOff, Pulse = true)]
    private static void ChooseShadows(ButtonScriptQuad button) =>
        GraphicProfilesManager.Instance.SetShadowsIOS(button.buttonType == ActionCode.ShadowsOn);
}
