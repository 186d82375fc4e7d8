/*
 * Checks the player's name each frame but rewrites the text only when it differs from the last one
 * shown, so Upper is read only then.
 */
namespace Nebrix.Game;

/// <summary>Shows the player's name in its object's text.</summary>
public sealed class UserName : Component
{
    public TextMesh text = null!;
    public bool Upper;

    private string? shown;

    protected override void Started()
    {
        text = Get<TextMesh>();
        Frame();
    }

    protected override void Frame()
    {
        var name = UserInfoManager.Instance.GetPlayerName();
        if (name != shown) (shown, text.Text) = (name, Upper ? name.ToUpperInvariant() : name);
    }
}
