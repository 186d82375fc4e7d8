namespace Nebrix.Game;

public sealed record CameraDevice(string Name, bool IsFrontFacing);

/// <summary>The device's cameras.</summary>
public interface ICameras
{
    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>Starts a camera at about that size; the default one when no name is given. None when it will not open.</summary>
    ICameraFeed? Open(string? name, int width, int height);
}

/// <summary>A camera that has been started.</summary>
public interface ICameraFeed
{
    /// <summary>False once it has been stopped, or the system has refused it.</summary>
    bool IsPlaying { get; }

    /// <summary>The picture, if there is a newer one than at the last call. It holds until the next call.</summary>
    Texture? NextFrame();

    void Stop();
}
