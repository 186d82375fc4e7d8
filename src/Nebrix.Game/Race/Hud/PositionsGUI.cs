namespace Nebrix.Game;

/// <summary>The badge over an AI ship that is first, second or third.</summary>
public sealed class PositionsGUI : Component
{
    public void updatePos(int rank) { }
}
