namespace Nebrix.Game;

/// <summary>A reminder that the system shows while the game is closed.</summary>
public sealed record LocalNotification(int Id, long DelayMilliseconds, string Title, string Message)
{
    public Color Background { get; init; } = Color.Black;
    public bool Sound { get; init; } = true;
    public bool Vibration { get; init; } = true;
    public bool Lights { get; init; } = true;
    public string LargeIcon { get; init; } = "";
    public bool IsExact { get; init; }
}

public interface INotifications
{
    /// <summary>Replaces the pending notification of the same id.</summary>
    void Schedule(LocalNotification notification);
}
