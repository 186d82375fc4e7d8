using System.Collections.Concurrent;
using System.Text;

namespace Nebrix.Engine;

/// <summary>A request on its way. Its reply arrives on the main thread, at the start of a later frame.</summary>
public sealed class HttpCall : IPending
{
    public bool IsDone { get; private set; }

    /// <summary>Why there is no reply; a status outside 2xx counts as a failure.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    internal void Finish(byte[] bytes, string? error) => (Bytes, Error, IsDone) = (bytes, error, true);
}

/// <summary>A world's way to the network: HTTPS anywhere, plain HTTP to this machine only.</summary>
public sealed class HttpGateway : IDisposable
{
    /// <summary>
    /// How long a request that names no time-out of its own may wait for its whole reply. A server that takes the
    /// connection and then says nothing, or answers a byte at a time, would otherwise keep a spinner up for ever.
    /// </summary>
    public const float LongestWait = 20f;

    private const int LargestReply = 16 << 20;

    private const string NoAnswer = "The server did not answer in time.";

    private readonly List<Underway> underway = [];

    /// <summary>Hosts with an abandoned request that has not ended yet, such as one whose name look-up hangs.</summary>
    private readonly ConcurrentDictionary<string, byte> stuck = [];
    private readonly HttpClient? client;
    private readonly bool waitsForReplies;

    internal HttpGateway(HttpMessageHandler? transport, bool waitsForReplies)
    {
        this.waitsForReplies = waitsForReplies;
        if (transport is null) return;

        client = new HttpClient(transport) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestReply };
    }

    /// <summary>Measures the time-outs. It is real time also in a simulated run, whose clock stops for a reply.</summary>
    public TimeProvider Timers { get; set; } = TimeProvider.System;

    public static bool IsSafe(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>Posts the fields in order as a URL-encoded form, line ends and all.</summary>
    public HttpCall Post(string url, IEnumerable<(string Name, string Value)> fields, float? timeoutSeconds = null)
    {
        var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        return Send(HttpMethod.Post, url, form, timeoutSeconds);
    }

    public HttpCall Get(string url, float? timeoutSeconds = null) => Send(HttpMethod.Get, url, null, timeoutSeconds);

    public void Dispose() => client?.Dispose();

    internal void DeliverReplies()
    {
        for (var i = 0; i < underway.Count; i++)
        {
            var (call, reply, started, timeout) = underway[i];
            if (reply.IsCompleted || waitsForReplies) call.Finish(reply.Result.Bytes, reply.Result.Error);

            // Kept here as well as by the request's own timer, which was seen not to go off while a name look-up hung.
            else if (Timers.GetElapsedTime(started) >= timeout) call.Finish([], NoAnswer);
            else continue;
            underway.RemoveAt(i--);
        }
    }

    private HttpCall Send(HttpMethod method, string url, HttpContent? body, float? timeoutSeconds)
    {
        var timeout = TimeSpan.FromSeconds(timeoutSeconds ?? LongestWait);

        // In a repeatable run the server must also see the requests in the order they were made.
        Task turn = waitsForReplies && underway.Count > 0 ? underway[^1].Reply : Task.CompletedTask;
        var call = new HttpCall();
        var reply = Task.Run(async () =>
        {
            await turn;
            return await Exchange(method, url, body, timeout);
        });
        underway.Add(new Underway(call, reply, Timers.GetTimestamp(), timeout));
        return call;
    }

    private async Task<(byte[], string?)> Exchange(HttpMethod method, string url, HttpContent? body, TimeSpan timeout)
    {
        if (client is null) return ([], "There is no network.");
        if (!IsSafe(url)) return ([], $"\"{url}\" is not a safe address.");

        // Each attempt would hold a socket until the look-up ends, and a screen that asks again after a failure asks often.
        var host = new Uri(url).Host;
        if (stuck.ContainsKey(host)) return ([], NoAnswer);

        using var deadline = new CancellationTokenSource(timeout, Timers);
        var exchange = Talk(method, url, body, deadline.Token);

        // Not every wait ends when it is cancelled: a name look-up that the system makes goes on until the system says.
        var late = new TaskCompletionSource();
        using var alarm = deadline.Token.Register(late.SetResult);
        if (await Task.WhenAny(exchange, late.Task) == exchange) return await exchange;

        stuck[host] = 0;
        _ = exchange.ContinueWith(talk => (stuck.TryRemove(host, out _), talk.Exception), TaskScheduler.Default);
        return ([], NoAnswer);
    }

    private async Task<(byte[], string?)> Talk(HttpMethod method, string url, HttpContent? body, CancellationToken deadline)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = body };
            using var response = await client!.SendAsync(request, deadline);
            return response.IsSuccessStatusCode
                ? (await response.Content.ReadAsByteArrayAsync(deadline), null)
                : ([], $"HTTP status {(int)response.StatusCode}");
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException
                                              or ObjectDisposedException)
        {
            return ([], exception.Message);
        }
    }

    private sealed record Underway(HttpCall Call, Task<(byte[] Bytes, string? Error)> Reply, long Started, TimeSpan Timeout);
}
