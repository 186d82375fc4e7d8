/*
 * Decides whether a button's option matches the current controls, sound, graphics, language or
 * shadows, and sets its selected state accordingly. Mark does this once on start and does not
 * watch for later changes, so it must be called again after a setting changes. The enum's order is
 * part of the logic, because ranges and subtraction turn its values into indexes.
 */
namespace Nebrix.Game;

public enum OptionsSelectButton
{
    /// <summary>
    /// Keep the graphics levels in the order of ProfileLetters and the languages consecutive; the
    /// shadow values come after the languages.
    /// </summary>
    ControlClassic, ControlAccelerometer, MusicON, MusicOFF, SFXON, SFXOFF, AutoAccel,
    GraphicLow, GraphicMedium, GraphicHight, GraphicUltra,
    Language0, Language1, Language2, Language3, Language4, Language5, Language6, Language7, Language8, Language9,
    ShadowsOn, ShadowsOff,
}

/// <summary>Marks its button as selected when it stands for the option that is in force.</summary>
public sealed class ButtonScriptSelectedByOptions : Component
{
    private static readonly string[] ProfileLetters = ["L", "M", "H", "U"];

    public OptionsSelectButton OptionsSelected;

    /// <summary>
    /// Only exact silence counts as off; a very low volume is still on.
    /// </summary>
    private static bool IsMusicOff => AudioManager.Instance.optionsVol.getMusicVolume() == Mixer.Silence;
    private static bool AreEffectsOff => AudioManager.Instance.optionsVol.getSFXVolume() == Mixer.Silence;

    private bool IsProfile => OptionsSelected is >= OptionsSelectButton.GraphicLow and <= OptionsSelectButton.GraphicUltra;

    /// <summary>
    /// A stored choice decides, with anything above 0 meaning on. The value -1 marks no choice, and
    /// the graphics profile answers instead.
    /// </summary>
    private bool HasShadows =>
        Settings.GetInt("shadows", -1) is var choice and not -1 ? choice > 0 : GraphicProfilesManager.Instance.GetShadowProfile();

    /// <summary>
    /// The arms depend on their order: both shadow values also lie above Language0, and Language9
    /// compares the stored setting rather than the selected language, so these must come before the
    /// range arm. Language3 becomes index 3; GraphicHight becomes index 2, the letter H.
    /// </summary>
    private bool IsInForce => OptionsSelected switch
    {
        OptionsSelectButton.ControlClassic => Settings.GetString(ControlSettings.Scheme) == OptionsActions.Classic,
        OptionsSelectButton.ControlAccelerometer => Settings.GetString(ControlSettings.Scheme) == OptionsActions.Accelerometer,
        OptionsSelectButton.MusicON => !IsMusicOff,
        OptionsSelectButton.MusicOFF => IsMusicOff,
        OptionsSelectButton.SFXON => !AreEffectsOff,
        OptionsSelectButton.SFXOFF => AreEffectsOff,
        OptionsSelectButton.ShadowsOn => HasShadows,
        OptionsSelectButton.ShadowsOff => !HasShadows,
        OptionsSelectButton.Language9 =>
            Settings.GetInt(LanguageManager.SettingsKey) == OptionsSelected - OptionsSelectButton.Language0,
        >= OptionsSelectButton.Language0 =>
            LanguageManager.Instance.selectedLanguage == OptionsSelected - OptionsSelectButton.Language0,
        _ => GraphicProfilesManager.Instance.selectedProfileID
            == ProfileLetters[OptionsSelected - OptionsSelectButton.GraphicLow],
    };

    public void Mark()
    {
        // AutoAccel would reach the last arm of IsInForce with index -1, outside ProfileLetters,
        // so it must leave here.
        if (OptionsSelected == OptionsSelectButton.AutoAccel) return;
        var bsq = Get<ButtonScriptQuad>();
        bsq.isSelected = IsInForce;
        // On iOS a graphics level still shows whether it is in force, but it stops being a button.
        if (IsProfile && World.Platform == DevicePlatform.Ios) bsq.isButton = false;
    }

    protected override void Started() => Mark();
}
