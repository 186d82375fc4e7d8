namespace Nebrix.Game;

/// <summary>Keeps this platform's kind of cloud copy going.</summary>
public sealed class GameProgressTool : Component
{
    public CloudPlatform cloudPlatform = null!;

    /// <summary>A desktop's stand-in keeps saved games as Android's services do.</summary>
    protected override void Created() =>
        cloudPlatform = World.Platform == DevicePlatform.Ios ? Owner.Add<CloudPlatformIOS>() : Owner.Add<CloudPlatformAndroid>();

    protected override void Frame() => cloudPlatform.UpdateCloudPlatform();
}
