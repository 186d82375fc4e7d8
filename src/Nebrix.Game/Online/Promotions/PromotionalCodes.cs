/*
 * Spawns the promotional pop-ups and decides which are due from the backend's version record and
 * the player's saved marks. Started asks for the record, and every scene load may ask again until
 * one has been read. The Display methods return whether their notice is due, and those that go
 * through ShowIf raise the pop-up in the same call. While isRevisionVersion holds, the rating,
 * social and cross promotions are held back, but update notices are not.
 */
namespace Nebrix.Game;

/// <summary>The pop-ups about things outside the races: updates, rating, promotions and promo codes.</summary>
public sealed partial class PromotionalCodes : Component
{
    public const int CameraScan = 0, GalleryImport = 1;
    private const int DaysBetweenSocialPromotions = 7;
    private const string RatingShip = "03";
    private const int RatingDravins = 5000;
    private const float SecondsBeforeRatingGift = 3f;

    public readonly ControlVersionIG controlVersion = new();

    /// <summary>The version is asked again at scene loads until it is known, but not at every one while the backend fails.</summary>
    private readonly Backoff versionAsks = new();

    /// <summary>
    /// The latest ask, null before the first; it keeps a scene load from starting a second one
    /// while the first still runs.
    /// </summary>
    private Routine? askingVersion;
    public float appVersion;
    public int crossPromoIndex;

    public SceneObject insertPromoPopUp = null!, FacebookNewPromoPopUp = null!, CrossPromoPopUp = null!, RateAppPopUp = null!;
    public SceneObject UpdateNotificationPopUp = null!, UpdateNotificationScanQRPopUp = null!;
    public OnlineLoadingAndError LoadingAndErrorGUI = null!;

    public static PromotionalCodes Instance => Profile.Get<PromotionalCodes>();

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static PromoInfo Marks => Profile.promoInfo;

    /// <summary>
    /// Version 0 means nothing is known yet. With 2.5 from the backend, an app at 2.4 is outdated
    /// and one at 2.5 is not.
    /// </summary>
    private bool IsOutdated => controlVersion.version != 0f && controlVersion.version > appVersion;

    /// <summary>Also true for as long as the backend has not answered.</summary>
    public bool isRevisionVersion() => controlVersion.inReview == 0f || controlVersion.inReview == appVersion;

    public void GetVersionInfoFromServer() => askingVersion = Run(AskVersion());

    public bool DisplayUpdateNotification() => ShowIf(IsOutdated, UpdateNotificationPopUp);

    /// <summary>Closing this notice goes on with the scan or the import.</summary>
    public bool DisplayUpdateNotificationScanQR(int kind)
    {
        // Set on every call, since the same pop-up serves both cases; any kind other than
        // GalleryImport continues with the scan.
        UpdateNotificationScanQRPopUp.Child("Close").Get<ButtonScriptQuad>().buttonType =
            kind == GalleryImport ? ActionCode.CloseNoticeAndImport : ActionCode.CloseNoticeAndScan;
        // False means that no notice is up, so no press of Close will carry on with the scan or
        // import.
        return ShowIf(IsOutdated, UpdateNotificationScanQRPopUp);
    }

    public void CloseUpdateNotificationScanQRPopUp() => UpdateNotificationScanQRPopUp.IsActive = false;

    public bool DisplayRateAppPopUp() => ShowIf(!isRevisionVersion() && !Marks.isRateApp, RateAppPopUp);

    /// <summary>Thanks the player for a rating with a ship, or with Dravins when they have it already.</summary>
    public Steps GiveRewardRate()
    {
        // Decided once, before the unlock, because the same answer is needed again after it to
        // choose whether the gift is shown.
        var givesShip = !Profile.GetNaveInfo(RatingShip).avaliable;
        if (givesShip) Profile.UnlockNave(RatingShip);
        else Profile.UpdatePlayerDravins(Profile.GetPlayerName(), RatingDravins, increment: true);
        // Marked before the wait below, so a routine cut short during those seconds has already
        // recorded the rating.
        Marks.isRateApp = true;
        Profile.CreateXML();

        if (givesShip)
        {
            yield return Wait.Seconds(SecondsBeforeRatingGift);
            Cofres.Instance.unlockNaveRegalo(RatingShip);
        }
        RateAppPopUp.IsActive = false;
    }

