/*
 * Fetches the promotions feed once at start and polls the reply from Frame, which raises the popup
 * when the main menu is active. Two flags steer it: popupActivated means the popup is up, and
 * jobDone means its content has been settled, so either one stops Frame from acting. Show fills
 * the popup from the first entry and closes it again if the player has seen that title.
 * ResetContent clears the content when the feed or a picture fails.
 */
namespace Nebrix.Game;

/// <summary>Shows the first entry of the backend's promotions feed over the main menu, once a run.</summary>
public sealed class BackendPopup : Component
{
    private const string FeedPath = "/api/get_promotions/";
    private const string LastShownKey = "LastPopup";

    public SceneObject background = null!, popup = null!, FrameImage = null!, HeaderImage = null!, LoadingWheel = null!;
    public SceneObject MainText = null!, FooterText = null!;
    public ButtonScriptQuad AcceptButton = null!, CloseButton = null!;
    public int timeout = 3;
    public bool popupActivated, jobDone;

    private HttpCall www = null!;

    public static BackendPopup instance => World.Current.Single<BackendPopup>()!;

    /// <summary>
    /// The pattern also holds when there is no transform at all, so only an active one counts as
    /// having left the menu.
    /// </summary>
    private bool IsAtMainMenu =>
        World.Scenes.Active.Name == SceneName.Menu && World.State<DO_Transform>().transform is not { IsActive: true };

    /// <summary>
    /// Clears both flags, so the next Frame at the main menu evaluates the feed again. It reuses
    /// the reply already fetched, and a title recorded as shown still closes itself unless
    /// always_show is 1.
    /// </summary>
    public void ButtonActivatePopUp() => jobDone = popupActivated = false;

    public void DeactivatePopUp()
    {
        Log.Info("Deactivate Backend Popup");
        SetShown(false);
    }

    public void OpenURL(string link)
    {
        Log.Info($"Opening URL: {link}");
        World.Single<ILinks>()?.Open(link);
    }

    protected override void Created()
    {
        Singleton.Keep(this);
        CloseButton.Touched = DeactivatePopUp;
    }

    protected override void Started() => Run(FetchFeed());

    protected override void Frame()
    {
        if (jobDone || popupActivated || !IsAtMainMenu) return;

        Log.Info("Activate Backend Popup");
        SetShown(true);
        // The popup is already up here, so a slow feed shows as the popup without its content.
        if (!www.IsDone) return;

        if (Json.Parse(www.Text) is { IsList: true, Items: [var entry, ..] })
        {
            Show(entry);
            return;
        }
        // Reached when the reply is no list or an empty one. ResetContent sets jobDone, which
        // keeps Frame from raising the popup again.
        ResetContent();
        DeactivatePopUp();
    }

    /// <summary>
    /// A fallback and a literal "null" text both become a real null, so callers have one case to
    /// test.
    /// </summary>
    private static string? Given(Json value) => value.TextOr("null") is var text and not "null" ? text : null;

    private static void Write(SceneObject element, string? text)
    {
        if (text is null) return;
        element.FindInTree<TextMesh>()!.Text = text;
        element.IsActive = true;
    }

    private Steps FetchFeed()
    {
        // The call is stored in a field because Frame polls it; this routine itself only logs a
        // failure.
        yield return Wait.For(www = World.Http.Get(BuildSettings.Current.BackendAddress + FeedPath, timeout));
        if (www.Error is { } error) Log.Error($"Get Popups error: {error}");
    }

    /// <summary>While it is up, nothing but its own two buttons feels the pointer.</summary>
    private void SetShown(bool isShown)
    {
        background.IsActive = popup.IsActive = popupActivated = isShown;
        // Hidden areas are included because a menu that appears while the popup is up would
        // otherwise take the pointer.
        foreach (var area in World.Scenes.All<PointerArea>(includeHidden: true))
            area.IsEnabled = !isShown || area.Owner.IsWithin(Owner);
    }

    private void Show(Json entry)
    {
        var title = Given(entry["title"]) ?? "";
        Log.Info($"Backend Popup is titled: {title}");
        (LoadingWheel.IsActive, jobDone) = (false, true);
        if (Given(entry["frame_image"]) is { } frame) Run(LoadPicture(FrameImage, "Frame", frame));
        if (Given(entry["header_image"]) is { } header) Run(LoadPicture(HeaderImage, "Header", header));
        Write(MainText, Given(entry["main_text"]));
        Write(FooterText, Given(entry["footer_text"]));
        Write(AcceptButton.Owner, Given(entry["ok_text"]));
        if (Given(entry["ok_link"]) is { } link) AcceptButton.Touched = () => OpenURL(link);

        // With "Sale" stored, an entry titled "Sale" closes at once unless always_show is "1"; any
        // other title stays up and replaces the stored one.
        if (entry["always_show"].TextOr("") != "1" && Settings.GetString(LastShownKey) == title) DeactivatePopUp();
        else Settings.SetString(LastShownKey, title);
    }

    private Steps LoadPicture(SceneObject element, string kind, string address)
    {
        Log.Info($"{kind} image is: {address}");
        var call = World.Http.GetPicture(address, timeoutSeconds: timeout);
        yield return Wait.For(call);
        if (call.Picture is { } picture)
        {
            element.Child(0).Get<MeshVisual>().OwnMaterial.Texture = picture;
            element.IsActive = true;
            yield break;
        }
        Log.Error($"Popups {kind.ToLowerInvariant()} image error: {call.Error ?? "not a picture"}");
        // One failed picture withdraws the texts and the accept button too, and brings the wheel
        // back; the popup stays up until it is closed.
        ResetContent();
    }

    private void ResetContent()
    {
        HeaderImage.IsActive = FrameImage.IsActive = false;
        MainText.IsActive = FooterText.IsActive = AcceptButton.Owner.IsActive = false;
        LoadingWheel.IsActive = jobDone = true;
    }
}
