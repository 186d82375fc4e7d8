/*
 * Builds the tutorial's elements: a Next button and a pointing hand that wait hidden in the scene,
 * a dimming panel with a text box and two more hands, and labels hung beside buttons. AddToScene
 * gives its hand to WarningTutorialEditor, whose constants also name the group, the panel and the
 * labels. Each hand moves by a looping clip that follows a path given as a function of phase.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>What the editor's tutorial shows.</summary>
internal static class EditorHints
{
    private const int LabelWidth = 264;
    private const int TextBoxHeight = 96;
    /// <summary>
    /// With a box 96 high this puts TextBoxTop at 96 + 48 = 144. EditorFraming keeps the placing
    /// area above that height, so moving the hint also changes how the board is framed.
    /// </summary>
    private const float TextBoxMiddle = 96f;

    /// <summary>From the bottom of the screen to the top of the hint's text.</summary>
    public const float TextBoxTop = TextBoxMiddle + TextBoxHeight / 2f;
    private const float HandSeconds = 1.6f;

    public static void AddToScene()
    {
        var hand = Hand("HandClickEditorPieces", phase => new Vector2(-84f - 10f * MathF.Sin(2f * phase), -20f))
            .Set(script => script.angle = 60f);
        Group(WarningTutorialEditor.ObjectName,
                Button("Next", Sentence.Continue, ActionCode.NextEditorTutorialStep, Emphasis.Main)
                    .At(Anchor.BottomRight, -144f, 96f).Depth(Depths.Window).Hidden(),
                hand.Hidden())
            .Add(new WarningTutorialEditor { HandClickEditorPieces = hand });
    }

    /// <summary>Its own quad dims the board while the buttons are explained.</summary>
    public static Element Panel() =>
        Block(WarningTutorialEditor.LabelName, 4000f, 4000f, Theme.Night.WithAlpha(0.3f)).AtViewport(0.5f, 0.5f)
            .Behind().Hidden().With(
            Hand("HandSlide", phase => new Vector2(96f * MathF.Sin(phase), -168f)),
            Hand("HandClick", phase => new Vector2(28f, -72f + 8f * MathF.Sin(2f * phase))),
            Image("TextBox", Pictures.Panel(720, TextBoxHeight, Theme.Main, opacity: 0.97f)).At(Anchor.Bottom, 0f, TextBoxMiddle).Depth(Depths.Window)
                .With(Label("Text").Size(20f).Wrap(672f, 76f)));

    /// <summary>Gives a button the label that says what it is for, to its right (1) or left (-1).</summary>
    public static Element Explained(this Element button, int sentence, int side = 1, float x = 0f, float y = 0f) => button.With(
        Image(WarningTutorialEditor.LabelName, Pictures.Panel(LabelWidth, 48, Theme.Main, opacity: 0.95f))
            .Enters(x: -16f * side).Hidden()
            .At(side * ((EditorBanners.TileWidth + LabelWidth) / 2f + 12f) + x, y)
            .With(Label("Text", sentence).Size(16f).Wrap(LabelWidth - 24f, 42f)));

    private static Element Hand(string name, Func<float, Vector2> path)
    {
        // Paths are written in units of the reference screen, while a position is a share of it.
        var reference = new Vector2(Theme.ScreenWidth, Theme.ScreenHeight);
        // The phase runs from 0 to a full turn in one loop, so a path must end where it begins or
        // the hand jumps; sin(2 * phase) taps twice a loop. At time 0.4 the phase is a quarter
        // turn, which puts HandSlide at x = 96.
        var clip = new AnimationClip("Point", HandSeconds,
            (hand, time) => hand.Get<ButtonScriptQuad>().position = path(time / HandSeconds * MathF.Tau) / reference)
        {
            Loops = true,
        };
        return Icon(name, Icons.Hand, 64, Theme.Main).Set(script => script.depthLead = 3)
            .Add(new ClipPlayer { PlaysOnEnable = true, Clips = [clip] });
    }
}