    /// <summary>Shows nothing; while it is due, the main menu holds the cross promotions back.</summary>
    public bool DisplayFacebookPromoNotification()
    {
        if (isRevisionVersion()) return false;
        // An unreadable mark is replaced by a date long past, which makes the promotion due at
        // once and gives the next call a mark to read.
        if (!RecordDates.TryParse(Marks.lastFbNotification, out var last))
            Marks.lastFbNotification = (last = new DateTime(1990, 1, 1)).ToText();
        // Fractions of a day count: 6.9 days is not yet due, 7.0 is.
        return (Clock.Now - last).TotalDays >= DaysBetweenSocialPromotions;
    }

    public bool DisplayCrossPromo()
    {
        // Takes the first promotion that is not the last one shown. With A and B, a last key of A
        // gives B, and then A again; with A alone, nothing is left and the index is -1.
        var index = controlVersion.anunciosIG.FindIndex(promotion => promotion.idAnuncio != Marks.lastCrossPromoKey);
        // Past this line the index is known to be valid, so the list can be read with it.
        if (!ShowIf(!isRevisionVersion() && index >= 0, CrossPromoPopUp)) return false;

        var shown = controlVersion.anunciosIG[crossPromoIndex = index];
        CrossPromoPopUp.Child("CrossPromoSPopUpQuad").Child(0).Get<TextMesh>().Text = shown.texto;
        CrossPromoPopUp.Child("OkButton/OkButtonQuad").Child(0).Get<TextMesh>().Text = shown.buttom.ToUpperInvariant();
        // Moves the mark on to this promotion, so that the next call passes over it.
        Marks.lastCrossPromoKey = shown.idAnuncio;
        Profile.CreateXML();
        return true;
    }

    protected override void Created()
    {
        insertPromoPopUp = Spawn("InsertPromoCode");
        LoadingAndErrorGUI = Template.Spawn(OnlineLoadingAndError.TemplatePath, Owner).Get<OnlineLoadingAndError>();
        // Otherwise a connection error here would end by loading the main menu scene.
        LoadingAndErrorGUI.withSceneChangeError = false;
        FacebookNewPromoPopUp = Spawn("FacebookPromoPopUp");
        CrossPromoPopUp = Spawn("CrossPromoPopUp");
        RateAppPopUp = Spawn("RatePopUp");
        UpdateNotificationPopUp = Spawn("UpdateNotificationPopUp");
        UpdateNotificationScanQRPopUp = Spawn("UpdateNotificationScanQRPopUp");

        SceneObject Spawn(string name) => Template.Spawn("Promotionals/" + name, Owner);
    }

    protected override void Enabled() => World.Scenes.Loaded += AskVersionUntilKnown;

    protected override void Started()
    {
        GetVersionInfoFromServer();
        appVersion = Utilities.GetAppVersion();
    }

    /// <summary>
    /// Mirrors Enabled; without it a disabled component would go on asking at scene loads, and
    /// enabling it again would subscribe twice.
    /// </summary>
    protected override void Disabled() => World.Scenes.Loaded -= AskVersionUntilKnown;

    /// <summary>
    /// It only ever raises a pop-up: when nothing is due, one that is already open stays open.
    /// </summary>
    private static bool ShowIf(bool isDue, SceneObject popUp)
    {
        if (isDue) popUp.IsActive = true;
        return isDue;
    }

    private void AskVersionUntilKnown(Scene scene)
    {
        // All three must hold: no record read yet, the back-off has run out, and no ask is under
        // way. A null askingVersion passes the last test.
        if (!controlVersion.SyncWithServer && versionAsks.IsDue && askingVersion is not { IsDone: false })
            GetVersionInfoFromServer();
    }

    private Steps AskVersion()
    {
        yield return Wait.For(controlVersion.Initialize(
            AccountRequests.Version.With(World.Platform == DevicePlatform.Android ? "globalversionandroid" : "globalversionios")));
        // Success is judged by SyncWithServer, which turns true once the record has been read; a
        // transport error sets it to false, and the back-off then delays the next ask.
        if (controlVersion.SyncWithServer) versionAsks.Succeeded();
        else versionAsks.Failed();
    }
}
