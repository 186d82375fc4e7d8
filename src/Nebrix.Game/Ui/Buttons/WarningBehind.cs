namespace Nebrix.Game;

/// <summary>The marker of a rival who is close behind.</summary>
public sealed class WarningBehind : Component
{
    public ButtonScriptQuad[] bsqsAffect = [];

    public void activationBSQs(bool bA)
    {
        foreach (var element in bsqsAffect) element.isInactive = bA;
    }
}
