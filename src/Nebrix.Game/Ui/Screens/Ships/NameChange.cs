namespace Nebrix.Game;

/// <summary>Writes the name of the ship on show.</summary>
public sealed class NameChange : Component
{
    protected override void Frame() => Get<TextMesh>().Text = NaveSelectionManager.Instance.naveSelected!.Get<NaveStats>().name;
}
