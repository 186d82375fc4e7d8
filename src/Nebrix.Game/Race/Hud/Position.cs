namespace Nebrix.Game;

/// <summary>A player's place on the HUD, or the number of racers beside it.</summary>
public sealed class Position : PulsingText
{
    /// <summary>Shows the number of racers.</summary>
    public bool bTotal;

    /// <summary>Counted from 1; 0 until the first update.</summary>
    public int pos;

    public void UpdatePosition(int position, int total, bool force)
    {
        if (!force && position == pos) return;

        var before = pos;
        if (!GameRulesManager.HasEnded) pos = position;
        Text.Text = Digits.Of(bTotal ? total : pos);
        if (bTotal || before == 0) return;

        if (pos == before) Text.Color = HudColours.normal;
        else Pulse(pos < before ? HudColours.green : HudColours.red);
    }

    public void ResetPosition() => Text.Text = "-";

    protected override void Frame()
    {
        if (!bTotal) base.Frame();
    }
}
