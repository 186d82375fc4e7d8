/*
 * Shows a player's picture in one of two ways. With player set, Frame follows the social login and
 * shows the local player's picture once it is available. Otherwise SetFacebookPicFromDB fetches a
 * league profile, whose picture url is then loaded, or SetPicFromFBID goes straight to the
 * picture. Both ways end in Show, which applies the mask if there is one and reveals the picture.
 */
using SkiaSharp;

namespace Nebrix.Game;

/// <summary>Shows a player's picture: the local player's own, or another's by league id or by social id.</summary>
public sealed class FacebookPic : Component
{
    public const int MaskSize = 130;
    private const string StudioId = "dravik";
    private const float ProfileDelay = 0.2f;

    /// <summary>
    /// Four rows of five give red, green, blue and alpha. The only 1 sits in the alpha row's red
    /// column, so a mask pixel with red 255 becomes opaque and one with red 0 transparent.
    /// </summary>
    private static readonly SKColorFilter RedAsAlpha =
        SKColorFilter.CreateColorMatrix([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0]);

    public ButtonScriptQuad facebookPic = null!;

    /// <summary>A mask, whose red is the picture's opacity.</summary>
    public Texture? alpha;

    /// <summary>It follows the local player's own picture.</summary>
    public bool player = true;

    private SceneObject? facebookButton;
    private bool waiting = true;

    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    public void activateFacebookPic(bool isShown) => facebookPic.Owner.IsActive = isShown;

    /// <param name="nicktoo">Also writes the nickname into <paramref name="username"/>.</param>
    public void SetFacebookPicFromDB(string userID, TextMesh? username, bool nicktoo, SceneObject? facebookFriendIcon)
    {
        // The studio's id never reaches the server: only its name is filled in, and only if there
        // is a text for it.
        if (userID == StudioId)
        {
            if (username is not null) NameStudio(username, facebookFriendIcon);
            return;
        }
        // Remembered because the owner is switched on for the request and gets this state back
        // when it ends.
        var wasActive = Owner.IsActive;
        Owner.IsActive = true;
        Run(FetchProfile(userID, wasActive, profile => Show(profile, nicktoo ? username : null, facebookFriendIcon)));
    }

    public void SetPicFromFBID(string? facebookID)
    {
        if (!string.IsNullOrEmpty(facebookID)) Run(SetPictureFromURL(BuildSettings.Current.PictureOf(facebookID)));
    }

    public Steps SetPictureFromURL(string url)
    {
        // Hides the previous picture while the new one loads; if loading fails, nothing is shown.
        activateFacebookPic(false);
        var call = World.Http.GetPicture(url, MaskSize);
        yield return Wait.For(call);
        if (call.Picture is { } picture) Show(picture);
        else Log.Error("ERROR");
    }

    protected override void Created()
    {
        facebookButton = Owner.FindChild("FacebookButton");
        activateFacebookPic(false);
    }

    protected override void Frame()
    {
        if (player) UpdatePlayerPic();
    }

    private void UpdatePlayerPic()
    {
        var isLoggedIn = League.isLoggedInFacebook();
        facebookButton?.IsActive = !isLoggedIn;
        if (!isLoggedIn)
        {
            activateFacebookPic(false);
            // Armed again, so the picture is shown afresh after the next login.
            waiting = true;
        }
        else if (waiting && League.myfacebook.picture is { } picture)
        {
            // Stops the picture from being set every frame. Until one has arrived, waiting stays
            // true and each frame looks again.
            waiting = false;
            Show(picture);
        }
    }

    /// <summary>The studio has no profile, so the name comes from its circuit.</summary>
    private void NameStudio(TextMesh username, SceneObject? friendIcon)
    {
        // The row may have shown somebody else before.
        activateFacebookPic(false);
        friendIcon?.IsActive = false;
        // A history row names the studio through its match; anywhere else, or in a row without a
        // match, the selected circuit slot supplies the name.
        if (username.Owner.FindUpwards<HistoryMatchButton>() is { mymatch: { } match })
            League.GetCircuitOf(match, circuit => username.Text = circuit.nickname);
        else if (League.getCircuitSlot(CircuitSlotManager.Selected) is { } circuit)
            username.Text = circuit.creator_name;
    }

    private Steps FetchProfile(string userID, bool staysActive, Action<Json> show)
    {
        // In real time, because the pause menu asks too.
        yield return Wait.RealSeconds(ProfileDelay);
        // Checked after the delay, so a login completed in the meantime still counts.
        if (!LoginUserManager.Instance.loggedIn) yield break;

        yield return Wait.For(LeagueRequests.GetProfile.With(userID).Send(data => show(data["profile"]), reply =>
        {
            if (reply.TransportError is not null) League.OnlineMessages.StartConnectionError();
        }));
        Owner.IsActive = staysActive;
    }

    private void Show(Json profile, TextMesh? username, SceneObject? friendIcon)
    {
        // A reply without a profile object changes nothing, neither the name nor the icon.
        if (!profile.IsObject) return;

        activateFacebookPic(false);
        if (profile["pictureurl"].TextOr("") is { Length: > 0 } url)
        {
            // From now on this shows somebody else, and Frame must not put the local player's
            // picture over it.
            player = false;
            Run(SetPictureFromURL(url));
        }
        username?.Text = profile["nickname"].TextOr(UserInfoManager.DefaultName);
        var socialId = profile["facebookid"].TextOr("");
        // The icon marks the local player's own profile as well as those of friends.
        friendIcon?.IsActive = League.myfacebook.friends.Contains(socialId) || League.myfacebook.fbID == socialId;
    }

    private void Show(Texture picture)
    {
        facebookPic.Owner.Child(0).Get<MeshVisual>().OwnMaterial.Texture = alpha is { } mask ? Masked(picture, mask) : picture;
        activateFacebookPic(true);
    }

    private static Texture Masked(Texture picture, Texture mask) => Texture.Painted(MaskSize, MaskSize, canvas =>
    {
        // DstIn keeps the picture already drawn and multiplies it by the mask's alpha, so red 128
        // leaves about half the opacity.
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstIn, ColorFilter = RedAsAlpha };
        // Both bitmaps are drawn unscaled from the top left, so the mask must measure MaskSize on
        // each side to cut the whole picture.
        canvas.DrawBitmap(picture.Bitmap, 0f, 0f);
        canvas.DrawBitmap(mask.Bitmap, 0f, 0f, cut);
    });
}
