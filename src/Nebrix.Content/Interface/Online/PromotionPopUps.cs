/*
 * Registers the connection overlay and the promotional pop-ups as templates, and builds the news
 * window. Register stores only factories, so a pop-up is built when its template is asked for. Add
 * gives each promotional one its depth and its final name, and Offer shapes those that have a
 * message and one answer. Feed is separate: it returns a finished object whose hidden parts are
 * handed to BackendPopup.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The pop-ups that last through the run and can appear over any scene.</summary>
internal static class PromotionPopUps
{
    public static void Register(ContentLibrary library)
    {
        library.AddTemplate(OnlineLoadingAndError.TemplatePath, () => OnlineOverlay.Build("OnlineLoadingAndError").Owner);
        Add("InsertPromoCode", PromoCode);
        Add("FacebookPromoPopUp", name =>
            Offer(name, Icons.Users, Sentence.FollowUs, Sentence.Ok, ActionCode.AcceptSocialPromotion,
                ActionCode.CloseSocialPromotion));
        // The root is built under another name, but Add renames it to "CrossPromoPopUp"
        // afterwards. Message and answer start out empty.
        Add("CrossPromoPopUp", _ =>
            Offer("CrossPromoSPopUp", Icons.Gamepad, "", "", ActionCode.AcceptCrossPromotion, ActionCode.CloseCrossPromotion));
        Add("RatePopUp", name =>
            Offer(name, Icons.Star, Sentence.RateQuestion, Sentence.RateNow, ActionCode.AcceptRating, ActionCode.CloseRating));
        Add("UpdateNotificationPopUp", name =>
            Offer(name, Icons.Download, Sentence.UpdateToGoOnline, Sentence.UpdateNow, ActionCode.AcceptUpdate,
                ActionCode.CloseUpdate));
        Add("UpdateNotificationScanQRPopUp", name =>
            Offer(name, Icons.Download, Sentence.UpdateForQr, Sentence.UpdateNow, ActionCode.AcceptUpdate,
                ActionCode.CloseNoticeAndScan));

        // The path gets the "Promotionals/" prefix, while the object carries the bare name.
        // Setting the name after the build makes it hold whatever name the builder used.
        void Add(string name, Func<string, Element> build) => library.AddTemplate("Promotionals/" + name, () =>
        {
            var popUp = build(name).Depth(Depths.Notice).Owner;
            popUp.Name = name;
            return popUp;
        });
    }

    /// <summary>The promotions feed's window, empty but for its spinner.</summary>
    public static SceneObject Feed()
    {
        // One clear texture of 4 by 4 serves both photos, which therefore have a texture from the
        // start and show nothing of their own.
        var blank = Pictures.Flat(4, 4, Color.Clear).Texture;
        // The window starts hidden and so do its photos, texts and accept button; only the wheel
        // is not hidden by itself. The content and the button get a depth lead of 2 over the frame
        // image that fills the window.
        var window = Window("Window", Sentence.News, 640, 480).With(
                Photo("FrameImage", blank, 632f, 408f).At(0f, -32f).Hidden().As(out var frame),
                Group("Content",
                    Photo("HeaderImage", blank, 128f, 128f).At(0f, 92f).Hidden().As(out var header),
                    Label("MainText").Size(Theme.HeadingSize).At(0f, -40f).Wrap(560f, 104f).Hidden().As(out var main),
                    Label("FooterText").Quiet().At(0f, -116f).Fit(560f).Hidden().As(out var footer),
                    Spinner("LoadingWheel").At(0f, -32f).As(out var wheel)).Set(content => content.depthLead = 2),
                Button("AcceptButton", "", ActionCode.Feedback, Emphasis.Main, width: 288).At(0f, -184f)
                    .Set(button => button.depthLead = 2).Hidden().As(out var accept))
            .Closable(ActionCode.Feedback).Enters(scale: 0.92f).Hidden();
        // The out variables are filled while the window is built, so the window must come before
        // this initializer. The close button has no variable of its own and is looked up by the
        // name "Close", which works only after Closable has added it.
        return Group("BackendPopup", Backdrop().Hidden().As(out var backdrop), window).Depth(Depths.Notice).Add(new BackendPopup
        {
            background = backdrop,
            popup = window,
            FrameImage = frame,
            HeaderImage = header,
            MainText = main,
            FooterText = footer,
            LoadingWheel = wheel,
            AcceptButton = accept,
            CloseButton = window.Owner.Child("Close").Get<ButtonScriptQuad>(),
        });
    }

    /// <summary>
    /// The button stands before the field in the list because the field needs it as its submit
    /// target, and arguments are evaluated from left to right. The list order is thus not the order
    /// on the screen, where the field is on top.
    /// </summary>
    private static Element PromoCode(string name) => Dialog(name, Sentence.PromoCode, 560, 320,
            Label("InvalidCode", Sentence.InvalidCode).Tint(Theme.Bad).At(0f, -24f).Hidden(),
            Button("Validate", Sentence.Redeem, ActionCode.RedeemPromoCode, Emphasis.Main, Icons.Ticket, 272).At(0f, -96f)
                .As(out var redeem),
            Field("PromoCode", "Code", new TextField { submit = redeem }).At(0f, 32f))
        .Closable(ActionCode.ClosePromoCode);

    /// <summary>
    /// Accepting and closing send separate action codes, so a caller must supply both.
    /// </summary>
    private static Element Offer(string name, Symbol icon, Words message, Words answer, ActionCode accept, ActionCode close) =>
        Popup(name, icon, message, Button("OkButton", answer, accept, Emphasis.Main, width: 288)).Closable(close);
}
