namespace Nebrix.Game;

/// <summary>The game services of iOS.</summary>
public sealed class GameCenterSocial : SocialPlay;
