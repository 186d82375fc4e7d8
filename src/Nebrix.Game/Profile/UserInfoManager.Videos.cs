namespace Nebrix.Game;

// What happens once a rewarded video has paid out.
public sealed partial class UserInfoManager
{
    private const string VideoSlot = "2";

    public void buttonDailyBonusVideo() => videoBonusDiario = true;

    public void AddEnergyVideo() => AddEnergy(energyToAdd);

    public void AddEnergyVideoAndFinishRewards() => ProgressionManager.Instance.levelName = ProgressionManager.Finish;

    public void AddEnergyVideoAndFinishEditor() => AddEnergyAndGoTo(SceneName.SlotView);

    public void AddEnergyVideoAndFinishGalaxel() => AddEnergyAndGoTo(SceneName.Menu);

    public void AddEnergyVideoAndFinishGalaxel2() => AddEnergyAndGoTo(SceneName.Unlock);

    public void AddEnergyVideoAndFinishOnlineLeague() => AddEnergyAndGoTo(SceneName.LeagueSlotView);

    public void AddEnergyVideoAndPlay()
    {
        AddEnergyVideo();
        if (RaceSource.IsLeagueMatch) OnlineSlotManager.Instance.CreateMatch();
        else SceneManager.Instance.changeScene(SceneName.Race);
    }

    public void AddEnergyVideoAndRestart()
    {
        AddEnergyVideo();
        SceneManager.Instance.RaceAgain();
    }

    public void UnlockVideoSlot()
    {
        UnlockSlot(VideoSlot);
        CreateXML();
    }

    /// <summary>Adds the batch that the editor is offering to the stock.</summary>
    public void AddTracksWithVideo()
    {
        GetTrack(EditorManager.Instance.trackToBuy).num += EditorManager.Instance.amountToBuy;
        CreateXML();
    }

    /// <summary>Unlocks the piece that the editor is offering. The player is looking at it, so it keeps no badge.</summary>
    public void UnlockTracksWithVideo()
    {
        UpdateTrackAvaliable(EditorManager.Instance.trackToBuy, true);
        Badges.trackWatched(EditorManager.Instance.trackToBuy);
        CreateXML();
    }

    private void AddEnergyAndGoTo(string scene)
    {
        AddEnergyVideo();
        SceneManager.Instance.changeScene(scene);
    }
}
