using System.Diagnostics;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>
/// Sends a server of its own process many long uploads at once, and registrations beside them, and measures the server's
/// peak memory and how long each registration waited.
/// </summary>
public static class FloodTrial
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <param name="IdleMb">The server's memory once it has served one registration.</param>
    public sealed record Figures(long IdleMb, long PeakMb, TimeSpan LongestRegistration, int Registrations, int UploadsAnswered,
        TimeSpan FloodTook);

    public static async Task<Figures> Run(int uploads, int megabytes)
    {
        using var folder = new ScratchFolder();
        var tools = typeof(FloodTrial).Assembly.Location;
        string[] arguments = [tools, "serve", "--urls", "http://127.0.0.1:0", "--data-dir", folder.Path];
        using var server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            var heard = await server.StandardOutput.ReadLineAsync() ?? "";
            if (!heard.StartsWith("Listening on ", StringComparison.Ordinal))
                throw new ToolFailure($"The server did not start: {heard}");
            using var client = new HttpClient { BaseAddress = new Uri(heard["Listening on ".Length..]) };
            client.Timeout = TimeSpan.FromMinutes(5);

            var (identity, _) = await Register(client);
            server.Refresh();
            var idle = server.WorkingSet64 >> 20;

            // One body for all of them, so that the sender's own memory stays small.
            var body = Encoding.ASCII.GetBytes(Form([.. identity, ("data_version", "1"), ("xml", new string('a', megabytes << 20))]));
            var clock = Stopwatch.StartNew();
            var flood = Task.WhenAll(Enumerable.Range(0, uploads).Select(_ => Task.Run(() => Upload(client, body))));
            List<TimeSpan> waits = [];
            while (!flood.IsCompleted)
            {
                waits.Add((await Register(client)).Took);
                await Task.Delay(Pause);
            }
            var answered = (await flood).Count(isAnswered => isAnswered);
            server.Refresh();
            return new Figures(idle, server.PeakWorkingSet64 >> 20, waits.DefaultIfEmpty().Max(), waits.Count, answered,
                clock.Elapsed);
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
        }
    }

    private static async Task<bool> Upload(HttpClient client, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var response = await client.PostAsync("/api/set_progress2", content);
        return response.IsSuccessStatusCode && JsonNode.Parse(await response.Content.ReadAsStringAsync()) is not null;
    }

    private static async Task<((string Name, string Value)[] Identity, TimeSpan Took)> Register(HttpClient client)
    {
        var clock = Stopwatch.StartNew();
        using var content = new StringContent(Form([("device_id", "1"), ("device_type", "pc")]), Encoding.ASCII,
            "application/x-www-form-urlencoded");
        using var response = await client.PostAsync("/api/register2", content);
        var user = JsonNode.Parse(await response.Content.ReadAsStringAsync())?["data"]?["user"]
            ?? throw new ToolFailure("A registration was refused.");
        return ([("user_id", (string)user["id"]!), ("token", (string)user["token"]!)], clock.Elapsed);
    }

    /// <summary>The fields, URL-encoded, and the hash of their values in order, as the game sends them.</summary>
    private static string Form((string Name, string Value)[] fields)
    {
        var hashed = string.Concat(fields.Select(field => field.Value)) + new BuildSettings().HashSalt;
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed)));
        return string.Join('&', fields.Append((Name: "hash", Value: hash)).Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value)}"));
    }
}
