namespace Nebrix.Game;

/// <summary>Shows a gallery's stock. Every player's editor is unlimited, so no piece is closed and none has a count.</summary>
public sealed class PiezasDisponibles : Component
{
    protected override void Frame()
    {
        foreach (var button in Get<Galeria>().TrackButtons)
            (button.text, button.Get<ButtonScriptClosedGallery>().bClosed) = ("", false);
    }
}
