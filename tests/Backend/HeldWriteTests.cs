using System.Text.Json.Nodes;

namespace Nebrix.Tests;

/// <summary>Reads never wait for the one who writes, and a write that fails is the server's fault, not a judgment.</summary>
public sealed class HeldWriteTests : IAsyncLifetime
{
    private const string Run = "/api/tournament/send2";

    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_read_is_answered_while_a_write_waits_for_the_file_and_the_write_is_done_after()
    {
        var identity = (await server.Register()).Identity;
        // The league has caught up with its hour, which only its first request of the hour writes.
        await server.Data("/gm/search_league_circuits", "user_id=1", "circuit_id=x");
        Task<JsonNode> registration;
        using (server.HoldWrites())
        {
            registration = server.Data("/api/register2", "device_id=2", "device_type=pc");
            // So that the registration has taken the server's writer and waits for the file.
            await Task.Delay(500);

            var info = await server.Data("/api/tournament/info2", identity);
            var circuits = await server.Data("/gm/search_league_circuits", "user_id=1", "circuit_id=x");

            Assert.NotNull(info["current_tournament"]);
            Assert.NotNull(circuits["circuits"]);
            Assert.False(registration.IsCompleted);
        }
        Assert.NotNull((await registration)["user"]?["id"]);
    }

    /// <summary>As a full disk fails the write of a run: the game must read it as neither a refusal nor a success.</summary>
    [Fact]
    public async Task A_run_whose_write_fails_is_answered_unjudged_and_taken_once_the_disk_has_room()
    {
        var entry = await server.TakeTournamentTry();
        string[] run = [.. entry, $"xml={TestServer.Run(60)}", "invalid=0"];
        server.Tamper("CREATE TRIGGER full BEFORE UPDATE OF time ON entries BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END");

        var reply = await server.Post(Run, run);

        Assert.Equal(("0", "0", "server error"), ((string?)reply["success"], (string?)reply["error"], (string?)reply["error_msg"]));
        Assert.Contains(server.Faults, fault => fault.Contains("disk is full") && fault.Contains(Run));
        server.Tamper("DROP TRIGGER full");
        Assert.Equal("1", (string?)(await server.Data(Run, run))["stored"]);
    }
}
