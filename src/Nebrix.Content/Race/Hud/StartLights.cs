/*
 * Builds the countdown display and animates it through a clip. The display starts transparent with
 * its CountDown disabled, and Show computes the whole picture from the clip's time alone. The
 * lamps have painted states, which Show selects through isSelected and isInactive.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The countdown: three, two, one and the go, over a row of lamps.</summary>
internal static class StartLights
{
    // Above the ship and under the gantry's sign: from the front of the grid the sign fills the top of the screen.
    private const float Rise = 24f;

    /// <summary>
    /// One lamp for each whole second before the go, so the number shown and the lamps follow from
    /// the same constant.
    /// </summary>
    private const int Lamps = (int)CountDown.GoAt;

    public static SceneObject Build() => Image("321", Pictures.Panel(296, 168, opacity: 0.94f)).With(
            Group("Number", Label("Text").Heading(104f).Fit(256f)).At(0f, 18f),
            Group("Lamps", Row(0f, -56f, 12f, Enumerable.Range(0, Lamps).Select(Lamp))))
        .At(Anchor.Centre, 0f, Rise).Set(display => display.alpha = 0f)
        .Add(new ClipPlayer { Clips = [new AnimationClip("321", CountDown.GoneAt, Show)] }, new CountDown { IsEnabled = false })
        .Add(new StartCountdownScript());

    /// <summary>
    /// Selected is tested first and gives the go's colour; an inactive lamp is dark and has no
    /// glow.
    /// </summary>
    private static Element Lamp(int number) => Image($"Lamp{number}", new Picture("start lamp", 72, 16, p =>
    {
        var colour = p.IsSelected ? Theme.Good : p.IsInactive ? Theme.Night.WithAlpha(0.7f) : Theme.Bad;
        if (!p.IsInactive) p.Glow(p.Plate(5f), colour);
        p.Fill(p.Plate(5f), colour);
        p.Stroke(p.Plate(5f), Color.White.WithAlpha(0.5f), 1f);
    })
    { Margin = 8, HasStates = true }).Toggles();

    private static void Show(SceneObject display, float time)
    {
        // Capped, so that the go stays up after its own second begins. With three lamps, a time of
        // 1.5 gives second 1 and age 0.5: the text is 2, and lamps 0 and 1 are lit.
        var second = Math.Min((int)time, Lamps);
        var (age, isGo) = (time - second, second == Lamps);
        var number = display.Child("Number").Get<ButtonScriptQuad>();
        var text = number.Owner.Child("Text").Get<TextMesh>();
        (text.Text, text.Color) = isGo
            ? (LanguageManager.Instance.getText(Sentence.Go), Theme.Good)
            : ((Lamps - second).ToText(), Theme.Text);
        // The number starts at 1.4 times its size and settles within a quarter of a second.
        number.scaleFactor = 1f + 0.4f * MathF.Pow(1f - Maths.Clamp01(age * 4f), 3f);
        // Fades in over a tenth of a second and out over the last quarter.
        number.alpha = MathF.Min(Maths.Clamp01(age * 10f), Maths.Clamp01((1f - age) * 4f));
        display.Get<ButtonScriptQuad>().alpha = Maths.Clamp01((CountDown.GoneAt - time) * 3f);
        for (var i = 0; i < Lamps; i++)
        {
            var lamp = display.Child("Lamps").Child(i).Get<ButtonScriptQuad>();
            (lamp.isSelected, lamp.isInactive) = (isGo, i > second);
        }
    }
}
