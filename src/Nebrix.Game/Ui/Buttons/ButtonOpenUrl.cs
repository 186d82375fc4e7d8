namespace Nebrix.Game;

/// <summary>The address that this button's link action opens.</summary>
public sealed class ButtonOpenUrl : Component
{
    public string url = "";
}
