namespace Nebrix.Game;

/// <summary>The QR scanner.</summary>
public sealed class NebrixBarController : Component
{
    public void stopCamera() { }
}
