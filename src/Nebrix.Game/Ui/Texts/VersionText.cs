/*
 * Writes the app version to its TextMesh once, at start.
 */
namespace Nebrix.Game;

/// <summary>Shows the game's version.</summary>
public sealed class VersionText : Component
{
    protected override void Started() => Get<TextMesh>().Text = "v" + Utilities.GetAppVersion().ToText();
}
