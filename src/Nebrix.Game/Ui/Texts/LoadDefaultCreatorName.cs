/*
 * Copies the profile's name into the object's text once, on creation.
 */
namespace Nebrix.Game;

/// <summary>Shows the player's name.</summary>
public sealed class LoadDefaultCreatorName : Component
{
    protected override void Created() => Get<TextMesh>().Text = UserInfoManager.Instance.playerInfo.name;
}
