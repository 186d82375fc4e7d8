/*
 * Keeps one selected ship index and a separate skin index for each ship.
 */
namespace Nebrix.Game;

/// <summary>Which ship and skin the player has chosen.</summary>
public sealed class NaveSelectionManager : Component
{
    public int naveSelectedInt;
    public int[] naveSelectedSkin = new int[UserInfoManager.ShipCount];

    public static NaveSelectionManager Instance => World.Current.Single<NaveSelectionManager>()!;

    /// <summary>
    /// naveSelectedInt must be valid in both arrays; skin 1 ends the text in "_1".
    /// </summary>
    public string navePickedString() => $"{UserInfoManager.Instance.naveNames[naveSelectedInt]}_{naveSelectedSkin[naveSelectedInt]}";

    protected override void Created() => Singleton.Keep(this);
}
