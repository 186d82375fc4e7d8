/*
 * Compares two judgements of the same circuits: the verdict of CircuitCheck, and what happens when
 * CircuitStage shows the circuit in a running game. Showing gives no verdict back, so Race listens
 * to the world's log meanwhile and cuts the problem out of the refusal line. All circuits go one
 * after another through the single TestGame that the constructor clears and Dispose ends.
 */
namespace Nebrix.Tests;

/// <summary>The QR import lays a circuit out on paper; a race lays it on the board. Both must refuse the same piece.</summary>
public sealed class LayoutTests : IDisposable
{
    private static readonly string[] Oval = ["t_c_r180_m_b", "t_r_l3_u1_a", "t_r_l3_d1_a", "t_c_r90_m_a", "t_c_r90_m_a"];

    private readonly TestGame game = new();

    public LayoutTests() => CircuitStage.Clear(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Paper_and_board_refuse_the_same_piece_of_any_circuit()
    {
        var chance = new Chance(11);
        var tracks = TracksManager.Instance;
        // SALIDA_NAME is left out, so the random circuits below never contain that piece.
        var names = Enumerable.Range(0, tracks.getNumTotalTracks()).Select(index => tracks.getTrackNum(index)!)
            .Where(name => name != TracksManager.SALIDA_NAME).ToList();
        // The checks at the end need this list to hold at least one circuit that can be built, one
        // refused at piece 1 and one refused at piece 100. Keep all three kinds when changing
        // entries.
        List<CircuitSlot> circuits =
        [
            Slot(new Vector3(4, 0, 4), 0, Oval),
            Slot(new Vector3(38, 0, 4), 0, Oval),
            Slot(new Vector3(35, 0, 35), 90, Oval),
            Slot(new Vector3(1, -3, 38), 270, Oval),
            Slot(new Vector3(20, 3, 1), 180, Oval),
            Slot(new Vector3(20, 0, 20), 0, [.. Enumerable.Repeat("t_c_l90_s_a", TracksManager.maxNumTracks)]),
            .. Enumerable.Range(0, 16).Select(_ => Slot(
                new Vector3(chance.Range(0, 40), chance.Range(-3, 4), chance.Range(0, 40)), 90 * chance.Range(0, 4),
                [.. Enumerable.Range(0, chance.Range(1, 14)).Select(_ => chance.Pick(names))])),
        ];

        // ToList runs each circuit once, here. Left lazy, the query would show them all again for
        // each assertion.
        var verdicts = circuits.Select(circuit => (Paper: CircuitCheck.ProblemOfLayout(circuit), Board: Race(circuit))).ToList();

        // Null on both sides means both accept the circuit. Otherwise the whole text must match,
        // wording as well as piece number.
        Assert.All(verdicts, verdict => Assert.Equal(verdict.Board, verdict.Paper));
        Assert.Contains(verdicts, verdict => verdict.Paper is null);
        // The comma ends the number, so "piece 1," does not also match "piece 10," or "piece
        // 100,".
        Assert.Contains(verdicts, verdict => verdict.Paper?.StartsWith("piece 1,") == true);
        Assert.Contains(verdicts, verdict => verdict.Paper?.StartsWith("piece 100,") == true);
    }

    /// <summary>What stopped the race from building the circuit, as it logs it.</summary>
    private string? Race(CircuitSlot circuit)
    {
        const string Refusal = "The circuit cannot be built: ";
        string? problem = null;
        void Hear(string line)
        {
            // The range drops the prefix and the last character: "The circuit cannot be built:
            // piece 1, x." leaves "piece 1, x".
            if (line.StartsWith(Refusal, StringComparison.Ordinal)) problem = line[Refusal.Length..^1];
        }

        // The handler is removed as soon as Show returns, so a refusal counts only if it is logged
        // during that call.
        game.World.Log.Written += Hear;
        CircuitStage.Show(game, circuit);
        game.World.Log.Written -= Hear;
        return problem;
    }

    private static CircuitSlot Slot(Vector3 start, int angle, string[] pieces) => new()
    {
        name = "1",
        firstTime = false,
        environmentAssetID = -1,
        posMeta = start,
        angle_salida = angle,
        tracksData = [.. pieces.Select(name => new TrackData(name))],
    };
}
