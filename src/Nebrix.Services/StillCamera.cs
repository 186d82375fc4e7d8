/*
 * Presents a picture file as the one camera of a device. Each Open loads the file again, whatever
 * name or size is asked for, and gives null if there is no picture.
 */
namespace Nebrix.Services;

/// <summary>A camera that only ever sees the picture in one file.</summary>
public sealed class StillCamera(string file) : ICameras
{
    public IReadOnlyList<CameraDevice> Devices { get; } = [new(Path.GetFileName(file), IsFrontFacing: false)];

    public ICameraFeed? Open(string? name, int width, int height) =>
        QRGallery.LoadPicture(file) is { } picture ? new Feed(picture) : null;

    private sealed class Feed(Texture? unseen) : ICameraFeed
    {
        public bool IsPlaying { get; private set; } = true;

        /// <summary>
        /// Hands the picture out once, then null.
        /// </summary>
        public Texture? NextFrame() => Interlocked.Exchange(ref unseen, null);

        public void Stop() => IsPlaying = false;
    }
}
