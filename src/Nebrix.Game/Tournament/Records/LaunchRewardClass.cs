namespace Nebrix.Game;

/// <summary>What the tournament's reward screen is to show.</summary>
public sealed class LaunchRewardClass
{
    public int nave, numRGB;

    /// <summary>The rank band, from 1.</summary>
    public int prizeNum;

    /// <summary>The position and the time, as they are shown.</summary>
    public string pos = "", t = "";
}
