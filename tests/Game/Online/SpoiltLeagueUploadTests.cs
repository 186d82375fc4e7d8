/*
 * Checks the league server from both sides of its storage: spoilt circuits and ghosts are posted
 * and must be refused, then written straight into its database and must be left out of what it
 * offers. Post signs and sends the requests, with Register, Upload, UploadGhost and OfferedNames
 * built on it, while Keep goes round the server with an SQL insert. After each of the two stages
 * RaceAsNewcomer plays a fresh player through the league, to show that a race can still be
 * started. Each table row gives a field name, which also serves as the circuit's name, and one
 * text to swap.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Nebrix.Tools;

namespace Nebrix.Tests;

/// <summary>
/// A player who uploads a circuit that no game could build, or a ghost that none could replay, harms nobody: it is refused,
/// or, if an older server kept it, never offered.
/// </summary>
public sealed class SpoiltLeagueUploadTests : IDisposable
{
    /// <summary>
    /// NAME gives way to the circuit's name in Circuit. Each text that the Spoilt table swaps
    /// occurs here once, so a plain Replace changes one place; keep that true when editing this
    /// text.
    /// </summary>
    private const string Sound = """
        <obj name="1" v="2"><data cname="NAME" date="1/01/2026" environmentID="0" asset="1" numPlayed="0">
        <Time time="1000"/></data><position x="20" y="0" z="10"/><anglesalida angle="0"/>
        <track name="t_r_l2_a" material="2" trap="1" fence="3"/><track name="t_r_l4_meta" material="0" trap="0" fence="1"/></obj>
        """;

    /// <summary>Each spoils one field of the sound circuit.</summary>
    private static readonly (string Field, string From, string To)[] Spoilt =
    [
        ("position not a number", "x=\"20\"", "x=\"NaN\""),
        ("position infinite", "y=\"0\"", "y=\"1e39\""),
        ("position off the board", "z=\"10\"", "z=\"40\""),
        ("position between tiles", "x=\"20\"", "x=\"20.5\""),
        ("environment fractional", "environmentID=\"0\"", "environmentID=\"0.5\""),
        ("environment unknown", "environmentID=\"0\"", "environmentID=\"9\""),
        ("decoration unknown", "asset=\"1\"", "asset=\"3\""),
        ("plays unreadable", "numPlayed=\"0\"", "numPlayed=\"many\""),
        ("best time infinite", "time=\"1000\"", "time=\"Infinity\""),
        ("angle fractional", "angle=\"0\"", "angle=\"90.5\""),
        ("piece unknown", "t_r_l2_a", "t_r_l2_zz"),
        ("material out of range", "material=\"2\"", "material=\"6\""),
        ("material fractional", "material=\"2\"", "material=\"1.5\""),
        ("trap unknown", "trap=\"1\"", "trap=\"6\""),
        ("trap unreadable", "trap=\"1\"", "trap=\"spikes\""),
        ("fence unknown", "fence=\"3\"", "fence=\"5\""),
        ("document unreadable", "</obj>", "</ob>"),
        ("piece off the field", "<track name=\"t_r_l2_a\"", string.Concat(Enumerable.Repeat("<track name=\"t_r_l2_a\" material=\"0\"/>", 15)) + "<track name=\"t_r_l2_a\""),
        ("far too many pieces", "<track name=\"t_r_l2_a\"", string.Concat(Enumerable.Repeat("<track name=\"t_c_l90_s_a\" material=\"0\"/>", 400)) + "<track name=\"t_r_l2_a\""),
    ];

    /// <summary>Each spoils one field of a sound ghost, in its first place.</summary>
    private static readonly (string Field, string From, string To)[] SpoiltGhosts =
    [
        ("ship unknown", "mod=\"Draco\"", "mod=\"Falcon\""),
        ("skin fractional", "sk=\"1\"", "sk=\"1.5\""),
        ("skin out of range", "sk=\"1\"", "sk=\"5\""),
        ("colour unreadable", "rgb=\"2\"", "rgb=\"red\""),
        ("colour out of range", "rgb=\"2\"", "rgb=\"6\""),
        ("sample time not a number", "<t t=\"0\"", "<t t=\"NaN\""),
        ("position infinite", "<p x=\"1368\"", "<p x=\"Infinity\""),
        ("position far off", "<p x=\"1368\"", "<p x=\"1e30\""),
        ("rotation unreadable", "w=\"1\"", "w=\"one\""),
        ("sample without a pose", "<p x=\"1368\" y=\"52.9\" z=\"854\" />", ""),
        ("played ten times too fast", "", ""),
        ("time infinite", "totT=\"30\"", "totT=\"Infinity\""),
        ("time out of range", "totT=\"30\"", "totT=\"5000\""),
        ("document unreadable", "</gh>", "</g>"),
        ("nested too deep", "<tot", string.Concat(Enumerable.Repeat("<a>", 40)) + string.Concat(Enumerable.Repeat("</a>", 40)) + "<tot"),
    ];

    private readonly SharedBackend backend = new();
    private readonly HttpClient client = new() { BaseAddress = null };

    /// <summary>
    /// The address comes from backend, and a field initializer cannot read another instance field,
    /// so it is set here. Post can then use bare paths.
    /// </summary>
    public SpoiltLeagueUploadTests() => client.BaseAddress = new Uri(backend.Address);

    public void Dispose()
    {
        client.Dispose();
        backend.Dispose();
    }

    [Fact]
    public async Task Each_spoilt_circuit_is_refused_and_if_stored_left_out_and_a_newcomer_still_races()
    {
        var builder = await Register();
        // A null error means accepted. Since the unchanged text passes, each "bad circuit" below
        // is owed to the one swapped field.
        Assert.Null(await Upload(builder, "Sound", Sound.Replace("NAME", "Sound")));
        await Post("/gm/delete_my_circuit", builder.Identity);
        // Some rows are well-formed but out of range: 1e39 exceeds the largest float, about
        // 3.4e38, and so counts as infinite, while the last two rows add 15 and 400 sound pieces
        // in front of the first one.
        foreach (var (field, from, to) in Spoilt)
        {
            Assert.True(Sound.Contains(from), field);
            Assert.Equal("bad circuit", await Upload(builder, field, Circuit(field, from, to)));
        }
        RaceAsNewcomer("Rex");

        // An older server kept them, each with its ghost, and the circuit as the game uploads it.
        foreach (var (index, (field, from, to)) in Spoilt.Index()) Keep($"old{index}", field, Circuit(field, from, to), TestServer.Ghost(30));
        var offer = await OfferedNames(builder.Id);
        // Without this check an empty offer would satisfy the next one, which tests each offered
        // name against the spoilt names.
        Assert.NotEmpty(offer);
        Assert.DoesNotContain(offer, Spoilt.Select(spoilt => spoilt.Field).Contains);
        // Asking for a stored circuit by owner and name must fail too. Keep stored row 0 under the
        // user old0.
        Assert.Equal("no circuit", (string?)(await Post("/gm/get_league_circuit", "user_id=old0", $"circuit_id={Spoilt[0].Field}"))["error_msg"]);

        RaceAsNewcomer("Ana");
        var offered = backend.Heard["/gm/join_any_match"].Answer;
        Assert.All(Spoilt, spoilt => Assert.DoesNotContain($"\"{spoilt.Field}\"", offered));
        // One notice for each spoilt circuit in all, although the offer has been asked for more
        // than once since they were stored.
        Assert.Equal(Spoilt.Length, backend.Notices.Count(notice => notice.StartsWith("League circuit ", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Each_spoilt_ghost_is_refused_and_if_stored_left_out_and_a_newcomer_still_races()
    {
        var builder = await Register();
        Assert.Null(await Upload(builder, "Sound", TestServer.Circuit("Sound")));
        foreach (var (field, from, to) in SpoiltGhosts)
            Assert.Equal("bad ghost", await UploadGhost(builder, "Sound", Ghost(field, from, to)));
        // The unspoilt lap is accepted for the same circuit, so the refusals above come from the
        // swapped fields. It also gives the circuit a ghost before Rex races.
        Assert.Null(await UploadGhost(builder, "Sound", TestServer.Ghost(30)));
        RaceAsNewcomer("Rex");

        // The circuit is sound here and its ghost alone is spoilt, so a circuit missing from the
        // offer is missing because of its ghost.
        foreach (var (index, (field, from, to)) in SpoiltGhosts.Index())
            Keep($"old{index}", field, TestServer.Circuit(field), Ghost(field, from, to));
        var offer = await OfferedNames(builder.Id);
        Assert.NotEmpty(offer);
        Assert.DoesNotContain(offer, SpoiltGhosts.Select(spoilt => spoilt.Field).Contains);
        Assert.Equal("no ghost",
            (string?)(await Post("/gm/get_circuit_ghost", "user_id=old0", $"circuit_id={SpoiltGhosts[0].Field}"))["error_msg"]);

        RaceAsNewcomer("Ana");
        var offered = backend.Heard["/gm/join_any_match"].Answer;
        Assert.All(SpoiltGhosts, spoilt => Assert.DoesNotContain($"\"{spoilt.Field}\"", offered));
        Assert.Equal(SpoiltGhosts.Length,
            backend.Notices.Count(notice => notice.StartsWith("The ghost of league circuit ", StringComparison.Ordinal)));
    }

    private void RaceAsNewcomer(string nickname)
    {
        using var runner = backend.NewPlayer();
        runner.Drive($"""
            run Common/main-menu.drive
            click EnterLeague
            wait button AcceptNicknameAndClose
            type {nickname}
            click AcceptNicknameAndClose
            click ChooseRivalCircuit Rival1
            click RaceCircuit
            run Common/start-race.drive
            autopilot on
            wait seconds 5
            """);
        // The runner is disposed when the method returns, so this still looks at its running race:
        // more than one piece has been built, and below, the server has accepted the match.
        Assert.True(TracksManager.Instance.getCircuitSize() > 1);
        Assert.Contains("\"success\":\"1\"", backend.Heard["/gm/create_match"].Answer);
    }

    /// <summary>Writes a circuit straight into the database, as an older server would have kept it.</summary>
    private void Keep(string user, string name, string circuit, string ghost)
    {
        // Goes past the checks made on upload. Pooling is off because a pooled connection would
        // keep the database file open after it is disposed.
        using var database = new SqliteConnection($"Data Source={Path.Combine(backend.DataFolder, "nebrix.db")};Pooling=false");
        database.Open();
        using var insert = database.CreateCommand();
        // The expiry is the largest 64-bit integer, so age cannot be the reason why a stored
        // circuit is not offered.
        insert.CommandText = """
            INSERT INTO circuits (user_id, name, xml, ghost, ghost_time, record, world_record, nickname, social_id,
                                  uploaded, expires)
            VALUES ($user, $name, $xml, $ghost, 20, 20, 20, 'Old', '', 0, 9223372036854775807)
            """;
        insert.Parameters.AddWithValue("$user", user);
        insert.Parameters.AddWithValue("$name", name);
        // Stored with # for <, the form in which Upload sends a circuit. The ghost keeps its own
        // signs, as it does in UploadGhost.
        insert.Parameters.AddWithValue("$xml", circuit.Replace('<', '#'));
        insert.Parameters.AddWithValue("$ghost", ghost);
        insert.ExecuteNonQuery();
    }

    /// <summary>
    /// The builder's own id is excluded, and the fields marked with "!" are sent but not signed.
    /// </summary>
    private async Task<List<string>> OfferedNames(string builder) =>
        (await Post("/gm/join_any_match", "num=10", $"!exclude_id_users='{builder}'", $"!exclude_id_circuits='{builder}'"))
        ["data"]!["circuits"]!.AsArray().Select(circuit => (string)circuit!["idCircuit"]!).ToList();

    /// <summary>A lap flown on <see cref="TestServer.Circuit"/>, with one field spoilt, or played far too fast.</summary>
    private static string Ghost(string field, string from, string to)
    {
        var sound = TestServer.Ghost(30);
        // The row for a lap played too fast has no text to swap; the whole lap is sped up by ten
        // instead.
        if (from == "") return ForgedRuns.Faster(sound, 10);
        // A lap can repeat the same text in many samples, so the first occurrence alone is cut out
        // and replaced, unlike in Circuit. A text that is not found fails the test under the
        // field's name.
        var at = sound.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, field);
        return string.Concat(sound.AsSpan(0, at), to, sound.AsSpan(at + from.Length));
    }

    private async Task<string?> UploadGhost(Builder builder, string name, string ghost) => (string?)(await Post(
        "/gm/create_league_ghost", [.. builder.Identity, $"circuit_id={name}", $"ghost_xml={ghost}"]))["error_msg"];

    private static string Circuit(string name, string from, string to) => Sound.Replace("NAME", name).Replace(from, to);

    private async Task<Builder> Register()
    {
        var user = (await Post("/api/register2", "device_id=spoiler", "device_type=pc"))["data"]!["user"]!;
        return new Builder((string)user["id"]!, (string)user["token"]!);
    }

    /// <summary>
    /// Returns the server's error message, or null when the answer has none, which the tests read
    /// as accepted.
    /// </summary>
    private async Task<string?> Upload(Builder builder, string name, string xml) => (string?)(await Post(
        "/gm/create_league_circuit", [.. builder.Identity, $"circuit_id={name}", $"circuit_xml={xml.Replace('<', '#')}",
        "record=40", "facebook_id=", "nickname=Spoiler"]))["error_msg"];

    /// <summary>Signed as the game signs, over the values of the fields but those whose name starts with "!".</summary>
    private async Task<JsonNode> Post(string path, params string[] fields)
    {
        // Split at the first "=" and no further, because the XML values hold more of them:
        // circuit_xml=#obj name="1" gives circuit_xml and #obj name="1".
        var pairs = fields.Select(field => field.Split('=', 2)).ToList();
        // The values are joined in field order with nothing between them, and the salt comes last.
        // For num=10 and one "!" field, the hashed text is 10 and the salt. Reordering a caller's
        // fields therefore changes the hash.
        var hashed = string.Concat(pairs.Where(pair => pair[0][0] != '!').Select(pair => pair[1])) + new BuildSettings().HashSalt;
        pairs.Add(["hash", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed)))]);
        using var form = new FormUrlEncodedContent(pairs.Select(pair => KeyValuePair.Create(pair[0].TrimStart('!'), pair[1])));
        // A refusal must arrive with a success status and an error_msg in its body; other status
        // codes throw here and fail the test.
        using var response = (await client.PostAsync(path, form)).EnsureSuccessStatusCode();
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    private sealed record Builder(string Id, string Token)
    {
        /// <summary>
        /// The id comes before the token, and since callers spread this array into their fields,
        /// that order goes into the hash.
        /// </summary>
        public string[] Identity => [$"user_id={Id}", $"token={Token}"];
    }
}
