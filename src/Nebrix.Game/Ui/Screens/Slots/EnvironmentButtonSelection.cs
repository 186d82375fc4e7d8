namespace Nebrix.Game;

/// <summary>Shows an environment's strip of the atlas on a button of the picker or of the slot list.</summary>
public sealed class EnvironmentButtonSelection : Component
{
    /// <summary>By environment id: the left and right edge in the atlas, whose whole height each strip takes.</summary>
    public static readonly IReadOnlyList<(float Left, float Right)> Strips =
        [(0f, 0.106f), (0.107f, 0.213f), (0.214f, 0.32f), (0.321f, 0.427f)];

    /// <summary>It is in the picker; otherwise it shows the environment of a slot's circuit.</summary>
    public bool mode1 = true;

    protected override void Started()
    {
        var number = TextForms.ParseInt(Owner.Ancestor(2).Name);
        var environment = mode1 ? number - 1 : CircuitSlotManager.Instance.getCircuitSlot(number)?.enviromentID;
        Owner.IsActive = environment is not null;
        if (environment is not ({ } id and >= 0) || id >= Strips.Count) return;

        var bsq = Get<ButtonScriptQuad>();
        bsq.setNormalTexture(Strips[id].Left, 0f, Strips[id].Right, 1f);
        bsq.setSelectedTexture(Strips[id].Left, 0f, Strips[id].Right, 1f);
    }
}
