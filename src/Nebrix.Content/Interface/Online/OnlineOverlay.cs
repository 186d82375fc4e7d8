using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The spinner, the connection error and the server's refusal. Each takes every click.</summary>
public static class OnlineOverlay
{
    /// <summary>Most replies come sooner than this, and then the screen never flickers.</summary>
    private const float SpinnerDelay = 0.25f;

    /// <param name="secondError">The message of "Error2", for a holder that needs one.</param>
    /// <param name="unsent">The message of "Unsent", the connection error that offers to send again, for a holder that keeps
    /// what it could not send.</param>
    public static Element Build(string name, int? secondError = null, int? unsent = null)
    {
        var loading = Group("Loading", Spinner("Spinner", 72), Backdrop(opacity: 0.45f)).Enters(delay: SpinnerDelay).Hidden();
        var error = Notice("Error", Icons.Cloud, Sentence.ConnectionError);
        var other = secondError is { } message ? Notice("Error2", Icons.Clock, message) : null;
        var refusal = Notice("Refusal", Icons.Warning, Sentence.RunRefused);
        var offer = unsent is { } kept ? Offer(kept) : null;
        return Group(name, new[] { loading, error, other, refusal, offer }.OfType<Element>()).Depth(Depths.Overlay)
            .Add(new OnlineLoadingAndError
            {
                Loading = loading, Error = error, Error2 = other?.Owner, Refusal = refusal, Unsent = offer?.Owner,
            });
    }

    /// <summary>The connection error with its two answers. It waits for the player's choice.</summary>
    private static Element Offer(int message) => Panel("Unsent", 720, 312, Theme.Bad)
        .With(
            Icon("Icon", Icons.Cloud, 56, Theme.Bad).At(0f, 100f),
            Label("Text", message).Size(Theme.BodySize + 4f).At(0f, 20f).Wrap(640f, 88f))
        .With(Row(0f, -100f, Theme.Gap,
            Button("Later", Sentence.SendRunLater, ActionCode.SendRunLater),
            Button("Again", Sentence.SendRunAgain, ActionCode.SendRunAgain, Emphasis.Main, Icons.Restart)))
        .With(Backdrop(opacity: 0.85f))
        .Set(notice => notice.depthLead = 5).Enters(scale: 0.92f).Hidden();

    private static Element Notice(string name, Symbol icon, int message) => Panel(name, 640, 232, Theme.Bad)
        .With(
            Label("Text", message).Size(Theme.HeadingSize).At(0f, -40f).Wrap(576f, 96f),
            Icon("Icon", icon, 56, Theme.Bad).At(0f, 56f),
            Backdrop(opacity: 0.85f))
        .Set(notice => notice.depthLead = 5).Enters(scale: 0.92f).Hidden();
}
