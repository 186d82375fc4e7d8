using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The QR screens, the panels that compare two saves, and the notice that they all speak through.</summary>
public static class ShareContent
{
    /// <summary>Camera orders: over any screen, and under the videos and the wipe.</summary>
    public const int AccountsOrder = CameraOrder + 3, ServicesOrder = CameraOrder + 4, NoticeOrder = CameraOrder + 5;

    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.QRView, QrViewScene.Build);
        library.AddScene(SceneName.QRScanner, ScannerScene.Build);
        library.AddTemplate(AccountPanel.CloudTemplate, AccountsPanel.ForCloud);
        library.AddTemplate(AccountPanel.MigrationTemplate, AccountsPanel.ForMigration);
        library.AddTemplate(Notice.TemplatePath, () => AsNotice(NoticeOrder,
            Popup("Notice", Icons.Warning, "", Button("Ok", ActionCode.ClosePopUp, Emphasis.Main)).ClosesWithBack()));
    }

    /// <summary>Gives a window a root of its own, which lasts until the window is hidden.</summary>
    public static SceneObject AsNotice(int order, Element window)
    {
        window.Owner.IsActive = true;
        return Overlay(window.Owner.Name, order, window).Add(new Notice { window = window }).Owner;
    }

    /// <summary>Lets a scene import a circuit from a picture.</summary>
    internal static void AddGalleryDecoder() => new SceneObject("Decoder").Add(new QRGallery
    {
        prompt = Popup("PickCard", Icons.Photo, Sentence.DropCard, Button("Cancel", ActionCode.ClosePopUp)).ClosesWithBack(),
    });
}
