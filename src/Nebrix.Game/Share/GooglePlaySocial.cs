namespace Nebrix.Game;

/// <summary>The game services of Android.</summary>
public sealed class GooglePlaySocial : SocialPlay;
