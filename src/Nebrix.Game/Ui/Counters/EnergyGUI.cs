/*
 * Fades each energy cell towards lit or dim, starting with all of them dim.
 */
namespace Nebrix.Game;

/// <summary>Lights one cell for each unit of the player's energy.</summary>
public sealed class EnergyGUI : Component
{
    private const float HiddenAlpha = 0.18f;
    private const float FadeRate = 4f;

    public ButtonScriptQuad[] cells = [];

    private int lit;

    protected override void Created()
    {
        foreach (var cell in cells) cell.alpha = HiddenAlpha;
    }

    protected override void Frame()
    {
        // An energy below 0 or above the number of cells is ignored, and the last valid count
        // stays lit.
        if (UserInfoManager.Instance.playerInfo.energy is var energy and >= 0 && energy <= cells.Length) lit = energy;
        // A full change of 0.82 at 4 a second takes about a fifth of a second.
        for (var i = 0; i < cells.Length; i++)
            cells[i].alpha = Maths.MoveTowards(cells[i].alpha, i < lit ? 1f : HiddenAlpha, FadeRate * Clock.Delta);
    }
}
