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

    /// <summary>What <see cref="HttpGateway.GetPicture"/> decoded; none when the reply holds no picture of a sane size.</summary>
    public Texture? Picture { get; private set; }

    internal void Finish(HttpReply reply) => (Bytes, Error, Picture, IsDone) = (reply.Bytes, reply.Error, reply.Picture, true);
}

internal sealed record HttpReply(byte[] Bytes, string? Error, Texture? Picture = null)
{
    public static HttpReply Failed(string error) => new([], error);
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

    /// <summary>A picture is shown on a part of the screen, never larger than this.</summary>
    public const int LargestPicture = 512;

    /// <summary>Each hop is held to the same rule as the first address.</summary>
    private const int MostRedirects = 5;

    /// <summary>The server that a request was sent to: a redirect to another would hand it the form, token and all.</summary>
    private const UriComponents Origin = UriComponents.Scheme | UriComponents.Host | UriComponents.StrongPort;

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

    public static bool IsSafe(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && IsSafe(address);

    private static bool IsSafe(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>Posts the fields in order as a URL-encoded form, line ends and all.</summary>
    /// <remarks>Like <see cref="Get"/>, it follows a redirect only within the server that it was sent to.</remarks>
    public HttpCall Post(string url, IEnumerable<(string Name, string Value)> fields, float? timeoutSeconds = null)
    {
        var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        return Send(HttpMethod.Post, url, form, timeoutSeconds, staysWithOrigin: true);
    }

    public HttpCall Get(string url, float? timeoutSeconds = null) =>
        Send(HttpMethod.Get, url, null, timeoutSeconds, staysWithOrigin: true);

    /// <summary>
    /// Fetches a picture from outside, such as another player's, and decodes it off the main thread to no more than
    /// <paramref name="largest"/> pixels on its longer side: the size at which it is shown.
    /// </summary>
    /// <remarks>A picture may be sent on to another safe address, as to a store of pictures.</remarks>
    public HttpCall GetPicture(string url, int largest = LargestPicture, float? timeoutSeconds = null) =>
        Send(HttpMethod.Get, url, null, timeoutSeconds, staysWithOrigin: false, Math.Clamp(largest, 1, LargestPicture));

    public void Dispose() => client?.Dispose();

    internal void DeliverReplies()
    {
        for (var i = 0; i < underway.Count; i++)
        {
            var (call, reply, started, timeout) = underway[i];
            if (reply.IsCompleted || waitsForReplies) call.Finish(reply.Result);

            // Kept here as well as by the request's own timer, which was seen not to go off while a name look-up hung.
            else if (Timers.GetElapsedTime(started) >= timeout) call.Finish(HttpReply.Failed(NoAnswer));
            else continue;
            underway.RemoveAt(i--);
        }
    }

    /// <param name="pictureSide">Decodes the reply as a picture, shrunk to this.</param>
    private HttpCall Send(HttpMethod method, string url, HttpContent? body, float? timeoutSeconds, bool staysWithOrigin,
        int? pictureSide = null)
    {
        var timeout = TimeSpan.FromSeconds(timeoutSeconds ?? LongestWait);

        // In a repeatable run the server must also see the requests in the order they were made.
        Task turn = waitsForReplies && underway.Count > 0 ? underway[^1].Reply : Task.CompletedTask;
        var call = new HttpCall();
        var reply = Task.Run(async () =>
        {
            await turn;
            var (bytes, error) = await Exchange(method, url, body, timeout, staysWithOrigin);

            // A simulated run waits for this task, so the picture is there in the same frame on every run.
            var picture = error is null && pictureSide is { } side ? Texture.DecodeWithin(bytes, side) : null;
            return new HttpReply(bytes, error, picture);
        });
        underway.Add(new Underway(call, reply, Timers.GetTimestamp(), timeout));
        return call;
    }

    private async Task<(byte[], string?)> Exchange(HttpMethod method, string url, HttpContent? body, TimeSpan timeout,
        bool staysWithOrigin)
    {
        if (client is null) return ([], "There is no network.");
        if (!IsSafe(url)) return ([], $"\"{url}\" is not a safe address.");

        // Each attempt would hold a socket until the look-up ends, and a screen that asks again after a failure asks often.
        var host = new Uri(url).Host;
        if (stuck.ContainsKey(host)) return ([], NoAnswer);

        using var deadline = new CancellationTokenSource(timeout, Timers);
        var exchange = Talk(method, url, body, staysWithOrigin, deadline.Token);

        // Not every wait ends when it is cancelled: a name look-up that the system makes goes on until the system says.
        var late = new TaskCompletionSource();
        using var alarm = deadline.Token.Register(late.SetResult);
        if (await Task.WhenAny(exchange, late.Task) == exchange) return await exchange;

        stuck[host] = 0;
        _ = exchange.ContinueWith(talk => (stuck.TryRemove(host, out _), talk.Exception), TaskScheduler.Default);
        return ([], NoAnswer);
    }

    /// <summary>Follows redirects itself, as the transports are told not to: each new address must be safe too.</summary>
    private async Task<(byte[], string?)> Talk(HttpMethod method, string url, HttpContent? body, bool staysWithOrigin,
        CancellationToken deadline)
    {
        using var form = body;
        var address = new Uri(url);
        try
        {
            for (var hop = 0; ; hop++)
            {
                // Not disposed with each hop, since that would throw away the form that a 307 or 308 sends again.
                var request = new HttpRequestMessage(method, address) { Content = body };
                using var response = await client!.SendAsync(request, deadline);
                var status = (int)response.StatusCode;
                if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } next)
                {
                    return response.IsSuccessStatusCode
                        ? (await response.Content.ReadAsByteArrayAsync(deadline), null)
                        : ([], $"HTTP status {status}");
                }
                if (hop == MostRedirects) return ([], $"More than {MostRedirects} redirects from \"{url}\".");
                address = new Uri(address, next);
                if (!IsSafe(address)) return ([], $"The redirect to \"{address}\" is not a safe address.");
                if (staysWithOrigin && Uri.Compare(address, new Uri(url), Origin, UriFormat.UriEscaped,
                        StringComparison.OrdinalIgnoreCase) != 0)
                    return ([], $"The redirect to \"{address}\" leaves the server.");
                if (status is not (307 or 308)) (method, body) = (HttpMethod.Get, null);
            }
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException
                                              or ObjectDisposedException)
        {
            return ([], exception.Message);
        }
    }

    private sealed record Underway(HttpCall Call, Task<HttpReply> Reply, long Started, TimeSpan Timeout);
}
