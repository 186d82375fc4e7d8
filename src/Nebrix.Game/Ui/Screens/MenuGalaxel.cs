namespace Nebrix.Game;

/// <summary>The main menu and the campaign map.</summary>
public sealed class MenuGalaxel : Component
{
    public void ChangeState(bool b) { }
}
