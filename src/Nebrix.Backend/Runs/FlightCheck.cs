using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Follows a recorded flight sample by sample as its own ship would fly it, sampled as the game's recorder samples, and
/// asks each of its rules (<see cref="FlightRule"/>) whether the flight to the next sample is one that the ship can fly.
/// A flight that a rule refuses is taken only where a jump that the game makes explains it: a respawn onto the last
/// trigger that the ship passed (or the start grid), from which it sets off again at rest, or the jump from an open
/// circuit's finish to its start. Keeps how near the flight came to each limit, for the tool that measures them.
/// </summary>
/// <param name="atSpeed">
/// The take is a lap that may follow another, so it may begin at any speed at which the lap before could have ended.
/// </param>
/// <param name="slipstream">
/// The take is one of the computer pilots' own ghosts: only they fly in a slipstream, which the game gives them from their
/// own senses of the ship ahead. A player's ship never has one.
/// </param>
internal sealed partial class FlightCheck
{
    /// <summary>How far beyond its middle a ship's hull reaches into a trigger's box.</summary>
    internal const float HullReach = 5f;

    private readonly bool fromGrid;
    private Flight flight;
    private FlightRule[] rules;
    private Spins spins;
    private int reached;

    public FlightCheck(Take take, Course course, ShipBounds ship, FlightRules catalogue, bool atSpeed = false, bool slipstream = false)
    {
        flight = new Flight(take, course, ship, catalogue) { PlainTop = ship.Speed * (slipstream ? catalogue.Slipstream : 1f) };
        spins = new Spins();
        rules = [new SampleGaps(), new TopSpeed(), new FreeFall(), new Height(), new Roll(), new TimeLost(), new Walls(), new SettingOff(), new SpeedGain(), spins,
            new Grip(slipstream ? catalogue.ChaseTurn : 0f)];
        // A lap that follows another begins at the speed at which that one ended: at most its ship's top speed, or on a
        // turbo strip, from which drag has taken back some since the ship could have left it.
        flight.Ceiling = atSpeed ? LapStart(take.Points[0]) : flight.PlainTop;
        // A race sets off from the grid at rest, as a respawned ship does, and gains speed as it can from the first flight.
        fromGrid = !atSpeed;
        if (fromGrid) flight.LandedAt = 0;
    }

    /// <summary>The rules, in the order in which they are asked; the first that refuses a flight says why.</summary>
    public IReadOnlyList<FlightRule> Rules => rules;

    public int Respawns { get; private set; }

    /// <summary>How far from where the game puts a respawned ship a respawn landed, beyond the sample's flight after.</summary>
    public float Landing { get; private set; }

    /// <summary>Whether the ship at a sample that the check has reached is off the road.</summary>
    public bool IsOff(int sample) => flight.IsOff(sample);

    /// <summary>What is wrong with the whole flight, if anything.</summary>
    public string? Problem()
    {
        for (var sample = reached + 1; sample < flight.Times.Length; sample++)
            if (Step(sample) is { } problem) return problem;
        return null;
    }

    /// <summary>A copy that follows the flight on from where this one has reached.</summary>
    public FlightCheck Copy()
    {
        var copy = (FlightCheck)MemberwiseClone();
        copy.flight = flight.Copy();
        copy.rules = [.. rules.Select(rule => rule.Copy())];
        copy.spins = copy.rules.OfType<Spins>().Single();
        return copy;
    }

    /// <summary>Judges the flight that ends at the next sample; what is wrong with it, if anything.</summary>
    public string? Step(int sample)
    {
        reached = sample;
        flight.Reach(sample);
        spins.Follow(flight, sample);
        var (ship, points) = (flight.Ship, flight.Points);
        flight.Top = MathF.Max(MathF.Max(flight.PlainTop, spins.Top), flight.IsBoosted ? ship.Speed * ship.Turbo : 0f);
        var drop = points[sample - 1].Y - points[sample].Y;
        flight.Pushed = SpeedGain.Springs(flight, sample);
        flight.Fallen = MathF.Sqrt(MathF.Max(0f, flight.Ceiling * flight.Ceiling + 2f * flight.Rules.Gravity * drop)) + flight.Pushed;

        // Every rule sees every flight, so that what each keeps of the flight so far is whole.
        var (problem, refusing) = ((string?)null, (FlightRule?)null);
        foreach (var rule in rules)
            if (rule.Problem(flight, sample) is { } found && problem is null) (problem, refusing) = (found, rule);

        if (problem is not null)
        {
            if (!refusing!.JumpExplains) return problem;
            if (Jump(sample) is not { } jump) return problem;
            if (jump.Problem is not null) return jump.Problem;
            if (jump.Respawned)
            {
                Respawns++;
                (flight.Ceiling, flight.Before, flight.LandedAt, flight.Jumped) = (flight.PlainTop, null, sample, problem);
            }
            foreach (var rule in rules) rule.Jump(flight, sample, jump.Respawned);
            flight.Passed = flight.Surely = jump.Passed;
            return null;
        }

        foreach (var rule in rules) rule.Take(flight, sample);
        flight.Ceiling = Carried(sample);
        // The first sample, a frame before the next, stands where the take began: a lap that is not a race's first begins
        // at speed, so the speed of the first flight between samples is no start to gain from; a race's is.
        flight.Before = sample > 1 || fromGrid ? flight.Speed : null;
        flight.Passed = Passed(flight.Passed, points[sample - 1], points[sample], HullReach, flight.Nose(sample));
        flight.Surely = Math.Min(flight.Passed, Surely(flight.Surely, points[sample - 1], points[sample]));
        return null;
    }

    /// <summary>
    /// The fastest that the ship may carry on from the flight that ends at a sample: what it gained above its top speed,
    /// less what drag takes back. Drag works only while the game finds the road under the ship, and then on the whole of
    /// its speed; a ship near the road that the game may not find under it, as it bounces, or slides rolled over on its
    /// side, is taken to lose only a share of what it gained above the top.
    /// </summary>
    private float Carried(int sample)
    {
        var (top, fallen, drag) = (flight.Top, flight.Fallen, flight.Ship.Drag * flight.Seconds);
        if (fallen <= top) return top;
        if (flight.IsOff(sample)) return fallen;
        return flight.IsHeld(sample - 1) && flight.IsHeld(sample)
            ? MathF.Max(top, fallen * MathF.Exp(-drag))
            : top + (fallen - top) * MathF.Exp(-drag);
    }

    /// <summary>
    /// The fastest that a lap may begin at a point: the top speed on a turbo strip or ice, less what drag takes back over
    /// the least time in which the ship could have flown there from the nearest of them, or else its plain top speed.
    /// </summary>
    private float LapStart(Vector3 point)
    {
        var (ship, plainTop, surfaces) = (flight.Ship, flight.PlainTop, flight.Course.Surfaces);
        var turboTop = ship.Speed * ship.Turbo;
        if (turboTop <= plainTop) return plainTop;
        // Beyond this distance drag has taken the turbo's top down to the slipstream's.
        var fading = turboTop / ship.Drag * MathF.Log(turboTop / plainTop);
        var apart = MathF.Min(surfaces.Clearance(point, fading, SurfaceKind.Turbo), surfaces.Clearance(point, fading, SurfaceKind.Ice));
        return float.IsFinite(apart) ? MathF.Max(plainTop, turboTop * MathF.Exp(-ship.Drag * apart / turboTop)) : plainTop;
    }
}
