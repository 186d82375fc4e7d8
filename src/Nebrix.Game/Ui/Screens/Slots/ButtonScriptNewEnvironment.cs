namespace Nebrix.Game;

/// <summary>Shows the badge of an environment that the player has not built in yet.</summary>
public sealed class ButtonScriptNewEnvironment : Component
{
    public string whatEnvironment = "0";

    protected override void Started()
    {
        whatEnvironment = (TextForms.ParseInt(Owner.Ancestor(1).Name) - 1).ToText();
        Owner.Child("New").IsActive = NewUnlockManager.Instance.getEnvironment(whatEnvironment);
    }
}
