using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>
/// Races flown by keys off the racing line, as honest players fly them, and recorded by the game's own recorder: the server
/// refuses none of them. "scripts/tool flights tests/Backend/Flights" flies them again.
/// </summary>
public sealed class HonestFlightTests
{
    private static readonly Lazy<List<PackagedRun>> Kept =
        new(() => [.. FlightFiles.ReadAll(Path.Combine(Repository.Root, "tests", "Backend", "Flights"))]);

    public static TheoryData<string> Names => [.. Kept.Value.Select(flight => flight.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_honest_flight_passes_the_run_check(string name)
    {
        var flight = Kept.Value.Single(flight => flight.Name == name);
        Assert.Null(RunCheck.ProblemOf(flight.Ghost, flight.Circuit, flight.Laps));
    }

    [Fact]
    public void Every_flight_of_the_tool_is_kept_and_every_ship_falls_off_both_ways()
    {
        var names = HonestFlights.All().Select(flight => flight.Name).ToList();
        Assert.Equal(names.Order(StringComparer.Ordinal), Kept.Value.Select(flight => flight.Name));
        var falls = Enum.GetValues<Naves>().SelectMany(ship => new[] { $"fall-key-{ship}", $"fall-game-{ship}" });
        Assert.Empty(falls.Except(names));
    }

    /// <summary>
    /// A flight kept is the one that the game flies today, byte for byte: a fall put back by the player's key, and a league
    /// lap along the edge of the wide gate.
    /// </summary>
    [Theory]
    [InlineData("fall-key-Mars")]
    [InlineData("wide-gate-left-LynX")]
    public void A_kept_flight_is_flown_again_the_same(string name)
    {
        using var game = TestGame.AtMenu();
        var flown = new KeyFlights(game).Fly(HonestFlights.All().Single(flight => flight.Name == name));
        var kept = Kept.Value.Single(flight => flight.Name == name);
        Assert.Equal((kept.Circuit, kept.Laps), (flown.Circuit, flown.Laps));
        Assert.Equal(kept.Ghost, flown.Ghost);
    }
}
