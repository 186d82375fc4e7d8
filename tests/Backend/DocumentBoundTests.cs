using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Nebrix.Tests;

/// <summary>However deep or long a document is, it is refused, and another player is answered beside it.</summary>
public sealed class DocumentBoundTests(ITestOutputHelper output) : IAsyncLifetime
{
    private const int LongestGhost = 4_000_000;
    private const int LongestProgress = 400_000;

    private TestServer server = null!;
    private string[] identity = [];
    private string[] entry = [];

    public static TheoryData<string, string, int, string> Documents => new()
    {
        { "/gm/create_league_ghost", "ghost_xml", LongestGhost / 3, "bad ghost" },
        { "/api/tournament/send2", "xml", LongestGhost / 3, "" },
        { "/api/set_progress2", "xml", LongestProgress / 3, "bad progress" },
        { "/gm/create_league_ghost", "ghost_xml", LongestGhost / 3 + 1, "bad ghost" },
        { "/api/set_progress2", "xml", LongestProgress / 3 + 1, "bad progress" },

        // Sent as "%3Ca%3E", this is longer than the longest field, a ghost whose every mark takes three characters.
        { "/api/set_progress2", "xml", 3 * LongestGhost / 7 + 5000, "bad form" },
    };

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        identity = (await server.Register()).Identity;
        await server.Data("/gm/create_league_circuit", [.. identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        var tournament = (await server.Data("/api/tournament/info2", identity))["current_tournament"]!["id"];
        entry = [.. identity, $"tournament_id={tournament}"];
        await server.Data("/api/tournament/try2", [.. entry, "ghosts_number=2"]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <param name="nesting">How often "&lt;a&gt;" is repeated: up to the longest document of its kind, or just beyond.</param>
    /// <param name="refusal">None for a tournament run, which is answered as "not stored".</param>
    [Theory]
    [MemberData(nameof(Documents))]
    public async Task A_document_nested_as_deep_as_its_size_allows_is_refused_and_a_registration_beside_it_is_answered(
        string path, string field, int nesting, string refusal)
    {
        var fields = path switch
        {
            "/gm/create_league_ghost" => [.. identity, "circuit_id=Mine"],
            "/api/tournament/send2" => entry,
            _ => [.. identity, "data_version=1"],
        };
        string[] ending = path.EndsWith("send2", StringComparison.Ordinal) ? ["invalid=0"] : [];
        var deep = string.Concat(Enumerable.Repeat("<a>", nesting));

        var upload = Timed(() => server.Post(path, [.. fields, $"{field}={deep}", .. ending]));
        var registration = Timed(() => server.Post("/api/register2", "device_id=2", "device_type=pc"));
        var ((uploaded, uploadTook), (registered, registrationTook)) = (await upload, await registration);

        // How soon is measured by scripts/tool hostile --flood; before the reads were bounded such a ghost took 27 s, and
        // every other request waited behind it.
        output.WriteLine($"refused in {uploadTook.TotalMilliseconds:F0} ms, " +
            $"registered in {registrationTook.TotalMilliseconds:F0} ms");
        Assert.Equal(refusal == "" ? "0" : null, (string?)uploaded["data"]?["stored"]);
        Assert.Equal(refusal == "" ? null : refusal, (string?)uploaded["error_msg"]);
        Assert.NotNull(registered["data"]?["user"]?["id"]);
    }

    private static async Task<(JsonNode Reply, TimeSpan Took)> Timed(Func<Task<JsonNode>> request)
    {
        var clock = Stopwatch.StartNew();
        var reply = await Task.Run(request);
        return (reply, clock.Elapsed);
    }
}
