using System.Text.Json.Nodes;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>The server takes a ghost or a progress document exactly when the game would read it.</summary>
public sealed class UploadedDocumentTests : IAsyncLifetime
{
    private static readonly string[] Oddities =
    [
        "", "NaN", "Infinity", "1e39", "-1", "0.5", "1.0", " 3 ", "3e1", "1,5", "0x1", "2147483648", "5", "6", "draco", "1e6",
        "TRUE", " false ", "yes", "99", "46",
    ];

    private TestServer server = null!;
    private string[] entry = [];

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        entry = await server.TakeTournamentTry();
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_run_is_stored_exactly_when_the_game_can_replay_it_and_race_its_time()
    {
        var look = new GhostLook("Draco", 1, 2);
        var take = GhostText.Read(TestServer.Run(60)).Take;
        var sound = GhostText.Write(look, take, 60f);
        var texts = Spoilt(sound).Select(text => (Text: text, IsVoid: false))
            .Concat(Spoilt(GhostText.Invalid(look, 130f)).Select(text => (Text: text, IsVoid: true)))
            .Concat(Packaged().Select(text => (Text: text, IsVoid: false)));

        // A flown run is long, so each spoilt copy is made, sent and let go in turn.
        var (mismatches, refusedByTheGame) = (new List<string>(), 0);
        foreach (var (text, isVoid) in texts)
        {
            var reply = await server.Post("/api/tournament/send2", [.. entry, $"xml={text}", $"invalid={(isVoid ? 1 : 0)}"]);
            var races = GameRaces(text, isVoid);
            if (((string?)reply["data"]?["stored"] == "1") != (races && IsFlownHere(text, isVoid))) mismatches.Add(text[..Math.Min(text.Length, 200)]);
            if (!races) refusedByTheGame++;
        }

        Assert.Empty(mismatches);
        Assert.True(refusedByTheGame > 0);
        Assert.True(GameRaces(sound, isVoid: false));
    }

    /// <summary>
    /// Only the seeded tournament's own runs were flown on its circuit; every other packaged ghost was flown elsewhere. The
    /// game voids a run only once it has gone a lap's wait without a trigger, or more.
    /// </summary>
    private static bool IsFlownHere(string text, bool isVoid) => isVoid
        ? GhostText.Read(text).Total >= CollisionTriggerControl.LapExpiresAfter
        : RunCheck.ProblemOf(text, File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, "backend", "tournament", "1",
            "circuit.xml")), laps: 2) is null;

    [Fact]
    public async Task A_progress_document_is_kept_exactly_when_the_game_can_load_it()
    {
        var (saved, cases) = ProgressAsTheGameLoadsIt();

        var mismatches = new List<string>();
        foreach (var (text, isLoaded) in cases)
        {
            var refusal = await server.Refusal("/api/set_progress2", [.. entry[..2], "data_version=1", $"xml={text}"]);
            if ((refusal is null) != isLoaded) mismatches.Add(text);
        }

        Assert.Empty(mismatches);
        Assert.Contains(cases, sent => !sent.IsLoaded);
        Assert.Contains((saved, true), cases);
    }

    /// <summary>A new player's document, which lists every ship, skin, level and slot, and its values spoilt in turn.</summary>
    private static (string Saved, List<(string Text, bool IsLoaded)> Cases) ProgressAsTheGameLoadsIt()
    {
        using var game = new TestGame();
        game.RunUntilScene(SceneName.Varnhold);
        var saved = Utilities.Decrypt(File.ReadAllText(Utilities.ProgressFilePath));
        var document = XDocument.Parse(saved);
        var firsts = document.Descendants().SelectMany(element => element.Attributes())
            .DistinctBy(attribute => (attribute.Parent!.Name, attribute.Name)).ToList();
        string[] layouts =
        [
            saved, saved.Replace("<xmlVersion ", "<xmlVersio "), saved.Replace("<nave id=\"10\"", "<nave id=\"9\""),
            saved.Replace("<skin id=\"45\"", "<skin id=\"5\""), saved.Replace("playerInfo>", "playerinfo>"),
            "\uFEFF" + saved, "<playerInfo/>", "<a><playerInfo/></a>", saved[..^3], "",
        ];
        var texts = layouts.Concat(firsts.SelectMany(attribute => Oddities.Append(null).Select(value =>
            Spoil(attribute, value))));
        return (saved, [.. texts.Select(text => (text, UserInfoManager.Instance.loadUserInfoData(text)))]);

        string Spoil(XAttribute attribute, string? value)
        {
            var original = attribute.Value;
            var element = attribute.Parent!;
            element.SetAttributeValue(attribute.Name, value);
            var text = document.ToString();
            element.SetAttributeValue(attribute.Name, original);
            return text;
        }
    }

    /// <summary>What the game's reader takes, with a time to race against and, unless it is void, enough to be seen.</summary>
    private static bool GameRaces(string text, bool isVoid)
    {
        try
        {
            var ghost = GhostText.Read(text);
            return ghost.Total is > 0 and < Utilities.NoTime && (isVoid || ghost.Take.Count >= 3);
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            return false;
        }
    }

    /// <summary>
    /// The text itself, each value of its head, its first samples and gate and its total spoilt in turn, and a few of its
    /// layouts.
    /// </summary>
    private static IEnumerable<string> Spoilt(string ghost)
    {
        const int FirstValues = 30;
        yield return ghost;
        var pieces = ghost.Split('"');
        var values = Enumerable.Range(0, FirstValues).Select(value => 2 * value + 1).Where(index => index < pieces.Length)
            .Append(pieces.Length - 2).Distinct();
        foreach (var index in values)
        {
            foreach (var value in Oddities.Append("Saturn").Append("VcnT2"))
                yield return string.Join('"', [.. pieces[..index], value, .. pieces[(index + 1)..]]);
        }
        if (ghost.IndexOf("\t<p ", StringComparison.Ordinal) is >= 0 and var pose)
            yield return ghost.Remove(pose, ghost.IndexOf("</p>", pose, StringComparison.Ordinal) + "</p>".Length - pose);
        yield return ghost.Replace(" rgb=\"2\"", "");
        yield return ghost.Replace("<gh ", "<gh xmlns=\"x\" ");
        yield return ghost.Replace("</gh>", "<gh mod=\"Mars\" sk=\"0\"/></gh>");
        yield return "\uFEFF" + ghost;
        yield return ghost.Replace("<tot", "<tot totT =\"30\"></tot><tot");
        yield return ghost[..ghost.IndexOf("<tot", StringComparison.Ordinal)] + "</gh>";
    }

    private static IEnumerable<string> Packaged() =>
        Directory.EnumerateFiles(GameContent.Library.DataFolder, "ghost*.xml", SearchOption.AllDirectories)
            .Select(File.ReadAllText);
}
