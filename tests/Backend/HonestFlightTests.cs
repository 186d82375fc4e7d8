using System.Text.RegularExpressions;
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

    /// <summary>
    /// Honest flights that the check still refuses, and why, each until the check learns what the game did there; none
    /// today. A flight that comes to pass fails here, so that it leaves the list.
    /// </summary>
    private static readonly Dictionary<string, string> RefusedToday = [];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_honest_flight_passes_the_run_check(string name)
    {
        var flight = Kept.Value.Single(flight => flight.Name == name);
        var problem = RunCheck.ProblemOf(flight.Ghost, flight.Circuit, flight.Laps);
        if (RefusedToday.TryGetValue(name, out var refusal)) Assert.Contains(refusal, problem ?? "taken");
        else Assert.Null(problem);
    }

    /// <summary>
    /// Every ship falls off and is put back both ways, steered in the air or not, brakes into reverse and turns at full lock,
    /// and flies every kind of flight in the air, and every one of those flights is kept.
    /// </summary>
    [Fact]
    public void Every_flight_of_the_tool_is_kept_and_every_ship_flies_each_kind()
    {
        var names = HonestFlights.All().Select(flight => flight.Name).ToList();
        Assert.Equal(names.Order(StringComparer.Ordinal), Kept.Value.Select(flight => flight.Name).Order(StringComparer.Ordinal));
        string[] kinds = ["fall-key", "fall-game", "fall-steered-key", "fall-steered-game", "reverse-straight", "reverse-turning",
            "reverse-fence", "lock", "air-roll", "air-crests-roll", "air-full-lock-right", "air-full-lock-left",
            "air-spins-tournament1", "air-spins-tournament2", "air-spins-tournament3", "air-fall-banked", "air-fall-loop",
            "air-corner-cut", "air-jump-off", "air-cut-tournament1", "air-cut-tournament3", "air-wiggle", "air-wiggle-pitch",
            "air-wiggle-void", "air-lock-late", "air-lock-void", "air-hops", "air-hops-lock", "air-fall-banked-wiggle",
            "air-fall-loop-wiggle", "air-respawn-steer", "air-respawn-steer-banked"];
        Assert.Empty(Enum.GetValues<Naves>().SelectMany(ship => kinds.Select(kind => $"{kind}-{ship}")).Except(names));

        // The nose pitched one way or another, and each tournament's edge held on either side.
        string[] eitherWay = [@"air-pitch-\w+", @"air-edge-(left|right)-tournament2", @"air-edge-(left|right)-tournament3"];
        var unflown = Enum.GetValues<Naves>().SelectMany(ship => eitherWay.Select(kind => $"^{kind}-{ship}$"))
            .Where(pattern => !names.Any(name => Regex.IsMatch(name, pattern)));
        Assert.Empty(unflown);
    }

    /// <summary>
    /// A flight kept is the one that the game flies today, byte for byte: a fall put back by the player's key, a league
    /// lap along the edge of the wide gate, the brake held through a standstill off a fence, a league lap that begins
    /// at the speed that the turbo strips before an open circuit's finish gave, a race along a computer pilot's path
    /// that makes for every turbo strip and spins off the jump, and a fall off a banked bend steered left and right in turn.
    /// </summary>
    [Theory]
    [InlineData("fall-key-Mars")]
    [InlineData("wide-gate-left-LynX")]
    [InlineData("reverse-fence-VcnT2")]
    [InlineData("league-lap2-turbo-finish-Draco")]
    [InlineData("fast-tournament3-Harpoon")]
    [InlineData("air-fall-banked-wiggle-VcnT2")]
    public void A_kept_flight_is_flown_again_the_same(string name)
    {
        using var game = TestGame.AtMenu();
        var flown = new KeyFlights(game).Fly(HonestFlights.All().Single(flight => flight.Name == name));
        var kept = Kept.Value.Single(flight => flight.Name == name);
        Assert.Equal((kept.Circuit, kept.Laps), (flown.Circuit, flown.Laps));
        Assert.Equal(kept.Ghost, flown.Ghost);
    }
}
