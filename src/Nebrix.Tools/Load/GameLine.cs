using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>
/// One game's connection to the server, from a loopback address of its own, which sends the game's forms and waits for a reply
/// as long as the game does.
/// </summary>
public sealed class GameLine : IDisposable
{
    /// <summary>The game gives up on a request unanswered for so long.</summary>
    public static readonly TimeSpan GameWait = TimeSpan.FromSeconds(20);

    private readonly HttpClient client;
    private readonly string salt;
    private readonly LoadTally tally;

    public GameLine(Uri server, IPAddress address, string salt, LoadTally tally)
    {
        (this.salt, this.tally) = (salt, tally);
        // One connection, as a game has: its requests go one after another.
        var handler = new SocketsHttpHandler
        {
            MaxConnectionsPerServer = 1,
            ConnectCallback = LoopbackSenders.From(address),
        };
        client = new HttpClient(handler) { BaseAddress = server, Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Posts the fields in order, with the hash of the first <paramref name="hashed"/> values, as the game does.</summary>
    /// <param name="hashed">How many of the fields the hash covers; all of them unless given.</param>
    /// <returns>The reply's data when the request was served, or else nothing: the tally tells why.</returns>
    public async Task<JsonNode?> Send(RequestKind kind, string path, (string Name, string Value)[] fields, int? hashed = null)
    {
        var hash = Hash(fields.Take(hashed ?? fields.Length).Select(field => field.Value));
        using var form = new FormUrlEncodedContent([.. fields.Append((Name: "hash", Value: hash))
            .Select(field => KeyValuePair.Create(field.Name, field.Value))]);
        using var wait = new CancellationTokenSource(GameWait);
        var clock = Stopwatch.StartNew();
        var (ending, retryAfter, reason, data) = (Ending.Fault, false, "", (JsonNode?)null);
        try
        {
            using var response = await client.PostAsync(path, form, wait.Token);
            var body = await response.Content.ReadAsStringAsync(wait.Token);
            if (response.StatusCode == HttpStatusCode.ServiceUnavailable)
                (ending, retryAfter) = (Ending.Busy, response.Headers.RetryAfter is not null);
            else if (!response.IsSuccessStatusCode) reason = $"status {(int)response.StatusCode}";
            else (ending, reason, data) = Judge(JsonNode.Parse(body));
        }
        catch (OperationCanceledException) when (wait.IsCancellationRequested)
        {
            ending = Ending.TimedOut;
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            ending = Ending.Cut;
        }
        catch (JsonException)
        {
            reason = "a reply that is not JSON";
        }
        tally.Note(kind, ending, clock.Elapsed, retryAfter, reason);
        return ending == Ending.Served ? data ?? new JsonObject() : null;
    }

    private static (Ending, string Reason, JsonNode? Data) Judge(JsonNode? reply)
    {
        if ((string?)reply?["success"] == "1") return (Ending.Served, "", reply!["data"]);
        var reason = reply?["error_msg"]?.ToString() ?? "a reply without success or error_msg";
        return reason switch
        {
            "server error" => (Ending.Fault, reason, null),
            "bad form" => (Ending.BadForm, reason, null),
            _ when reply?["error_msg"] is null => (Ending.Fault, reason, null),
            _ => (Ending.Refused, reason, null),
        };
    }

    private string Hash(IEnumerable<string> values) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(values) + salt)));

    public void Dispose() => client.Dispose();
}
