/*
 * Sends each listed request many times to one running server, with a single field spoilt and the
 * others sound, and checks that no reply is a server error or a hash error. Every field gets the
 * values in Oddities, and a field whose sound value is a document also gets the broken copies that
 * Damaged makes. Refusals are welcome; replies are gathered first and judged together at the end.
 */
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Nebrix.Tests;

/// <summary>Spoils sound requests one field at a time and signs them afresh, so that they reach the handlers.</summary>
public sealed class MutatedRequestTests(ITestOutputHelper output)
{
    /// <summary>
    /// Numbers sit on and just past the limits of types: 2147483648 is one more than an int holds,
    /// twenty nines overflow 64 bits, 1e39 is too large for a float but not for a double, and 600
    /// nines are too large even for a double.
    /// </summary>
    private static readonly string[] Oddities =
    [
        "", " ", "0", "-1", "1", "2", "2147483647", "2147483648", "-2147483648", "99999999999999999999", "0.5", "1e-320", "1e39",
        "NaN", "Infinity", "null", "\u0001", "日本語🚀", "'", "'1',,", "' OR 1=1 --", "%", "../../x", "{0}",
        "<a/>", "<gh/>", "<obj/>", """<!DOCTYPE a [<!ENTITY b "c">]><a>&b;</a>""", new('9', 600),
    ];

    /// <summary>Each row is a path and its fields, in the order of the hash.</summary>
    private static readonly string[] Requests =
    [
        "/api/register2 device_id device_type",
        "/api/register2 user_id google_id token device_type",
        "/api/update_info2 user_id token username",
        "/api/set_progress2 user_id token data_version xml",
        "/api/get_progress2 user_id token",
        "/api/watched_video user_id token add",
        "/api/game_time user_id token add",
        "/api/get_global code",
        "/api/validate_promocode user_id token code",
        "/api/tournament/try2 user_id token tournament_id ghosts_number extra_ghost_position",
        "/api/tournament/send2 user_id token tournament_id xml invalid",
        "/api/tournament/buy_extra2 user_id token tournament_id number_tries ghost",
        "/api/tournament/ranking_player2 user_id token tournament_id positions",
        "/api/tournament/check_prize2 user_id token tournament_id",
        "/api/tournament/info2 user_id token",
        "/api/circuit/get2 user_id token circuit_id",
        "/api/ghost/get2 user_id token ghost_id real",
        "/gm/update_user_profile user_id token facebookid pictureurl facebookname facebookfirstname nickname",
        "/gm/get_user_profile user_id",
        "/gm/create_league_circuit user_id token circuit_id circuit_xml record facebook_id nickname",
        "/gm/create_league_ghost user_id token circuit_id ghost_xml",
        "/gm/update_league_circuit_nickname user_id token circuit_id nickname",
        "/gm/get_league_circuit user_id circuit_id",
        "/gm/get_circuit_ghost user_id circuit_id",
        "/gm/join_any_match num !exclude_id_users !exclude_id_circuits",
        "/gm/download_league_circuit me_id token user_id circuit_id",
        "/gm/win_match me_id token user_id score record circuit_id ghost_xml",
        "/gm/lose_match me_id token user_id record circuit_id",
        "/gm/get_league_rivals me_id pag",
        "/gm/get_league_runner_position user_id score",
        "/gm/get_top_league_runners_score num",
        "/gm/claim_player_prize user_id token builder",
    ];

    [Fact]
    public async Task No_field_makes_the_server_fail()
    {
        await using var server = await TestServer.Start();
        var (id, _, identity) = await server.Register();
        var me = await server.Register();
        // Sound values by field name. A name missing here is sent as "1", so a new field needs an
        // entry only where "1" would be turned away before the handler does its work.
        var sound = new Dictionary<string, string>
        {
            ["user_id"] = id,
            ["me_id"] = me.Id,
            ["token"] = identity[1].Split('=', 2)[1],
            ["tournament_id"] = $"{(await server.Data("/api/tournament/info2", identity))["current_tournament"]!["id"]}",
            ["circuit_xml"] = TestServer.Circuit("1").Replace('<', '#'),
            ["ghost_xml"] = TestServer.Ghost(40),
            ["xml"] = TestServer.Run(60),
            ["invalid"] = "0",
            ["!exclude_id_users"] = "'0'",
            ["!exclude_id_circuits"] = "'0'",
        };

        // Kept whole so that a failing run names every offending request, not just the first.
        var replies = new List<(string Request, JsonNode Reply)>();
        foreach (var row in Requests)
        {
            var (path, names) = (row.Split(' ')[0], row.Split(' ')[1..]);
            foreach (var spoilt in names)
            {
                // Damaged gives nothing for a plain value, so such a field gets the oddities
                // alone.
                foreach (var value in Oddities.Concat(Damaged(Sound(spoilt, names))))
                {
                    // Fields keep the order of their row, since the hash depends on it; only the
                    // spoilt one differs.
                    var fields = names.Select(name => $"{name}={(name == spoilt ? value : Sound(name, names))}");
                    replies.Add(($"{path} {spoilt}={Shortened(value)}", await server.Post(path, [.. fields])));
                }
            }
        }

        output.WriteLine($"{replies.Count} requests, {replies.Count(sent => sent.Reply["data"] is not null)} accepted");
        // A hash error counts as a failure because the request was then turned away before its
        // handler, and proved nothing about it. This is how a row with its fields in the wrong
        // order shows itself.
        Assert.Empty(replies
            .Where(sent => (string?)sent.Reply["error_msg"] is "server error" or "hash error").Select(sent => sent.Request));

        // A request that acts as "me" carries my token.
        string Sound(string name, string[] names) =>
            name == "token" && names[0] == "me_id" ? me.Identity[1].Split('=', 2)[1] : sound.GetValueOrDefault(name, "1");
    }

    /// <summary>
    /// The 600 nines, for one, are listed as their first 80 characters and their length.
    /// </summary>
    private static string Shortened(string value) => value.Length <= 80 ? value : $"{value[..80]}... ({value.Length} characters)";

    /// <summary>
    /// A document cut short at several places, and with its attribute values spoilt. A real ghost has thousands of them, so a
    /// long document is cut and spoilt at a few hundred places spread over it.
    /// </summary>
    private static IEnumerable<string> Damaged(string document)
    {
        // A double quote marks a value as a document with attributes.
        if (!document.Contains('"')) yield break;

        // Cuts lie at least 13 characters apart: 3000 characters give 231 cuts, and 90000 give
        // 300, one every 300. The whole document is never among them.
        for (var length = 1; length < document.Length; length += Math.Max(13, document.Length / 300))
            yield return document[..length];
        // Splitting at the quotes leaves attribute values at the odd places: a t="1" x="2" has 1
        // at index 1 and 2 at index 3.
        var pieces = document.Split('"');
        // The step is always even, so the index stays odd and lands on values only. With 1001
        // pieces it is 4, which spoils every other value.
        for (var index = 1; index < pieces.Length; index += 2 * Math.Max(1, pieces.Length / 400))
        {
            // Joining with quotes restores the rest of the document exactly, so one attribute
            // alone is wrong in each copy.
            foreach (var value in (string[])["", "NaN", "-1", "1e39"])
                yield return string.Join('"', [.. pieces[..index], value, .. pieces[(index + 1)..]]);
        }
    }
}
