using SkiaSharp;

namespace Nebrix.Game;

// Pictures for the share sheet. They hold JPEG data although their names end in ".png".
public sealed partial class SceneManager
{
    private const float SecondsBeforePicture = 0.5f;
    private const int CardWidth = 1024, CardHeight = 512;
    private const int PictureQuality = 100;

    /// <summary>What some system forbids in a file's name is replaced on all of them.</summary>
    private const string BannedInFileNames = "\"*/:<>?\\|";

    /// <summary>At up to three bytes each, more would not fit into a file's name.</summary>
    private const int LongestFileName = 80;

    private static AnalyticsEvents Analytics => UserInfoManager.Instance.Get<AnalyticsEvents>();

    public void Share()
    {
        Log.Info("SCENE MANAGER share screenshot");
        Run(WhenSettled(ShareScreenshot));
        Analytics.shareResult();
    }

    public void ShareQR()
    {
        Log.Info("SCENE MANAGER share screenshot QR");
        Run(WhenSettled(ShareScreenshotQR));
        Analytics.shareQR();
        socialPlay.UpdateAchievementProgress(socialPlay._QRSHARE_1, SocialPlay.Complete);
    }

    private static string FileNameOf(string words) => string.Concat(words.Take(LongestFileName)
        .Select(letter => char.IsControl(letter) || BannedInFileNames.Contains(letter) ? '_' : letter));

    /// <summary>Lets the pressed button come to rest. A player who leaves meanwhile shares nothing.</summary>
    private Steps WhenSettled(Action share)
    {
        var scene = ActiveScene;
        isProcessing = true;
        yield return Wait.RealSeconds(SecondsBeforePicture);
        yield return Wait.EndOfFrame;
        isProcessing = false;
        if (scene == ActiveScene && !bChangingScene) share();
    }

    private void ShareScreenshot() =>
        Hand(World.Stage.Photograph(Screen.Width, Screen.Height, Camera.Main!, InterfaceCamera()), "MyImage", "#Nebrix");

    private void ShareScreenshotQR()
    {
        // The change takes a while, and so no failure below can leave the player on a screen without its buttons.
        backScene();
        if (World.Scenes.Find<QRCreator>() is not { newQR: { } code } creator) return;

        World.Scenes.Get("BackButton").IsActive = World.Scenes.Get(QRView.ObjectName).Child("QR").IsActive = false;
        var card = PhotographCard();
        TextureScale.Point(code, CardHeight, CardHeight);
        card.PaintOver(canvas => canvas.DrawBitmap(code.Bitmap, SKPoint.Empty));
        Hand(card, FileNameOf(creator.finalName), "#NebrixQR");
    }

    /// <summary>The card spans the width that the interface is laid out for, whatever the window's shape.</summary>
    private Texture PhotographCard()
    {
        var camera = InterfaceCamera();
        camera.ViewHeight = GUIQuad.ViewHeight * GUIQuad.Shrink(Screen) * ButtonScriptQuad.BaseRatio * CardHeight / CardWidth;
        var card = World.Stage.Photograph(CardWidth, CardHeight, Camera.Main!, camera);
        camera.ViewHeight = GUIQuad.ViewHeight;
        return card;
    }

    private Camera InterfaceCamera() => World.Scenes.Get(GUIQuad.CameraName).Get<Camera>();

    private void Hand(Texture picture, string name, string hashtag)
    {
        var file = Path.Combine(EXTERNAL_DATA_PATH, name + ".png");
        try
        {
            AtomicFile.WriteBytes(file, picture.EncodeJpeg(PictureQuality));
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The picture could not be written: {exception.Message}");
            Notice.Show(Sentence.ShareFailed);
            return;
        }
        var words = LanguageManager.Instance.getText(Sentence.ShareInvitation);
        World.Single<IShareSheet>()?.Share(file, $"{words} {hashtag} {BuildSettings.Current.DownloadPage}");
    }
}
