/*
 * Starts a server process on a scratch folder, lets six simulated players play against it for
 * eight seconds, and judges the tally they bring back. Server and crowd are given the same salt.
 */
namespace Nebrix.Tests;

/// <summary>What `tool load` sends at length, sent by a few players for a few seconds.</summary>
public sealed class LoadTests
{
    [Fact]
    public async Task The_crowds_honest_players_have_every_request_of_theirs_served()
    {
        const string Salt = "pepper";
        using var folder = new ScratchFolder();
        var documents = new CrowdDocuments(CrowdDocuments.NewPlayersProgress(Path.Combine(folder.Path, "game")));
        await using var server = await ServerProcess.Start(Path.Combine(folder.Path, "server"), Salt);

        var tally = await new Crowd(server.Address, Salt, documents, TimeSpan.FromSeconds(0.2))
            .Play(level: 0, players: 6, TimeSpan.FromSeconds(8));

        var rows = tally.Rows();
        Assert.Equal(Enum.GetValues<RequestKind>(), rows.Select(row => row.Kind));
        // Sent equal to Served means that no request ended in another way; the message lists the
        // endings that did occur, with the reasons.
        Assert.All(rows, row => Assert.True(row.Row.Sent == row.Row.Endings[Ending.Served],
            $"{row.Kind}: {string.Join(", ", row.Row.Endings.Where(ending => ending.Value > 0))} " +
            $"{string.Join(", ", row.Row.Reasons.Keys)}"));
        Assert.Equal(0, server.Faults);
    }
}
