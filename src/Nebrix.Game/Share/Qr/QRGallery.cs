namespace Nebrix.Game;

/// <summary>Imports a circuit from a picture of its card.</summary>
public sealed class QRGallery : Component
{
    /// <summary>A card has its code on the left; the words to the right of this would only confuse the decoder.</summary>
    private const float CodeShare = 0.53f;

    private const int LargestFile = 64 << 20;

    /// <summary>
    /// Covers the slots during a pick, so that the selected one stays the free one. Closing it gives the pick up.
    /// </summary>
    public SceneObject prompt = null!;

    public bool WaitingForPath;

    private IGallery Gallery => World.Single<IGallery>()!;

    public void getQRfromAndroidGallery()
    {
        resetPath();
        WaitingForPath = prompt.IsActive = true;
        Gallery.openGallery(LanguageManager.Instance.getText(Sentence.ChooseCard), SceneManager.Instance.EXTERNAL_DATA_PATH);
    }

    public string getPath() => Gallery.getPath();

    public void resetPath()
    {
        WaitingForPath = prompt.IsActive = false;
        Gallery.resetPath();
    }

    public void DecodeTexture(Texture qr)
    {
        var (pixels, reader) = (PixelBuffer.Of(qr), QRUtilitiesManager.instance);
        pixels.WhitenFrom(Maths.FloorToInt(qr.Width * CodeShare));

        if (QrSymbol.Decode(pixels, tryHarder: true) is not { Length: > 0 } text) Notice.Show(Sentence.NoCodeInPicture);
        else if (!QRUtilitiesManager.checkVeracityQR(text)) Notice.Show(Sentence.NotACircuitCode);
        else if (reader.DravikQRXMLTranslate(text) == "") Notice.Show(reader.Refusal);
        else SceneManager.Instance.changeScene(SceneName.SlotView);
    }

    /// <summary>The picture in a file, whatever its name says; none when there is none.</summary>
    public static Texture? LoadPicture(string path)
    {
        try
        {
            return new FileInfo(path).Length is > 0 and < LargestFile ? Texture.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The picture cannot be read: {exception.Message}");
            return null;
        }
    }

    protected override void Frame()
    {
        if (!WaitingForPath) return;

        var path = getPath();
        if (path != "" || !prompt.IsActive) resetPath();
        if (path == "") return;

        if (LoadPicture(path) is { } picture) DecodeTexture(picture);
        else Notice.Show(Sentence.NotAPicture);
    }
}
