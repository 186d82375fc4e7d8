namespace Nebrix.Game;

/// <summary>A source of rewarded videos; in this base form it has none.</summary>
public class VideoProvider(string placement)
{
    /// <summary>As the backend's list of providers spells it.</summary>
    public string name = "";

    public string rewardNameId = placement;
    public bool isConnected;

    public virtual void Start() { }

    public virtual void Connect() { }

    public virtual void ShowVideo() { }

    public virtual void LoadVideo() { }

    public virtual void enable() { }

    public virtual void disable() { }

    public virtual bool isContentAvailable() => false;

    public virtual bool isConnectedWithProvider() => false;

    /// <summary>This and <see cref="Pause"/> overwrite the player's own mute settings.</summary>
    public virtual void Resume() => AudioManager.Instance.optionsVol.unMute();

    public virtual void Pause() => AudioManager.Instance.optionsVol.mute();
}
