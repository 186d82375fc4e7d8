using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Nebrix.Tests;

/// <summary>Opens the league again and again, each time with one value of a real reply spoilt.</summary>
public sealed class MutatedReplyTests(ITestOutputHelper output)
{
    private static readonly string[] Oddities = ["null", "\"\"", "-1", "2147483647", "\"NaN\"", "[]", "{}"];

    [Theory]
    [InlineData("/gm/join_any_match")]
    [InlineData("/gm/search_runner_score")]
    [InlineData("/gm/get_league_runner_position")]
    [InlineData("/gm/get_player_league_prize")]
    public void A_spoilt_reply_leaves_no_spinner_and_costs_nothing(string path)
    {
        using var backend = new SharedBackend();
        using var game = backend.NewPlayer();
        game.Drive("run Common/enter-league.drive");
        OpenLeague(game);
        var player = UserInfoManager.Instance.playerInfo;
        var purse = (player.dravins, player.tokens);
        var replies = Spoilt(JsonNode.Parse(backend.Heard[path].Answer)!).ToList();

        foreach (var reply in replies)
        {
            backend.Scripted[path] = reply;
            OpenLeague(game);

            Assert.False(OnlineSlotManager.Instance.OnlineMessages.isSomebodyActive(), reply);
            Assert.Equal(purse, (player.dravins, player.tokens));
        }
        output.WriteLine($"{replies.Count} replies");
    }

    /// <summary>Stays long enough for a connection error to come and go.</summary>
    private static void OpenLeague(TestGame game)
    {
        SceneManager.Instance.changeScene("OnlineLeague");
        game.RunSeconds(8);
    }

    /// <summary>The whole reply with each value under the node replaced in turn; of a list, only the first item's.</summary>
    private static IEnumerable<string> Spoilt(JsonNode? node)
    {
        if (node is JsonArray { Count: > 0 } list) node = list[0];
        if (node is not JsonObject record) yield break;

        foreach (var (key, value) in record.ToList())
        {
            foreach (var oddity in Oddities)
            {
                record[key] = JsonNode.Parse(oddity);
                yield return record.Root.ToJsonString();
            }
            record[key] = value;
            foreach (var reply in Spoilt(value)) yield return reply;
        }
    }
}
