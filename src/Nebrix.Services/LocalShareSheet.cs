using static Nebrix.Content.Kit;

namespace Nebrix.Services;

/// <summary>
/// A desktop has nothing to hand a picture to, so the player is shown where it lies and the words that go with it.
/// </summary>
internal sealed class LocalShareSheet : IShareSheet
{
    private const int Width = 800;
    private const float TextWidth = Width - 2 * Theme.Margin;
    private static readonly Vector2 PreviewRoom = new(512f, 256f);

    public void Share(string file, string text) => Template.Assemble(() => ShareContent.AsNotice(ShareContent.ServicesOrder,
        Dialog("ShareSheet", Sentence.PictureSaved, Width, 608,
            Label("Words", text).At(0f, -80f).Wrap(TextWidth, 52f),
            Preview(file).At(0f, 92f),
            Well("Place", (int)TextWidth, 72).At(0f, -156f).With(
                Label("Name", Path.GetFileName(file)).Bold().Size(22f).Tint(Theme.Accent).At(0f, 14f),
                Label("Path", file).Size(16f).Quiet().At(0f, -16f)),
            Button("Ok", ActionCode.ClosePopUp, Emphasis.Main).At(0f, -246f)).ClosesWithBack()));

    private static Element Preview(string file)
    {
        var picture = QRGallery.LoadPicture(file) ?? Texture.Blank(1, 1);
        var scale = MathF.Min(PreviewRoom.X / picture.Width, PreviewRoom.Y / picture.Height);
        return Photo("Preview", picture, picture.Width * scale, picture.Height * scale);
    }
}
