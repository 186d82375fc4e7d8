/*
 * Starts a test server with a small hourly quota of accounts and checks where that quota applies.
 * One test spends it with a burst of simultaneous registrations and compares database dumps to
 * show that a refusal leaves no trace. The other spends it one request at a time, then shows that
 * binding, logging in and a second address still work. Both count on a new server for each test,
 * since earlier registrations would use up the quota.
 */
using System.Net;

namespace Nebrix.Tests;

/// <summary>One address opens only a few accounts an hour; its players' accounts, and other addresses, are not held up.</summary>
public sealed class SignUpTests : IAsyncLifetime
{
    private const int PerHour = 3;
    private const string Refusal = "too many accounts from this address";

    private static readonly string[] Installation = ["device_id=1", "device_type=pc"];

    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start(accountsPerHour: PerHour);

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Registrations_sent_at_once_open_only_the_address_s_share_and_the_refused_ones_store_nothing()
    {
        // All twelve requests start before any is awaited, so they compete for the quota: 3 must
        // succeed and 12 - 3 = 9 be refused.
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => server.Post("/api/register2", Installation)));
        var before = server.Dump();

        var refusals = replies.Select(reply => (string?)reply["error_msg"]).Where(message => message is not null).ToList();
        Assert.Equal(PerHour, replies.Count(reply => reply["data"]?["user"]?["id"] is not null));
        Assert.Equal(Enumerable.Repeat(Refusal, 12 - PerHour), refusals);
        Assert.Equal(PerHour, before.Split('\n').Count(line => line.StartsWith("users: ", StringComparison.Ordinal)));

        Assert.Equal(Refusal, await server.Refusal("/api/register2", Installation));
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task Once_an_address_has_had_its_share_its_players_still_bind_and_log_in_and_another_address_signs_up()
    {
        var (id, password, identity) = await server.Register();
        var rest = new List<string?>();
        // Register has already used one of the three places, so these three tries give null, null
        // and then the refusal.
        for (var i = 1; i <= PerHour; i++) rest.Add(await server.Refusal("/api/register2", Installation));
        Assert.Equal([.. Enumerable.Repeat<string?>(null, PerHour - 1), Refusal], rest);

        // Binding posts to the same path as signing up, so only the identity fields set it apart
        // from a request that the spent quota refuses.
        await server.Data("/api/register2", identity[0], "google_id=g", identity[1], "device_type=android");
        await server.Data("/api/register2", identity[0], "facebook_id=f", identity[1], "device_type=pc");
        var login = await server.Data("/api/login2",
            $"user_id={id}", $"password={password}", "device_type=pc", "device=d", "ram=1", "version=1", "version_os=o");
        // A second loopback address reaches the same server but counts as another sender.
        var elsewhere = await server.PostFrom(IPAddress.Parse("127.0.0.2"), "/api/register2", Installation);

        Assert.Equal(id, (string?)login["user"]?["id"]);
        Assert.NotNull(elsewhere["data"]?["user"]?["id"]);
    }
}
