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

    /// <summary>
    /// Every ship falls off and is put back both ways, steered in the air or not, brakes into reverse and turns at full lock.
    /// </summary>
    [Fact]
    public void Every_flight_of_the_tool_is_kept_and_every_ship_falls_off_and_reverses()
    {
        var names = HonestFlights.All().Select(flight => flight.Name).ToList();
        Assert.Equal(names.Order(StringComparer.Ordinal), Kept.Value.Select(flight => flight.Name));
        string[] kinds = ["fall-key", "fall-game", "fall-steered-key", "fall-steered-game", "reverse-straight", "reverse-turning",
            "reverse-fence", "lock"];
        Assert.Empty(Enum.GetValues<Naves>().SelectMany(ship => kinds.Select(kind => $"{kind}-{ship}")).Except(names));
    }

    /// <summary>
    /// A flight kept is the one that the game flies today, byte for byte: a fall put back by the player's key, a league
    /// lap along the edge of the wide gate, the brake held through a standstill off a fence, and a league lap that begins
    /// at the speed that the turbo strips before an open circuit's finish gave.
    /// </summary>
    [Theory]
    [InlineData("fall-key-Mars")]
    [InlineData("wide-gate-left-LynX")]
    [InlineData("reverse-fence-VcnT2")]
    [InlineData("league-lap2-turbo-finish-Draco")]
    public void A_kept_flight_is_flown_again_the_same(string name)
    {
        using var game = TestGame.AtMenu();
        var flown = new KeyFlights(game).Fly(HonestFlights.All().Single(flight => flight.Name == name));
        var kept = Kept.Value.Single(flight => flight.Name == name);
        Assert.Equal((kept.Circuit, kept.Laps), (flown.Circuit, flown.Laps));
        Assert.Equal(kept.Ghost, flown.Ghost);
    }
}
