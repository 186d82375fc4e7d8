namespace Nebrix.Game;

/// <summary>Names the key of a HUD button, or its button on the gamepad while one is plugged in.</summary>
public sealed class KeyName : Component
{
    public string key = "";
    public string padButton = "";

    protected override void Frame() => Get<TextMesh>().Text = Input.Pads.Count > 0 ? padButton : key;
}
