namespace Nebrix.Game;

/// <summary>Keeps a ship's button locked, new or recommended. Its object is named by the ship's number.</summary>
public sealed class ButtonScriptAvaliableShip : Component
{
    /// <summary>The ship is the reward for completing the campaign.</summary>
    public bool _OnlyOnGalaxelCompleted;
    public SceneObject lockedBUtton = null!, recomendButton = null!, newButton = null!;

    public int Ship => TextForms.ParseInt(Owner.Name);

    public bool IsOpen => _OnlyOnGalaxelCompleted ? UserInfoManager.Instance.IsGalaxelCompleted() : new ShipChoice(Ship).OwnsShip;

    protected override void Started()
    {
        var ship = new ShipChoice(Ship);
        if (IsOpen) UserInfoManager.Instance.GetNaveInfo(ship.ShipId).avaliable = true;
        recomendButton.IsActive = RaceSource.Level?.gamerulesData?.recommendedShips.Contains(ship.Name) == true;
        Frame();
    }

    protected override void Frame()
    {
        lockedBUtton.IsActive = !IsOpen;
        newButton.IsActive = NewUnlockManager.Instance.getNewNaveUnlocked(Ship) || new ShipChoice(Ship).IsAnySkinNew;
    }
}
