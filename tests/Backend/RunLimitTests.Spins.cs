using System.Numerics;
using Nebrix.Backend;
using Course = Nebrix.Backend.Course;
using Flight = Nebrix.Backend.Flight;
using PiecePart = Nebrix.Backend.PiecePart;

namespace Nebrix.Tests;

/// <summary>
/// Where a spin is scored: jumps of a Harpoon over a flat road beside a wall, rolled at an even rate from one roll to
/// another. The game scores the roll, and counts it again, wherever its look along the ship's down meets the road or the
/// wall, and nowhere else.
/// </summary>
public sealed partial class RunLimitTests
{
    /// <summary>The wall stands this far to the right of the flight beside it, facing it.</summary>
    private const float Wall = 3f;

    /// <summary>A ship this high rides on the road; one this high flies clear of it.</summary>
    private const float Riding = 4f, Flying = 20f;

    private static readonly Dictionary<string, (float Side, float From, float Seconds, float To, bool Spins)> Rolls = new()
    {
        ["a roll all the way round, landed on the road"] = (-Wall - 20f, 0f, 2f, 360f, true),
        // Upside down 4 units over the road, the ship's down looks at the sky: taken as a spin while the check scored one
        // wherever the ship was near the road.
        ["a roll landed upside down over the road"] = (-Wall - 20f, 0f, 2f, 540f, false),
        // 150 degrees up to the wall, which the look along the down meets, and 270 on from it round to the road: taken as
        // one roll of 420 while only the road started the count again.
        ["a roll past the wall that the ship's down meets"] = (0f, -60f, 1f, 90f, false),
        // Round in 1.5 s, where a roll held from the take-off turns a Harpoon 307 degrees with its margin: short of a spin
        // by less than the model's lean each way, taken as one while that lean was counted both in the roll and in its bound.
        ["a roll round in a jump too short for one"] = (-Wall - 20f, 0f, 1.5f, 360f, false),
    };

    public static TheoryData<string> Landings => [.. Rolls.Keys];

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_spin_is_scored_only_where_the_look_along_the_ship_s_down_meets_something(string landing)
    {
        var (side, from, seconds, to, spins) = Rolls[landing];
        var samples = Rolled(side, (0f, from), (seconds, to));
        // Past the wall, on round to the road.
        if (side == 0f) samples = [.. samples, .. Rolled(side, (seconds, to), (seconds + 2f, 360f)).Skip(1)];
        Assert.Equal(spins, SpinsAtLanding(samples));
    }

    /// <summary>
    /// From the wall at 90 degrees round to it again 0.9 s later: 360 degrees, which the look along the down meets at both
    /// ends; taken as a spin while the roll's build-up since the take-off bounded what was counted from the wall, though
    /// what is left of it rolls a Harpoon no more than 200 degrees in that time. Flown in 1.8 s, it spins.
    /// </summary>
    [Fact]
    public void A_roll_counted_again_from_a_wall_is_bounded_by_the_build_up_left_from_the_take_off()
    {
        var samples = Rolled(0f, (0f, -60f), (1f, 90f));
        samples = [.. samples, .. Rolled(0f, (1f, 90f), (1.9f, 450f)).Skip(1)];
        Assert.False(SpinsAtLanding(samples, landed: false));
        var slower = Rolled(0f, (0f, -60f), (1f, 90f));
        Assert.True(SpinsAtLanding([.. slower, .. Rolled(0f, (1f, 90f), (2.8f, 450f)).Skip(1)], landed: false));
    }

    /// <summary>
    /// Samples every twentieth of a second flying up the circuit, a side of the wall, rolled at an even rate between two
    /// times; the last one down on the road, unless told.
    /// </summary>
    private static List<(float Time, Vector3 Point, float Roll)> Rolled(float side, (float Time, float Roll) from,
        (float Time, float Roll) to)
    {
        var count = (int)MathF.Round((to.Time - from.Time) / 0.05f);
        return [.. Enumerable.Range(0, count + 1).Select(index =>
        {
            var share = index / (float)count;
            var time = from.Time + (to.Time - from.Time) * share;
            return (time, new Vector3(side, Flying, 100f * time), from.Roll + (to.Roll - from.Roll) * share);
        })];
    }

    /// <summary>Whether a spin's boost runs once the ship is down, having flown the samples, the last of them on the road.</summary>
    private static bool SpinsAtLanding(List<(float Time, Vector3 Point, float Roll)> samples, bool landed = true)
    {
        if (landed) samples[^1] = samples[^1] with { Point = samples[^1].Point with { Y = Riding } };
        var take = new Take([.. samples.Select(sample => sample.Time)], [.. samples.Select(sample => sample.Point)],
            [.. samples.Select(sample => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sample.Roll * MathF.PI / 180f))], []);
        var flight = new Flight(take, WallSide, Catalogue.Game.Ships["Harpoon"], Catalogue.Game.Flight);
        var spins = new Spins();
        for (var sample = 1; sample < samples.Count; sample++)
        {
            flight.Reach(sample);
            spins.Follow(flight, sample);
        }
        return flight.IsSpinning;
    }

    /// <summary>A flat road, and a wall along it that faces the flights beside it.</summary>
    private static readonly Course WallSide = new([], [], IsClosed: false)
    {
        Surfaces = new RoadSurfaces(
        [
            Laid(PiecePart.Road, new(-50f, 0f, -50f), new(-50f, 0f, 400f), new(50f, 0f, 400f), new(50f, 0f, -50f)),
            Laid(PiecePart.Fence, new(Wall, 0f, -50f), new(Wall, 0f, 400f), new(Wall, 100f, 400f), new(Wall, 100f, -50f)),
        ], []),
    };

    /// <summary>A four-cornered surface, its corners clockwise seen from its front.</summary>
    private static LaidSurface Laid(PiecePart part, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        new(new PieceSurface(part, [a, b, c, d], [0, 1, 2, 0, 2, 3]), Matrix4x4.Identity, IsLoop: false);
}
