namespace Nebrix.Game;

/// <summary>A store product, whose amount only the backend knows.</summary>
public sealed class TierInfoConsultClassBase
{
    public string id = "";

    /// <summary>-1 until the backend's catalogue has arrived.</summary>
    public int numConsumables = -1;

    public int discount;
    public bool serverSeted;
}
