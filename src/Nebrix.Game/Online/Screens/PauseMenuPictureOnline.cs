namespace Nebrix.Game;

/// <summary>Shows the builder of a league circuit in the pause menu.</summary>
public sealed class PauseMenuPictureOnline : Component
{
    protected override void Started()
    {
        if (!RaceSource.IsLeagueMatch) return;
        Get<FacebookPic>().SetFacebookPicFromDB(
            OnlineSlotManager.Instance.onlineCircuit.idCreatorUser, Owner.Caption(), true, Owner.Child("FacebookIcon"));
    }
}
