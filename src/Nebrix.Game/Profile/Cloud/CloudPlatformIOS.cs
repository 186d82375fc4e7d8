namespace Nebrix.Game;

/// <summary>iOS has no cloud copy.</summary>
public sealed class CloudPlatformIOS : CloudPlatform;
