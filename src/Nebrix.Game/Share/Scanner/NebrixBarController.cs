namespace Nebrix.Game;

/// <summary>The QR scanner: shows what the camera sees, and imports the first circuit code that it finds there.</summary>
public sealed class NebrixBarController : Component
{
    /// <summary>Shows the camera's picture, as large as fits into the size that it is built with.</summary>
    public GUIQuad plane = null!;

    public bool bStop;
    public ICameraFeed? cameraTexture;

    /// <summary>Empty until a circuit has been stored.</summary>
    public string final = "";

    /// <summary>The sentence that tells what is wrong with the code last seen.</summary>
    public int? complaint;

    private NebrixCamDecoder decoder = null!;
    private string resultString = "";
    private Vector2 room;

    public static string translate(string txt) => QRUtilitiesManager.instance.DravikQRXMLTranslate(txt);

    public void stopCamera() => bStop = true;

    protected override void Started()
    {
        (decoder, room) = (Get<NebrixCamDecoder>(), plane.fixedSize);
        if (World.Single<ICameras>() is { Devices: [_, ..] devices } cameras)
            cameraTexture =
                cameras.Open(devices.FirstOrDefault(device => !device.IsFrontFacing)?.Name, Screen.Width, Screen.Height);
        if (cameraTexture is not null) decoder.StartDecoding();
    }

    protected override void Frame()
    {
        if (bStop)
        {
            Release();
        }
        else if (cameraTexture is not { IsPlaying: true })
        {
            stopCamera();
            Notice.Show(Sentence.NoCamera);
            SceneManager.Instance.backScene();
        }
        else
        {
            if (cameraTexture.NextFrame() is { } picture) Show(picture);
            if (decoder.Result is { } text && text != resultString) Consider(resultString = text);
        }
    }

    protected override void ApplicationQuitting() => Release();

    protected override void Destroyed() => Release();

    private void Show(Texture picture)
    {
        var size = new Vector2(picture.Width, picture.Height);
        plane.fixedSize = size * MathF.Min(room.X / size.X, room.Y / size.Y);
        plane.Get<MeshVisual>().OwnMaterial.Texture = picture;
        decoder.Publish(picture);
    }

    private void Consider(string text)
    {
        if (!QRUtilitiesManager.checkVeracityQR(text))
        {
            complaint = Sentence.NotACircuitCode;
            return;
        }
        stopCamera();
        final = translate(text);
        complaint = final == "" ? QRUtilitiesManager.instance.Refusal : null;
    }

    private void Release()
    {
        decoder?.StopDecoding();
        cameraTexture?.Stop();
        cameraTexture = null;
    }
}
