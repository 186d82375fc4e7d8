namespace Nebrix.Game;

/// <summary>Hides its object when the timer has run out.</summary>
public sealed class TimerAlive : Component
{
    public float timer;

    public void setTimer(float t) => timer = t;

    protected override void Frame()
    {
        timer -= Clock.Delta;
        if (timer <= 0f) Owner.IsActive = false;
    }
}
