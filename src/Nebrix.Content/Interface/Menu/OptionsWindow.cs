/*
 * Lays out the options dialog from a few small builders, with every position measured from the
 * middle of the window. Build places the rows by hand; Section, Setting, OnOff and Option make the
 * pieces, and Setting keeps its controls flush with the column's right edge. Each option pairs an
 * ActionCode, sent when it is pressed, with an OptionsSelectButton value that its selection script
 * receives. The controls section depends on World.Current.IsPhone: a phone gets Schemes with its
 * sliders, anything else gets the list of Keys.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The options, on one page of two columns. The sliders fix where the columns lie.</summary>
internal static class OptionsWindow
{
    /// <summary>
    /// Both columns are centred 282 from the middle and 512 wide, so they reach from -538 to -26
    /// and from 26 to 538. That leaves 38 at each side of the 1152 wide window.
    /// </summary>
    private const float ColumnWidth = 512f;
    private const float LeftColumn = -282f;
    private const float RightColumn = 282f;
    /// <summary>
    /// The tilt controls sit 16 further left than the right column, from 10 to 522.
    /// </summary>
    private const float TiltColumn = 266f;
    private const float FootY = -252f;

    /// <summary>
    /// The window keeps below the top bar, whose settings button opened it, so that its cross lies on nothing: from a little
    /// below the bar to the margin above the screen's bottom edge.
    /// </summary>
    private const int Top = Theme.BarMiddle + Theme.ButtonHeight / 2 + Theme.Gap;

    private const int Height = (int)GUIQuad.ViewHeight - Top - Theme.Margin;
    /// <summary>
    /// The window has Top free above it and the margin below, so its middle lies half their
    /// difference under the screen's middle. Build moves the dialog down by this much; a change to
    /// Top carries through to both the height and the shift.
    /// </summary>
    private const float Drop = (Top - Theme.Margin) / 2f;

    /// <summary>
    /// Languages picks from this list by a language's position in Language.All, so both must keep
    /// the same order. A language added there without a code here makes the index run past the end
    /// and throw.
    /// </summary>
    private static readonly ActionCode[] LanguageCodes =
    [
        ActionCode.LanguageEnglish, ActionCode.LanguageSpanish, ActionCode.LanguageFrench, ActionCode.LanguageGerman,
        ActionCode.LanguageItalian, ActionCode.LanguagePortuguese, ActionCode.LanguageJapanese, ActionCode.LanguageKorean,
        ActionCode.LanguageChinese, ActionCode.LanguageRussian,
    ];

    /// <summary>
    /// Rows run from 204 at the top to FootY. The sliders are given a height but no column, so the
    /// rows above them have to match where they lie. The heading of the controls spans both
    /// columns: 564 between their middles plus 512 makes 1076. The promo code button is centred at
    /// 282 + 112 = 394, so its right edge meets the column's at 538.
    /// </summary>
    public static Element Build() => Dialog("Options", Sentence.Options, 1152, Height,
            Section("SoundHeading", Sentence.SoundOptions, Icons.Sound).At(LeftColumn, 204f),
            OnOff("Music", Sentence.Music, ActionCode.UnmuteMusic, ActionCode.MuteMusic, OptionsSelectButton.MusicON)
                .At(LeftColumn, 160f),
            Slider("MusicSlider", MoveRangeType.MusicVolume, 120f),
            OnOff("Effects", Sentence.Effects, ActionCode.UnmuteEffects, ActionCode.MuteEffects, OptionsSelectButton.SFXON)
                .At(LeftColumn, 56f),
            Slider("EffectsSlider", MoveRangeType.FXVolume, 16f),
            Section("LanguageHeading", Sentence.LanguageOptions, Icons.Globe).At(RightColumn, 204f),
            Languages().At(RightColumn, 144f),
            Section("GraphicsHeading", Sentence.Graphics, Icons.Monitor).At(RightColumn, 80f),
            Profiles().At(RightColumn, 40f),
            OnOff("Shadows", Sentence.Shadows, ActionCode.ShadowsOn, ActionCode.ShadowsOff, OptionsSelectButton.ShadowsOn)
                .At(RightColumn, -4f),
            Section("ControlsHeading", Sentence.Controls, Icons.Gamepad, RightColumn - LeftColumn + ColumnWidth)
                .At(0f, -40f),
            World.Current.IsPhone ? Schemes() : Keys(),
            Setting("AutoAccelerate", Sentence.AutoAccelerate, Toggle("AutoAccel").Add(new ButtonScriptAutoAccel()))
                .At(LeftColumn, FootY),
            Button("PromoCode", Sentence.PromoCode, ActionCode.OpenPromoCode, icon: Icons.Ticket, width: 288, height: 44)
                .At(RightColumn + (ColumnWidth - 288f) / 2f, FootY))
        .Closable().At(0f, -Drop);

    /// <summary>
    /// Positions count from the section's middle, so half the width is taken off to reach its left
    /// edge. An icon 22 wide centred 11 from that edge starts flush with it, whatever the width.
    /// </summary>
    private static Element Section(string name, int title, Symbol icon, float width = ColumnWidth) => Group(name,
        Icon("Icon", icon, 22, Theme.Accent).At(11f - width / 2f, 0f),
        Label("Text", title).Heading(Theme.BodySize).Tint(Theme.Accent).Left().At(32f - width / 2f, 0f).Fit(400f),
        Block("Rule", width, 1f, Theme.Accent.WithAlpha(0.25f)).At(0f, -17.5f));

    /// <summary>A name at the left of a column and its controls at the right.</summary>
    private static Element Setting(string name, int title, params Element[] controls)
    {
        const float Gap = 6f;
        // Each control counts with a gap after it, and the last gap is taken off again. On and Off
        // at 82 each give 170, so the row is centred at (512 - 170) / 2 = 171 and ends at 256, the
        // column's right edge. With no controls, as for the sensitivities, the sum is -6, which
        // merely leaves the label a little more room.
        var width = controls.Sum(control => control.Extent.X + Gap) - Gap;
        return Group(name, Label("Text", title).Size(20f).Left().At(-ColumnWidth / 2f, 0f).Fit(ColumnWidth - width - Theme.Gap))
            .With(Row((ColumnWidth - width) / 2f, 0f, Gap, controls));
    }

    /// <summary>Each "off" option follows its "on" option.</summary>
    private static Element OnOff(string name, int title, ActionCode on, ActionCode off, OptionsSelectButton whenOn) =>
        Setting(name, title, Option("On", Sentence.On, on, whenOn, 82), Option("Off", Sentence.Off, off, whenOn + 1, 82));

    /// <summary>
    /// The code is what a press sends; the option is what the added script compares for the
    /// selected look. The two are passed separately, so a mismatched pair would light the wrong
    /// button.
    /// </summary>
    private static Element Option(string name, Words words, ActionCode code, OptionsSelectButton option, int width) =>
        Choice(name, words, code, width, height: 36).Add(new ButtonScriptSelectedByOptions { OptionsSelected = option });

    /// <summary>
    /// Five buttons of 96 with four gaps of 8 fill the column's 512 exactly. The number in the
    /// sequence also selects the OptionsSelectButton value, counted from Language0, so those values
    /// must follow the same order as the languages.
    /// </summary>
    private static Element Languages() =>
        Group("Languages", Grid(0f, 0f, columns: 5, gap: 8f, Language.All.Select((language, number) =>
        Option(language.FileName, language.OwnName, LanguageCodes[number], OptionsSelectButton.Language0 + number, 96))));

    /// <summary>
    /// Four buttons of 122 and three gaps of 8 again make 512. The spinner starts hidden and is
    /// lifted 46 from the row, which brings it to the right end of the heading above, at 86 against
    /// the heading's 80.
    /// </summary>
    private static Element Profiles() => Group("Profiles", Row(0f, 0f, 8f,
            Option("Low", Sentence.GraphicsLow, ActionCode.GraphicsLow, OptionsSelectButton.GraphicLow, 122),
            Option("Medium", Sentence.GraphicsMedium, ActionCode.GraphicsMedium, OptionsSelectButton.GraphicMedium, 122),
            Option("High", Sentence.GraphicsHigh, ActionCode.GraphicsHigh, OptionsSelectButton.GraphicHight, 122),
            Option("Ultra", Sentence.GraphicsUltra, ActionCode.GraphicsUltra, OptionsSelectButton.GraphicUltra, 122)))
        .With(Spinner("LoadingGraphic", 26).At(ColumnWidth / 2f - 14f, 46f).Hidden());

    /// <summary>
    /// Each scheme's button fills a column, with its sensitivity label and slider below. The labels
    /// are Settings without controls, because the sliders are placed separately and take no column
    /// here.
    /// </summary>
    private static Element Schemes() => Group("Schemes",
        Option("PadButton", Sentence.TouchControls, ActionCode.UseClassicControls, OptionsSelectButton.ControlClassic,
            (int)ColumnWidth)
            .At(LeftColumn, -84f),
        Option("AccelerometerButton", Sentence.TiltControls, ActionCode.UseTiltControls, OptionsSelectButton.ControlAccelerometer,
            (int)ColumnWidth).At(TiltColumn, -84f),
        Setting("PadSensitivity", Sentence.Sensitivity).At(LeftColumn, -136f),
        Setting("TiltSensitivity", Sentence.Sensitivity).At(TiltColumn, -136f),
        Slider("PadSlider", MoveRangeType.SensibilityPad, -172f),
        Slider("TiltSlider", MoveRangeType.SensibilityAccelerometer, -172f));

    /// <summary>A desktop has one scheme, so it is shown its keys in place of a choice.</summary>
    private static Element Keys() => Group("Keys", new[]
    {
        Setting("Steer", Sentence.Steer, KeyCap(Icons.Left), KeyCap(Icons.Right), KeyCap("A"), KeyCap("D"),
            KeyCap("LS", onPad: true)),
        Setting("Throttle", Sentence.ThrottleAndBrake, KeyCap(Icons.Up), KeyCap(Icons.Down), KeyCap("W"), KeyCap("S"),
            KeyCap("RT", onPad: true), KeyCap("LT", onPad: true)),
        Setting("Roll", Sentence.AirRoll, KeyCap("Q"), KeyCap("E"), KeyCap("RS", onPad: true)),
        Setting("Respawn", Sentence.BackOnTrack, KeyCap("R"), KeyCap("Y", onPad: true)),
        Setting("LookBack", Sentence.LookBack, KeyCap("C"), KeyCap("LB", onPad: true)),
        Setting("Cockpit", Sentence.CockpitView, KeyCap("V"), KeyCap("RB", onPad: true)),
        Setting("Pause", Sentence.PauseOrBack, KeyCap("Esc"), KeyCap("Start", onPad: true)),
        Setting("FullScreen", Sentence.FullScreen, KeyCap("F11")),
    }.Select((row, index) => row.At(index < 4 ? LeftColumn : RightColumn, -80f - index % 4 * 38f)));
}
