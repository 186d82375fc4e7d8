/*
 * Starts one GetGlobal request per code when the component starts; each waits for the login by
 * itself, so this need not.
 */
namespace Nebrix.Game;

/// <summary>Asks the backend for its single values, once.</summary>
public sealed class GlobalServerVariablesCheck : Component
{
    private static readonly string[] Codes =
        ["christmas_gift", "maxenergyvideo", "energytoadd", "numgalaxelwinsbox", "tournamentpassn", "tournamentpassactivation"];

    protected override void Started()
    {
        foreach (var code in Codes) Run(LoginUserManager.Instance.GetGlobal(code));
    }
}
