namespace Nebrix.Game;

/// <summary>
/// The spinner and the connection error of the online screens. Each holder has its own, which counts its requests.
/// </summary>
public sealed class OnlineLoadingAndError : Component
{
    public const string TemplatePath = "Promotionals/OnlineLoadingAndError";
    private const float ErrorSeconds = 3f;

    public SceneObject Loading = null!, Error = null!;

    /// <summary>Says that the tournament ended during the race.</summary>
    public SceneObject? Error2;

    /// <summary>Says that the server answered and would not take what the player sent; the screen goes on behind it.</summary>
    public SceneObject Refusal = null!;

    /// <summary>Says that what the player sent was kept, and offers to send it again at once; it waits for an answer.</summary>
    public SceneObject? Unsent;

    private Action? sendAgain, sendLater;

    public int activeLoading;

    /// <summary>An error ends in the main menu.</summary>
    public bool withSceneChangeError = true;

    public void StartLoading()
    {
        Loading.IsActive = true;
        activeLoading++;
    }

    public void StopLoading()
    {
        if (--activeLoading <= 0) ForgetRequests();
    }

    public void StartConnectionError() => Show(Error, Error2);

    public void StartConnectionError2() => Show(Error2!, Error);

    /// <summary>Unlike a lost connection, it leaves the player where they are.</summary>
    /// <param name="then">What the screen does once the player has read it.</param>
    public void StartRefusal(int sentence, Action? then = null)
    {
        ForgetRequests();
        Refusal.FindInTree<TextSelector>(includeHidden: true)!.Show(sentence);
        Refusal.IsActive = true;
        Run(CloseRefusal(then));
    }

    /// <param name="again">Sends once more, behind the spinner.</param>
    /// <param name="later">What the player's leaving it does, before the screen changes as after any error.</param>
    /// <param name="sentence">What it says: after a failed "send again", that it tried and could not.</param>
    public void StartConnectionError(Action again, Action later, int sentence)
    {
        ForgetRequests();
        (sendAgain, sendLater) = (again, later);
        Error.IsActive = false;
        Error2?.IsActive = false;
        Unsent!.FindInTree<TextSelector>(includeHidden: true)!.Show(sentence);
        Unsent.IsActive = true;
        Clock.Scale = 1f;
    }

    public void SendAgain() => Answer(sendAgain);

    public void SendLater()
    {
        if (Answer(sendLater) && withSceneChangeError) SceneManager.Instance.changeScene(SceneName.Menu);
    }

    public bool isSomebodyActive() =>
        Loading.IsActive || Error.IsActive || Refusal.IsActive || Unsent is { IsActive: true };

    /// <returns>False for a second press, which found the offer already answered.</returns>
    private bool Answer(Action? chosen)
    {
        if (Unsent is not { IsActive: true }) return false;

        Unsent.IsActive = false;
        (sendAgain, sendLater) = (null, null);
        chosen?.Invoke();
        return true;
    }

    private void ForgetRequests() => (activeLoading, Loading.IsActive) = (0, false);

    private void Show(SceneObject error, SceneObject? other)
    {
        // Also when the error is already up, or a request that began and failed behind it would leave the spinner for good.
        ForgetRequests();
        if (error.IsActive) return;

        error.IsActive = true;
        other?.IsActive = false;

        // What it offered to send again stays kept, as if the player had said later.
        Unsent?.IsActive = false;
        (sendAgain, sendLater) = (null, null);
        Clock.Scale = 1f;
        Run(Close());
    }

    private Steps Close()
    {
        yield return Wait.Seconds(ErrorSeconds);
        Error.IsActive = false;
        Error2?.IsActive = false;
        if (withSceneChangeError) SceneManager.Instance.changeScene(SceneName.Menu);
    }

    private Steps CloseRefusal(Action? then)
    {
        yield return Wait.Seconds(ErrorSeconds);
        Refusal.IsActive = false;
        then?.Invoke();
    }
}
