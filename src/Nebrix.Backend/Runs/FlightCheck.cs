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

    /// <summary>
    /// How much nearer the limits a flight that may have been a respawn must come, read as a flight, for the check to read
    /// it as the respawn; where the two readings come closer, it stays a flight. The respawns that the computer pilots' and
    /// the kept flights hide so come to 0.99 or more of a limit read as flights, and to 0.75 read as respawns; with 0.1, a
    /// ship setting off from a respawn that it did make, at 0.85 of its gain, is read as put back once more.
    /// </summary>
    private const float ClearlyNearer = 0.15f;

    private readonly bool fromGrid;
    private Flight flight;
    private FlightRule[] rules;
    private Spins spins;
    private SpeedGain gain;
    private int reached;

    /// <summary>The check as it would be had the flight to the last sample been a respawn, where it may have been.</summary>
    private FlightCheck? landing;

    /// <summary>The last sample at which the ship jumped.</summary>
    private int jumpedAt = -1;

    public FlightCheck(Take take, Course course, ShipBounds ship, FlightRules catalogue, bool atSpeed = false, bool slipstream = false)
    {
        flight = new Flight(take, course, ship, catalogue) { PlainTop = ship.Speed * (slipstream ? catalogue.Slipstream : 1f) };
        (spins, gain) = (new Spins(), new SpeedGain());
        rules = [new SampleGaps(), new TopSpeed(), new FreeFall(), new Height(), new Gravity(slipstream), new Roll(), new TimeLost(),
            new Walls(), new SettingOff(), gain, new LeavingGrid(), spins, new Grip(slipstream ? catalogue.ChaseTurn : 0f)];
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

    /// <summary>The last sample at which the ship was put back onto a trigger, or the grid's; -1 before any.</summary>
    public int LandedAt => flight.LandedAt;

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
        (copy.spins, copy.gain) = (copy.rules.OfType<Spins>().Single(), copy.rules.OfType<SpeedGain>().Single());
        copy.landing = landing?.Copy();
        return copy;
    }

    /// <summary>Judges the flight that ends at the next sample; what is wrong with it, if anything.</summary>
    public string? Step(int sample)
    {
        var landed = landing;
        landing = null;
        var was = landed is null ? 0f : Latest;
        var problem = Follow(sample);
        // The flight to the sample before may have been a respawn: of the two readings, the one that the flight after bears
        // out as a flight, and of two that it bears out, the respawn only where the other comes clearly nearer the limits.
        if (landed is null || landed.Follow(sample) is not null || landed.jumpedAt == sample) return problem;
        if (problem is null && landed.Latest > MathF.Max(was, Latest) - ClearlyNearer) return null;
        Become(landed);
        return null;
    }

    /// <summary>How near the flight that ends at the last sample came to the limits, where 1 is a limit; none after a jump.</summary>
    private float Latest => rules.Max(rule => rule.Latest);

    private string? Follow(int sample)
    {
        reached = sample;
        flight.Reach(sample);
        spins.Follow(flight, sample);
        var points = flight.Points;
        flight.Top = MathF.Max(MathF.Max(flight.PlainTop, spins.Top), flight.IsBoosted ? SpeedGain.Boosted(flight) : 0f);
        flight.Pull = gain.Pulling(flight, sample);
        flight.Pushed = SpeedGain.Springs(flight, sample);
        flight.Fallen = Fall(sample) + flight.Pushed;

        // Every rule sees every flight, so that what each keeps of the flight so far is whole.
        var (problem, refusing) = ((string?)null, (FlightRule?)null);
        foreach (var rule in rules)
            if (rule.Problem(flight, sample) is { } found && problem is null) (problem, refusing) = (found, rule);

        if (problem is not null)
        {
            if (!refusing!.JumpExplains) return problem;
            if (Jump(sample) is not { } jump) return problem;
            if (jump.Problem is not null) return jump.Problem;
            Land(sample, jump.Respawned, jump.Passed, problem);
            return null;
        }

        landing = AsRespawn(sample);
        foreach (var rule in rules) rule.Take(flight, sample);
        flight.Ceiling = Carried(sample);
        // The first sample, a frame before the next, stands where the take began: a lap that is not a race's first begins
        // at speed, so the speed of the first flight between samples is no start to gain from; a race's is.
        flight.Before = sample > 1 || fromGrid ? flight.Speed : null;
        flight.Passed = Passed(flight.Passed, sample);
        flight.Surely = Math.Min(flight.Passed, Surely(flight.Surely, points[sample - 1], points[sample]));
        return null;
    }

    /// <summary>The ship has jumped at a sample, respawned onto a trigger or to an open circuit's start.</summary>
    private void Land(int sample, bool respawned, int passed, string problem)
    {
        if (respawned)
        {
            Respawns++;
            (flight.Ceiling, flight.Before, flight.LandedAt, flight.Jumped) = (flight.PlainTop, null, sample, problem);
        }
        foreach (var rule in rules) rule.Jump(flight, sample, respawned);
        (flight.Passed, flight.Surely, jumpedAt) = (passed, passed, sample);
    }

    /// <summary>
    /// A copy of the check that reads the flight to a sample that it takes as a respawn instead, when the sample lies where
    /// the game puts a ship that respawns onto the last trigger that it passed: a ship put back onto a trigger that its hull
    /// has only just reached, or put back again soon after it set off, jumps no further than it could have flown. Only the
    /// flight after tells which it was. None on the way from the grid, where a ship at rest stands on its spot, nor at the
    /// sample after a respawn, where a second one would put the ship back where it already is.
    /// </summary>
    private FlightCheck? AsRespawn(int sample)
    {
        if (flight.Passed < 0 || flight.LandedAt == sample - 1 || Respawn(sample) is not var (onto, _) || onto < 0) return null;
        var copy = (FlightCheck)MemberwiseClone();
        copy.flight = flight.Fork();
        copy.rules = [.. rules.Select(rule => rule.Copy())];
        (copy.spins, copy.gain) = (copy.rules.OfType<Spins>().Single(), copy.rules.OfType<SpeedGain>().Single());
        copy.Land(sample, respawned: true, onto, "");
        return copy;
    }

    private void Become(FlightCheck other) =>
        (flight, rules, spins, gain, reached, Respawns, Landing, landing, jumpedAt) =
        (other.flight, other.rules, other.spins, other.gain, other.reached, other.Respawns, other.Landing, other.landing, other.jumpedAt);

    /// <summary>
    /// The fastest that falling may bring the ship to on the flight that ends at a sample, from what it carried in: on a
    /// road that holds it at both ends, only what the road's pull gives along its nose; elsewhere what the height lost
    /// gives a ship falling freely.
    /// </summary>
    private float Fall(int sample)
    {
        if (flight.HeldPull(sample - 1, sample) is { } pull) return flight.Ceiling + pull * flight.Seconds;
        var drop = flight.Points[sample - 1].Y - flight.Points[sample].Y;
        return MathF.Sqrt(MathF.Max(0f, flight.Ceiling * flight.Ceiling + 2f * flight.Rules.Gravity * drop));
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
