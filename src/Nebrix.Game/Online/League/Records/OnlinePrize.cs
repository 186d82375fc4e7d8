namespace Nebrix.Game;

/// <summary>The player's final position in a round that has ended, among the runners or among the builders.</summary>
public sealed record OnlinePrize(int position, bool builder)
{
    /// <summary>The server offers one prize of each side at a time.</summary>
    public const int Sides = 2;

    /// <summary>None beyond the last position that wins anything.</summary>
    public PrizeBand? Band => PrizeBand.Of(position, builder);

    public static OnlinePrize Read(Json entry) => new(entry["position"].Int, entry["builder"].Text == "true");

    /// <summary>Credits everything but the chests, which join the queue.</summary>
    public void Grant(Queue<Action> openings)
    {
        if (Band is not { } band) return;

        var profile = UserInfoManager.Instance;
        var chests = profile.Get<Cofres>();
        foreach (var chest in band.Chests)
        {
            openings.Enqueue(chest switch
            {
                PrizeChest.Top => chests.claimCofreNebrixo,
                PrizeChest.Competitor => chests.claimCofreCompetitor,
                PrizeChest.Constructor => chests.claimCofreConstructor,
                _ => chests.claimCofreRegalo,
            });
        }
        for (var slot = 0; slot < band.Slots; slot++) profile.UnlockFirstSlotAvaliable();
        profile.UpdatePlayerTokens(profile.GetPlayerName(), band.Tokens, true);
        profile.UpdatePlayerDravins(profile.GetPlayerName(), band.Dravins, true);
        profile.CreateXML();
    }
}
