using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The hint that a new builder gets on each screen before the editor.</summary>
internal static class BuilderHint
{
    /// <summary>Its place keeps it clear of the button that it is about.</summary>
    public static void AddToScene(float x, float y)
    {
        var popUp = Image("TutorialPopUp", Pictures.Panel(560, 248, Theme.Main, opacity: 0.985f))
            .At(x, y).Depth(Depths.Tutorial).Enters(scale: 0.92f).Hidden().With(
            Label("Message").Size(Theme.HeadingSize).At(0f, 40f).Wrap(496f, 112f).As(out var message),
            Button("Next", Sentence.Continue, ActionCode.FollowPreEditorHint, Emphasis.Main).At(0f, -68f),
            Backdrop(opacity: 0.6f));
        Group("TutorialWarningEditorPrev", popUp)
            .Add(new WarningTutorialEditorPrev { tutorialPopUp = popUp, PrincipalMessage = message });
    }
}
