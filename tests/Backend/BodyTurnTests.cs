using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nebrix.Tests;

/// <summary>
/// Long bodies take a turn, a few at once and a few more waiting, of which one address has only a share; every body must
/// arrive within its deadline, and one address may hold only so many connections. None of it holds up a short request, nor
/// another address's uploads.
/// </summary>
/// <remarks>Other addresses are others of the loopback network, which all reach the server.</remarks>
public sealed class BodyTurnTests : IAsyncLifetime
{
    private const string Upload = "/gm/create_league_ghost", Run = "/api/tournament/send2";

    /// <summary>How a hostile player's tournament run starts, declared as 5 MB, before it stops sending.</summary>
    private const int IdleLength = 5_000_000;
    private static readonly string IdleStart = "user_id=1&xml=" + new string('a', 65_000);

    /// <summary>What one address may hold open, as the architecture says: a busy evening behind one carrier's address.</summary>
    private const int Share = 256;

    /// <summary>Long enough for the server to answer what it answers at once, many times what that takes.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan FewSeconds = TimeSpan.FromSeconds(5);

    /// <summary>Well past every bound that the server sets on a body, and far short of what the transport would wait.</summary>
    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(60);
    private static readonly IPAddress Hostile = IPAddress.Parse("127.0.0.2");

    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task An_idle_upload_does_not_hold_back_another_players_run()
    {
        var entry = await server.TakeTournamentTry();
        using var idle = await Begin(Hostile, Run, IdleLength, IdleStart);
        await Task.Delay(Settle);

        var clock = Stopwatch.StartNew();
        Assert.Equal("1", (string?)(await server.Data(Run, [.. entry, $"xml={TestServer.Run(60)}", "invalid=0"]))["stored"]);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, FewSeconds);
    }

    /// <param name="isChunked">Sent in chunks, of a length that it never gives, which counts as long.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Seventeen_idle_uploads_from_one_address_leave_other_addresses_served(bool isChunked)
    {
        var (first, second) = (await server.TakeTournamentTry(), await server.TakeTournamentTry());
        var idle = new List<TcpClient>();
        for (var i = 0; i < 17; i++) idle.Add(await Begin(Hostile, Run, isChunked ? null : IdleLength, IdleStart));
        var endings = idle.Select(LetGo).ToList();
        await Task.Delay(Settle);

        // Two are read and four wait; the address has no more places.
        Assert.Equal(11, endings.Count(ending => ending.IsCompleted && ending.Result.Reply.StartsWith("HTTP/1.1 503")));
        var clock = Stopwatch.StartNew();
        Assert.Equal("1", (string?)(await server.Data(Run, [.. first, $"xml={TestServer.Run(60)}", "invalid=0"]))["stored"]);
        var other = await server.PostFrom(
            IPAddress.Parse("127.0.0.3"), Run, [.. second, $"xml={TestServer.Run(62)}", "invalid=0"]);
        Assert.Equal("1", (string?)other["data"]?["stored"]);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, 2 * FewSeconds);
        idle.ForEach(sender => sender.Dispose());
    }

    [Fact]
    public async Task A_stalled_body_and_a_queued_one_are_let_go_within_their_bounds()
    {
        var stalled = new List<TcpClient>();
        for (var i = 0; i < 2; i++) stalled.Add(await Begin(Hostile, Run, IdleLength, IdleStart));
        stalled.Add(await Begin(IPAddress.Parse("127.0.0.4"), "/api/set_progress2", 65_536, IdleStart));
        var endings = stalled.Select(LetGo).ToList();
        // So that the two stalled ones have taken the address's turns before the third comes.
        await Task.Delay(Settle);
        using var queued = await Begin(Hostile, Run, IdleLength, IdleStart);

        var (waited, held) = (await LetGo(queued).WaitAsync(Watch), await Task.WhenAll(endings).WaitAsync(Watch));

        // A queued one is told that the server is busy after ten seconds; the others get no reply after thirty.
        Assert.StartsWith("HTTP/1.1 503", waited.Reply);
        Assert.InRange(waited.After, TimeSpan.FromSeconds(8), TimeSpan.FromSeconds(20));
        Assert.All(held, ending => Assert.Equal("", ending.Reply));
        Assert.All(held, ending => Assert.InRange(ending.After, TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(50)));
        // And their turns are given back.
        var entry = await server.TakeTournamentTry();
        var run = await server.PostFrom(Hostile, Run, [.. entry, $"xml={TestServer.Run(60)}", "invalid=0"]);
        Assert.Equal("1", (string?)run["data"]?["stored"]);
        stalled.ForEach(sender => sender.Dispose());
    }

    [Fact]
    public async Task Connections_beyond_one_addresss_share_are_closed_and_other_addresses_served()
    {
        var flooder = IPAddress.Parse("127.0.0.5");
        var stalled = new List<TcpClient>();
        for (var i = 0; i < Share + 44; i++) stalled.Add(await Begin(flooder, "/api/set_progress2", 65_536, IdleStart));
        var endings = stalled.Select(LetGo).ToList();
        await Task.Delay(Settle);

        Assert.Equal(44, endings.Count(ending => ending.IsCompleted));
        Assert.All(endings.Where(ending => ending.IsCompleted), ending => Assert.Equal("", ending.Result.Reply));
        await Assert.ThrowsAnyAsync<HttpRequestException>(() =>
            server.PostFrom(flooder, "/api/register2", "device_id=2", "device_type=pc"));
        var registered = await server.PostFrom(IPAddress.Parse("127.0.0.6"), "/api/register2", "device_id=2", "device_type=pc");
        Assert.NotNull(registered["data"]?["user"]?["id"]);
        stalled.ForEach(sender => sender.Dispose());
    }

    [Fact]
    public async Task A_registration_is_answered_while_long_uploads_wait_their_turn()
    {
        // Two addresses take every turn.
        var tricklers = new List<TcpClient>();
        foreach (var sender in (string[])["127.0.0.2", "127.0.0.3"])
        {
            for (var i = 0; i < 2; i++)
                tricklers.Add(await Begin(IPAddress.Parse(sender), Upload, 200_000, "user_id=1&ghost_xml=%3Cgh"));
        }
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
        for (var i = 0; i < 8; i++) tricklers.Add(await Begin(IPAddress.Loopback, Upload, 200_000, "user_id=1&ghost_xml=%3Cgh"));
        using var sender = await Begin(IPAddress.Loopback, Upload, 50_000_000, "user_id=1&ghost_xml=");

        var reply = await LetGo(sender).WaitAsync(Watch);

        Assert.Contains("\"error_msg\":\"bad form\"", reply.Reply);
        tricklers.ForEach(trickler => trickler.Dispose());
    }

    [Fact]
    public async Task Long_uploads_beyond_the_few_that_may_wait_are_refused_at_once_and_the_server_goes_on()
    {
        // Two from each address, which its share lets by.
        var flood = new List<TcpClient>();
        for (var i = 0; i < 40; i++)
            flood.Add(await Begin(IPAddress.Parse($"127.0.1.{1 + i / 2}"), Upload, 200_000, "user_id=1&ghost_xml=%3Cgh"));
        var endings = flood.Select(LetGo).ToList();
        await Task.Delay(Settle);

        var registered = await server.Data("/api/register2", "device_id=2", "device_type=pc");
        // Four are read and sixteen wait; the rest are told when to try again.
        var refused = endings.Where(ending => ending.IsCompleted && ending.Result.Reply.StartsWith("HTTP/1.1 503")).ToList();
        Assert.Equal(20, refused.Count);
        Assert.All(refused, ending => Assert.Matches("\r\nRetry-After: [1-9][0-9]*\r\n", ending.Result.Reply));
        Assert.Equal(20, endings.Count(ending => !ending.IsCompleted));
        Assert.NotNull(registered["user"]?["id"]);
        flood.ForEach(sender => sender.Dispose());
        using var client = new HttpClient { BaseAddress = server.Address };
        using var after = await client.PostAsync(Upload, Form(("user_id", "1"), ("ghost_xml", new string('a', 200_000))));
        Assert.Contains("error_msg", await after.Content.ReadAsStringAsync());
    }

    /// <summary>Sends, from the address, the head of a request and the start of its body, and leaves the rest unsent.</summary>
    /// <param name="length">The body's declared length; none for a body sent in chunks, the start being the first.</param>
    private async Task<TcpClient> Begin(IPAddress from, string path, int? length, string start)
    {
        var sender = new TcpClient(new IPEndPoint(from, 0));
        await sender.ConnectAsync(server.Address.Host, server.Address.Port);
        var body = length is null
            ? $"Transfer-Encoding: chunked\r\n\r\n{start.Length:X}\r\n{start}\r\n"
            : $"Content-Length: {length}\r\n\r\n{start}";
        try
        {
            await sender.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\n"
                + $"Host: {server.Address.Authority}\r\nContent-Type: application/x-www-form-urlencoded\r\n{body}"));
        }
        catch (IOException)
        {
            // Closed as soon as it was opened; what it was told shows in its ending.
        }
        return sender;
    }

    /// <summary>What the server said before it let the connection go, and how long after the call it did.</summary>
    private static async Task<(string Reply, TimeSpan After)> LetGo(TcpClient sender)
    {
        var (clock, heard) = (Stopwatch.StartNew(), new MemoryStream());
        try
        {
            await sender.GetStream().CopyToAsync(heard);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // Reset by the server, or given up by the test.
        }
        return (Encoding.ASCII.GetString(heard.ToArray()), clock.Elapsed);
    }

    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
}
