/*
 * Holds the server's verdict on a circuit against the game's, for packaged, random, shifted,
 * turned and handwritten circuits. ServerTakes uploads the XML as a league circuit, while
 * ReadsAndChecks and GameBuilds put the same circuit through the game's reader, checks and track
 * building. A first test compares the server's generated tables with what the game's tables give
 * now. Each test has its own game, server and registered builder, set up in InitializeAsync before
 * the test runs.
 */
using Nebrix.Tools;

namespace Nebrix.Tests;

/// <summary>The server keeps its own copy of the game's tables, and must judge each circuit as every runner's game will.</summary>
public sealed class CircuitCheckTests : IAsyncLifetime
{
    private readonly TestGame game = TestGame.AtMenu();
    private TestServer server = null!;
    private string[] builder = [];

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        builder = (await server.Register()).Identity;
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        game.Dispose();
    }

    [Fact]
    public void The_servers_catalogue_is_written_from_the_games_own_tables()
    {
        // Write gives the texts as the game's present tables make them, and Kept reads the copies
        // in the repository. The whole texts must match, so even a changed line ending counts as
        // stale.
        var (tables, surfaces) = ServerCatalogue.Write(game.World);
        string Kept(string path) => File.ReadAllText(Path.Combine(RepositoryRoot(), path));
        Assert.True(Kept(ServerCatalogue.SourcePath) == tables, "The server's catalogue is stale: run \"scripts/tool catalogue\".");
        Assert.True(Kept(ServerCatalogue.SurfacesPath) == surfaces, "The server's surfaces are stale: run \"scripts/tool catalogue\".");
    }

    [Fact]
    public async Task The_server_takes_exactly_the_circuits_that_a_runners_game_builds()
    {
        // The seed is fixed, so a failure comes back with the same circuits on the next run.
        var ground = new ProvingGround(game);
        var drawn = RandomCircuits.Draw(ground, 24, seed: 5).Select(level => Slot(level.tracksData, level.posMeta, level.angle_salida))
            .ToList();
        // Shifts push circuits towards or over the board's edges to get refusals as well. Only the
        // start must stay within 0 to 39: from x 30, a shift of 14 gives 44 and is dropped, while
        // one of -14 gives 16 and is kept.
        var shifts = new Vector3[] { new(-14, 0, 0), new(14, 0, 6), new(0, 0, -13), new(19, 0, 25) };
        var moved = drawn.SelectMany(circuit =>
                shifts.Select(shift => Slot(circuit.tracksData, circuit.posMeta + shift, circuit.angle_salida)))
            .Where(circuit => circuit.posMeta is { X: >= 0 and < 40, Z: >= 0 and < 40 });
        // An eighth of a turn more, so that a heading of 90 becomes 135.
        var turned = drawn.Take(6).Select(circuit => Slot(circuit.tracksData, circuit.posMeta, circuit.angle_salida + 45));
        var packaged = LevelContent.Campaign.Select(level => level.Circuit.CircuitXml)
            .Concat(Directory.GetFiles(Path.Combine(GameContent.Library.DataFolder, "backend"), "circuit.xml",
                SearchOption.AllDirectories).Select(File.ReadAllText));

        var verdicts = new List<(bool Game, bool Server)>();
        foreach (var (index, xml) in packaged.Concat(drawn.Concat(moved).Concat(turned).Select(CircuitXml.Write)).Index())
        {
            // Read and written again under a name of its own, so that both sides judge the same
            // content and the server's circuit_id agrees with the name inside the XML.
            var named = CircuitXml.ReadSlot(xml);
            named.circuit_name = $"C{index}";
            var text = CircuitXml.Write(named);
            verdicts.Add((GameBuilds(ground, named), await ServerTakes(text, named.circuit_name)));
        }

        // Compared in order, so the position of the first difference is the number in that
        // circuit's name. The two checks after it keep the agreement from being empty: at least
        // one circuit must fail and more than 40 must pass.
        Assert.Equal(verdicts.Select(verdict => verdict.Game), verdicts.Select(verdict => verdict.Server));
        Assert.Contains(verdicts, verdict => !verdict.Game);
        Assert.True(verdicts.Count(verdict => verdict.Game) > 40);
    }

    /// <summary>
    /// Most rows differ from another in one detail. A height of 5 is refused with v="2" but does no
    /// harm without it, and environment 4 is taken with asset="-1" but refused with no asset.
    /// Spaces around a number and an empty trap are accepted; a state of 200 or a missing name is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("""<obj name="1" v="2"><data cname="C" date="d" environmentID="0" numPlayed="0"/><track name="t_r_l4_meta" material="0"/></obj>""", true)]
    [InlineData("""<obj name="1"><data cname="C" date="d" environmentID="0" numPlayed="0"/><position x="20" y="5" z="10"/><track name="t_r_l4_meta" material="0"/></obj>""", true)]
    [InlineData("""<obj name="1" v="2"><data cname="C" date="d" environmentID="0" numPlayed="0"/><position x="20" y="5" z="10"/><track name="t_r_l4_meta" material="0"/></obj>""", false)]
    [InlineData("""<obj name="1" v="2"><data cname="C" date="d" environmentID="4" asset="-1" numPlayed="0"/><track name="t_r_l4_meta" material="0"/></obj>""", true)]
    [InlineData("""<obj name="1" v="2"><data cname="C" date="d" environmentID="4" numPlayed="0"/><track name="t_r_l4_meta" material="0"/></obj>""", false)]
    [InlineData("""<obj name="1" v="2"><data cname="C" date="d" environmentID="0" numPlayed="0"/><track name="t_r_l4_meta" material=" 5 " trap="" fence="0"/></obj>""", true)]
    [InlineData("""<obj name="1" v="2"><data cname="C" date="d" environmentID="0" numPlayed="0" state="200"/><track name="t_r_l4_meta" material="0"/></obj>""", false)]
    [InlineData("""<obj v="2"><data cname="C" date="d" environmentID="0" numPlayed="0"/><track name="t_r_l4_meta" material="0"/></obj>""", false)]
    public async Task Fields_read_as_the_game_reads_them(string xml, bool isTaken)
    {
        Assert.Equal(isTaken, await ServerTakes(xml, "C"));
        Assert.Equal(isTaken, ReadsAndChecks(xml));
    }

    /// <summary>
    /// A straight and the finish after the start, laid towards the board's last column or row so that they end on it or one
    /// tile past; a start on the last column, and one past it that heads back onto the board.
    /// </summary>
    [Theory]
    [InlineData(90, 28, 10, true)]
    [InlineData(90, 29, 10, false)]
    [InlineData(0, 10, 28, true)]
    [InlineData(0, 10, 29, false)]
    [InlineData(0, 39, 10, true)]
    [InlineData(270, 40, 10, false)]
    public async Task A_circuit_may_reach_the_boards_last_column_and_row_but_not_past_them(int angle, int x, int z, bool isTaken)
    {
        // Angle 90 runs along x and angle 0 along z. The pieces reach 11 tiles beyond the start,
        // so 28 ends on 39, the last tile, and 29 ends on 40, one past it.
        var xml = $"""<obj name="1" v="2"><data cname="C" date="d" environmentID="0" numPlayed="0"/><position x="{x}" y="0" z="{z}"/><anglesalida angle="{angle}"/><track name="t_r_l2_a" material="0"/><track name="t_r_l4_meta" material="0"/></obj>""";

        Assert.Equal(isTaken, await ServerTakes(xml, "C"));
        // Building comes last, since ReadSlot would throw here on a document that ReadsAndChecks
        // has turned down.
        Assert.Equal(isTaken, ReadsAndChecks(xml) && GameBuilds(new ProvingGround(game), CircuitXml.ReadSlot(xml)));
    }

    /// <summary>
    /// The game's verdict without laying a piece: the XML must read, pass CircuitCheck, and start
    /// on the 40 by 40 board at a height from -3 to 3.
    /// </summary>
    private bool ReadsAndChecks(string xml)
    {
        game.World.Enter();
        try
        {
            var slot = CircuitXml.ReadSlot(xml);
            return CircuitCheck.ProblemOf(slot) is null && slot.posMeta is { X: >= 0 and < 40, Y: >= -3 and <= 3, Z: >= 0 and < 40 };
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            // Only what SafeXml counts as a bad document is a refusal; any other exception fails
            // the test.
            return false;
        }
    }

    /// <summary>As a league circuit is built for a race: read, checked, then laid piece by piece on a restricted board.</summary>
    private bool GameBuilds(ProvingGround ground, CircuitSlot slot)
    {
        game.World.Enter();
        if (CircuitCheck.ProblemOf(slot) is not null) return false;

        // The level is given no pieces here. They are added one at a time once restrictions are
        // on, because each call's answer is the verdict on that piece.
        ground.Build(new Level { uniqueId = slot.circuit_name, posMeta = slot.posMeta, angle_salida = slot.angle_salida });
        SceneManager.Instance.withRestrictions = true;
        // Stops at the first piece that does not fit, which leaves the later ones unlaid.
        return slot.tracksData.All(piece => TracksManager.Instance.addTrackToCircuit(piece.trackName, loading: true, piece.trap));
    }

    private async Task<bool> ServerTakes(string xml, string name)
    {
        // The upload carries the XML with each < written as #, so <obj becomes #obj.
        var refusal = await server.Refusal("/gm/create_league_circuit", [.. builder, $"circuit_id={name}",
            $"circuit_xml={xml.Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        // Only "bad circuit" counts as a verdict against the circuit. Any other refusal, such as
        // one of the identity, fails the test with its message instead of passing for a judgement.
        Assert.True(refusal is null or "bad circuit", refusal);
        // Sent whatever the verdict, so that the same builder can offer the next circuit with none
        // of its own in the way.
        await server.Data("/gm/delete_my_circuit", builder);
        return refusal is null;
    }

    /// <summary>
    /// Every slot starts with the circuit name C; the comparison test renames each one before it is
    /// judged.
    /// </summary>
    private static CircuitSlot Slot(List<TrackData> pieces, Vector3 start, int angle) => new()
    {
        name = "1", circuit_name = "C", date = "1/01/2026", tracksData = pieces, posMeta = start, angle_salida = angle,
        bestTimes = CircuitSlot.BlankTimes(), firstTime = false,
    };

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder to the first one that holds the solution file. The
        // parent of a drive's root is null, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Nebrix.slnx"))) return folder.FullName;
        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
