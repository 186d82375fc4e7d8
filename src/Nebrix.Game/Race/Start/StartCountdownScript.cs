namespace Nebrix.Game;

/// <summary>Begins the three seconds before a race, in which the ships charge their engines.</summary>
public sealed class StartCountdownScript : Component
{
    public void StartCountdown()
    {
        foreach (var racer in RacerManager.Instance.racers.Values) racer.vehicle.Get<Supersalida>().IsEnabled = true;
        AudioManager.Instance.playFX(EventsType.count321);
        Get<CountDown>().IsEnabled = true;
        Get<ClipPlayer>().Play();
    }

    public Steps WaitStartCountdown(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StartCountdown();
    }
}
