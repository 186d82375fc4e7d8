using System.Globalization;

namespace Nebrix.Tests;

/// <summary>
/// A name that other players are shown is drawn on one line, so the server refuses one that would break the line or turn the
/// text's direction, with the answer that a name too long gets. Numbers are read in one way in every field.
/// </summary>
public sealed class NameAndNumberTests : IAsyncLifetime
{
    /// <summary>A line feed, a line separator, a right-to-left override, a next line, an isolate and a mark.</summary>
    public static TheoryData<string> Unfit => ["A\nB", "A\u2028B", "A\u202EB", "A\u0085B", "A\u2067B\u2069", "A\u200FB", "\r"];

    private static readonly string TooLong = new('W', 513);

    /// <summary>The lap that a win of 38 s carries.</summary>
    private static readonly string Lap = $"ghost_xml={TestServer.Ghost(38)}";

    private TestServer server = null!;
    private (string Id, string Password, string[] Identity) builder;

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        builder = await server.Register();
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [MemberData(nameof(Unfit))]
    public async Task A_name_that_cannot_be_drawn_on_one_line_is_refused_as_a_name_too_long_is(string name)
    {
        // A circuit's own names are attributes of its document, where a line break is read as a blank.
        var inDocumentToo = !name.AsSpan().ContainsAny('\n', '\r');
        foreach (var (isInDocument, send) in NameFields())
        {
            if (isInDocument && !inDocumentToo) continue;
            var tooLong = await send(TooLong);
            Assert.NotNull(tooLong);
            Assert.Equal(tooLong, await send(name));
        }
        Assert.Equal("Username", (string?)(await server.Data("/api/login2", $"user_id={builder.Id}",
            $"password={builder.Password}", "device_type=pc", "device=pc", "ram=1", "version=1", "version_os=x"))["user"]!["username"]);
        Assert.DoesNotContain(name, server.Dump(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Names_in_every_script_and_with_emoji_and_accents_are_taken()
    {
        // The last sends the name in the form alone, where the circuit calls itself otherwise.
        foreach (var (_, send) in NameFields().SkipLast(1)) Assert.Null(await send("Zoë 日本 🚀 Ça"));
        Assert.Null(await server.Refusal("/api/update_info2", [.. builder.Identity, "username=Nuño"]));
    }

    [Theory]
    [InlineData("1,5")]
    [InlineData("1,500")]
    [InlineData(" 38")]
    [InlineData("38 ")]
    [InlineData("3 8")]
    [InlineData("0x26")]
    public async Task A_number_written_otherwise_than_the_game_writes_it_is_refused_in_every_field(string number)
    {
        var runner = await Match();
        var asRunner = TestServer.As("me_id", runner.Identity);

        // Read as 15 seconds once, "1,5" won a match on a circuit whose ghost takes 40.
        Assert.Equal("bad record", await server.Refusal("/gm/win_match",
            [.. asRunner, $"user_id={builder.Id}", "score=120", $"record={number}", "circuit_id=Mine", Lap]));
        Assert.Equal("bad score", await server.Refusal("/gm/win_match",
            [.. asRunner, $"user_id={builder.Id}", $"score={number}", "record=38", "circuit_id=Mine", Lap]));
        Assert.Equal("bad record", await server.Refusal("/gm/lose_match",
            [.. asRunner, $"user_id={builder.Id}", $"record={number}", "circuit_id=Mine"]));
        Assert.Equal("bad add", await server.Refusal("/api/game_time", [.. runner.Identity, $"add={number}"]));
        Assert.Equal("bad add", await server.Refusal("/api/watched_video", [.. runner.Identity, $"add={number}"]));
        Assert.Equal("bad num", await server.Refusal("/gm/get_top_league_runners_score", $"num={number}"));
    }

    [Theory]
    [InlineData("38.5", 115)]
    [InlineData("3.85e1", 115)]
    [InlineData("38", 120)]
    public async Task A_time_with_a_full_stop_or_an_exponent_is_read_as_the_game_writes_it(string record, int score)
    {
        var runner = await Match();
        var win = await server.Data("/gm/win_match", [.. TestServer.As("me_id", runner.Identity), $"user_id={builder.Id}",
            "score=999", $"record={record}", "circuit_id=Mine",
            $"ghost_xml={TestServer.Lap(double.Parse(record, CultureInfo.InvariantCulture))}"]);
        Assert.Equal(score, (int)win["score"]!);
    }

    /// <summary>Each sends a name where other players will see it, and gives the refusal.</summary>
    private IEnumerable<(bool IsInDocument, Func<string, Task<string?>> Send)> NameFields()
    {
        yield return (false, name => server.Refusal("/api/update_info2", [.. builder.Identity, $"username={name}"]));
        yield return (false, name => server.Refusal("/gm/update_user_profile",
            [.. builder.Identity, "facebookid=", "pictureurl=", "facebookname=", "facebookfirstname=", $"nickname={name}"]));
        yield return (false, name => server.Refusal("/gm/update_league_circuit_nickname",
            [.. builder.Identity, "circuit_id=Mine", $"nickname={name}"]));
        yield return (false, name => Upload("Mine", name));
        yield return (true, name => Upload(name, "B"));
        yield return (true, name => Upload("Mine", "B", builderName: name));
        yield return (false, name => Upload("Mine", "B", circuitField: name));
    }

    /// <param name="circuitField">The name in the form, where it differs from the circuit's own.</param>
    /// <returns>The refusal; an upload that is taken is retired at once.</returns>
    private async Task<string?> Upload(string circuit, string nickname, string builderName = "Bea", string? circuitField = null)
    {
        var xml = TestServer.Circuit("CIRCUIT").Replace("cname=\"CIRCUIT\"", $"cname=\"{Escaped(circuit)}\"")
            .Replace("rname=\"Dravik\"", $"rname=\"{Escaped(builderName)}\"");
        var refusal = await server.Refusal("/gm/create_league_circuit", [.. builder.Identity,
            $"circuit_id={circuitField ?? circuit}", $"circuit_xml={xml.Replace('<', '#')}", "record=40", "facebook_id=",
            $"nickname={nickname}"]);
        if (refusal is null) await server.Data("/gm/delete_my_circuit", builder.Identity);
        return refusal;
    }

    /// <returns>A runner with an open match on the builder's circuit, whose ghost takes 40 seconds.</returns>
    private async Task<(string Id, string Password, string[] Identity)> Match()
    {
        await server.Data("/gm/create_league_circuit", [.. builder.Identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder.Identity, "circuit_id=Mine", $"ghost_xml={TestServer.Ghost(40)}"]);
        var runner = await server.Register();
        await server.Data("/gm/create_match", [.. runner.Identity, "circuit_name=Mine", $"rival_name={builder.Id}"]);
        return runner;
    }

    /// <summary>The game sends a circuit with "#" for "&lt;", so no mark may be written as "&amp;#10;".</summary>
    private static string Escaped(string text) => System.Security.SecurityElement.Escape(text);
}
