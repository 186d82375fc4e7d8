using System.Net.Sockets;
using System.Text;

namespace Nebrix.Tests;

/// <summary>Long bodies are read a few at a time, a few more wait, and none of them holds up a short request.</summary>
public sealed class BodyTurnTests : IAsyncLifetime
{
    /// <summary>More than the server reads at once, so that every turn is taken.</summary>
    private const int Tricklers = 8;

    private const string Upload = "/gm/create_league_ghost";

    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_registration_is_answered_while_long_uploads_wait_their_turn()
    {
        var tricklers = new List<TcpClient>();
        for (var i = 0; i < Tricklers; i++) tricklers.Add(await Begin(Upload, 200_000, "user_id=1&ghost_xml=%3Cgh"));
        await Task.Delay(500);

        using var client = new HttpClient { BaseAddress = server.Address };
        var waiting = client.PostAsync(Upload, Form(("user_id", "1"), ("ghost_xml", new string('a', 200_000))));
        var registered = await server.Data("/api/register2", "device_id=2", "device_type=pc");
        await Task.Delay(500);

        Assert.NotNull(registered["user"]?["id"]);
        Assert.False(waiting.IsCompleted);

        tricklers.ForEach(trickler => trickler.Dispose());
        using var answered = await waiting;
        Assert.Contains("error_msg", await answered.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_body_longer_than_any_request_is_refused_unread_without_waiting_for_a_turn()
    {
        var tricklers = new List<TcpClient>();
        for (var i = 0; i < Tricklers; i++) tricklers.Add(await Begin(Upload, 200_000, "user_id=1&ghost_xml=%3Cgh"));
        using var sender = await Begin(Upload, 50_000_000, "user_id=1&ghost_xml=");

        var reply = await ReadToEnd(sender);

        Assert.Contains("\"error_msg\":\"bad form\"", reply);
        tricklers.ForEach(trickler => trickler.Dispose());
    }

    [Fact]
    public async Task Long_uploads_beyond_the_few_that_may_wait_are_refused_at_once_and_the_server_goes_on()
    {
        var flood = new List<TcpClient>();
        for (var i = 0; i < 40; i++) flood.Add(await Begin(Upload, 200_000, "user_id=1&ghost_xml=%3Cgh"));

        var replies = await Task.WhenAll(flood.Select(sender => ReadToEnd(sender, TimeSpan.FromSeconds(3))));
        var registered = await server.Data("/api/register2", "device_id=2", "device_type=pc");
        flood.ForEach(sender => sender.Dispose());

        var refused = replies.Count(reply => reply.StartsWith("HTTP/1.1 503", StringComparison.Ordinal));
        Assert.InRange(refused, 20, 39);
        Assert.Equal(40 - refused, replies.Count(reply => reply == ""));
        Assert.NotNull(registered["user"]?["id"]);
        using var client = new HttpClient { BaseAddress = server.Address };
        using var after = await client.PostAsync(Upload, Form(("user_id", "1"), ("ghost_xml", new string('a', 200_000))));
        Assert.Contains("error_msg", await after.Content.ReadAsStringAsync());
    }

    /// <summary>Sends the head of a request and the start of its body, and leaves the rest unsent.</summary>
    private async Task<TcpClient> Begin(string path, int length, string start)
    {
        var sender = new TcpClient();
        await sender.ConnectAsync(server.Address.Host, server.Address.Port);
        await sender.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: {server.Address.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\n{start}"));
        return sender;
    }

    /// <returns>Nothing when no reply has come by the end of the wait.</returns>
    private static async Task<string> ReadToEnd(TcpClient sender, TimeSpan? wait = null)
    {
        using var patience = new CancellationTokenSource(wait ?? TimeSpan.FromSeconds(30));
        var reader = new StreamReader(sender.GetStream());
        try
        {
            return await reader.ReadToEndAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            return "";
        }
    }

    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
}
