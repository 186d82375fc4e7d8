using static Nebrix.Game.PrizeChest;

namespace Nebrix.Game;

public enum PrizeChest { Top, Competitor, Constructor, Gift }

/// <summary>What a run of final positions wins.</summary>
public sealed record PrizeBand(int First, int Last, PrizeChest[] Chests, int Tokens = 0, int Dravins = 0, int Slots = 0)
{
    private static readonly PrizeBand Winner = new(1, 1, [Top], Tokens: 100);

    private static readonly PrizeBand[] BelowPodium =
        [new(4, 10, [Gift], Tokens: 100), new(11, 50, [Gift], Dravins: 2000), new(51, 100, [], Dravins: 1000)];

    private static readonly PrizeBand[] Runners =
        [Winner, new(2, 2, [Competitor, Gift, Gift], Tokens: 100), new(3, 3, [Competitor], Tokens: 100), .. BelowPodium];

    private static readonly PrizeBand[] Builders =
        [Winner, new(2, 2, [Constructor], Tokens: 100, Slots: 4), new(3, 3, [Constructor], Tokens: 100), .. BelowPodium];

    /// <summary>The best band first.</summary>
    public static PrizeBand[] All(bool builder) => builder ? Builders : Runners;

    /// <summary>A position that makes no sense is not put on the podium.</summary>
    public static PrizeBand? Of(int position, bool builder) =>
        position < 1 ? BelowPodium[0] : Array.Find(All(builder), band => position <= band.Last);
}
