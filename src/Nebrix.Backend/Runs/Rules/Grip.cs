using System.Numerics;
using System.Runtime.CompilerServices;

namespace Nebrix.Backend;

/// <summary>
/// On the road a flight turns no sharper than its ship steers. The game turns the ship's velocity with its nose, about the
/// road's up, no faster than the ship's turning rate at its speed, and its grip only takes back a slide that something else
/// gave it. On a banked face the game pulls the ship onto the road along the road's own normal, so the pull turns the
/// flight across itself in the road's plane only where it leans off the face under the ship, and no further than the
/// face's bank (<see cref="Banked"/>). A fence, a wall, a trap or another ship, ice, a landing or a respawn turns it
/// otherwise, so the rule judges only the stretches of a flight where none of those can have: over the last
/// <see cref="Window"/>, the flight's direction turns about the road's up no more than the ship's turning rate and the bank
/// allow, and a slide's worth.
/// </summary>
internal sealed class Grip : FlightRule
{
    /// <summary>
    /// Over the ship's turning rate: the flight between samples is a chord of its curve, flown a little faster than the
    /// chord says. "tool runs" tells how near honest flights come.
    /// </summary>
    public const float Margin = 1.1f;

    /// <summary>
    /// The degrees by which grip may turn a flight back onto its nose over the window: what a slide that the ship carried
    /// into the stretch, or one that braking widened, gives back.
    /// </summary>
    public const float Slid = 10f;

    /// <summary>The seconds of flight over which the turn is judged.</summary>
    public const float Window = 1f;

    /// <summary>The degrees from straight up that a road's face may lean and still be flat: it pushes a ship no way round.</summary>
    private const float Level = 3f;

    /// <summary>The most degrees from straight up that a road's face leans where the rule judges: a bend's bank, not a wall.</summary>
    private const float Bank = 50f;

    /// <summary>How long after a knock the ship's grip has taken back its slide, and its springs have settled.</summary>
    private const float Settling = 0.5f;

    /// <summary>Below this speed a flight's direction between samples, written to a thousandth of a unit, is too rough to tell.</summary>
    private const float Slowest = 20f;

    /// <summary>How much the speed between samples may seem to drop as a bend shortens the chord and the springs bob.</summary>
    private const float Rough = 1f;

    /// <summary>More flights between samples than a window holds: the recorder takes no more than 21 samples a second.</summary>
    private const int MostChords = 32;

    /// <summary>What a computer pilot adds to its turning rate, at rest and at speed, as it chases; none for a player.</summary>
    private readonly float chase;

    /// <summary>
    /// When something other than its steering could last have turned the ship: its grip takes back what that gave it soon
    /// after, and its springs settle.
    /// </summary>
    private float knocked = float.NegativeInfinity;

    /// <summary>The up of the road under the ship at the sample before, where the rule judges there; zero elsewhere.</summary>
    private Vector3 up;

    /// <summary>The flights between samples that the window may hold, by their last sample.</summary>
    private Chords chords;

    public Grip(float chase) => this.chase = chase;

    public override string Name => "grip";

    public override string? Problem(Flight flight, int sample)
    {
        var middle = up;
        var road = Plain(flight, sample);
        up = road ?? Vector3.Zero;
        if (road is null || flight.LandedAt >= sample - 1)
        {
            knocked = flight.Times[sample];
            return null;
        }
        if (middle != Vector3.Zero) chords[sample % MostChords] = Chord(flight, sample, middle, flight.Pull);

        var times = flight.Times;
        var (turned, allowed, worst) = (0f, 0f, 0f);
        // Back from the newest chord to the oldest that the window holds, each window's turn against what the ship gives it.
        for (var end = sample; end >= 2 && sample - end < MostChords && times[end - 2] - knocked >= Settling
            && times[sample] - times[end - 2] <= Window; end--)
        {
            turned += chords[end % MostChords].Turned;
            allowed += chords[end % MostChords].Allowed;
            worst = MathF.Max(worst, turned / (Margin * allowed + Slid));
        }
        return Beyond(worst, 1f) ? $"between samples {sample} and {sample + 1} it turns sharper than a {flight.Ship.Name} can" : null;
    }

    protected override void Respawned(Flight flight, int sample) => knocked = flight.Times[sample];

    /// <summary>
    /// The degrees by which the flight's direction turns from the chord before a sample to the one after, about the up of
    /// the road under that sample (straight up on a flat road), and those by which the ship's steering and the bank may
    /// turn it over the chord after.
    /// </summary>
    private Turning Chord(Flight flight, int end, Vector3 road, float pulled)
    {
        var (times, points, ship, rules) = (flight.Times, flight.Points, flight.Ship, flight.Rules);
        var level = road.Y >= MathF.Cos(Level * MathF.PI / 180f);
        var about = level ? Vector3.UnitY : road;
        var (was, now) = (points[end - 1] - points[end - 2], points[end] - points[end - 1]);
        var (from, to) = (was - about * Vector3.Dot(was, about), now - about * Vector3.Dot(now, about));
        var turned = MathF.Abs(MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), about), Vector3.Dot(from, to))) * 180f / MathF.PI;

        var seconds = times[end] - times[end - 1];
        var speed = now.Length() / seconds;
        var (atRest, atTop) = (ship.TurnAtRest + chase, ship.TurnAtTop + chase);
        var steered = Math.Clamp(atRest + speed * (atTop - atRest) / ship.Speed, rules.SlowestTurn * atTop, atRest);
        return new Turning(turned, (steered + (level ? 0f : Banked(rules, road, pulled, speed))) * seconds);
    }

    /// <summary>
    /// The most degrees a second by which the road's pull may turn a flight across itself on a banked face, at a speed. The
    /// game pulls a ship that it holds to the road along the normal of the face under its middle, and its springs push it
    /// off along their own faces' normals, smoothed over a few steps; where those lean off the face that the flight is
    /// judged on, as the road's faces turn under it, the pull's share across the flight is at most its own strength times
    /// the face's lean from straight up, and where the game finds no road under it for a step, gravity's share down the
    /// bank is no more.
    /// </summary>
    private static float Banked(FlightRules rules, Vector3 road, float pull, float speed) =>
        pull * rules.Gravity * MathF.Sqrt(MathF.Max(0f, 1f - road.Y * road.Y)) / speed * 180f / MathF.PI;

    /// <summary>
    /// The up of the road under the ship at a sample, where on the flight that ends there nothing but the ship's steering
    /// and the bank can have turned it: it rides a flat road, or a bank on which the game surely holds it, not ice nor a
    /// piece on which a trap stands, its hull clear of every fence and wall, fast enough for its direction to tell, and it
    /// lost no more speed than its drag and brake take: another ship that hits it takes more. None elsewhere.
    /// </summary>
    private static Vector3? Plain(Flight flight, int sample)
    {
        if (sample < 1 || flight.IsOff(sample)) return null;
        var (point, rules, surfaces) = (flight.Points[sample], flight.Rules, flight.Course.Surfaces);
        var ride = rules.Ride + Flight.RideSlack;
        if (surfaces.Nearest(point, ride) is not var (_, normal) || normal.Y < MathF.Cos(Bank * MathF.PI / 180f)) return null;
        // Coming down onto a bank, the ship is pulled straight down and its hull meets the road: only once the game holds it.
        if (normal.Y < MathF.Cos(Level * MathF.PI / 180f) && !(flight.IsHeld(sample) && flight.IsHeld(sample - 1))) return null;
        if (surfaces.Clearance(point, ride, SurfaceKind.Ice) <= ride) return null;
        var reach = rules.HullLength / 2f + rules.Hull + Flight.HullSlack;
        if (surfaces.Clearance(point, reach, SurfaceKind.Fence) <= reach || surfaces.Traps(point, ride)) return null;

        var (times, points, ship) = (flight.Times, flight.Points, flight.Ship);
        var seconds = times[sample] - times[sample - 1];
        if (!(seconds > 0f)) return null;
        var speed = Vector3.Distance(points[sample - 1], points[sample]) / seconds;
        if (speed < Slowest) return null;
        if (sample < 2 || !(times[sample - 1] - times[sample - 2] > 0f)) return normal;
        var before = Vector3.Distance(points[sample - 2], points[sample - 1]) / (times[sample - 1] - times[sample - 2]);
        var braked = ship.Brake * MathF.Max(0f, 1f - before / ship.Speed) + ship.Drag * before;
        return before - speed <= braked * seconds + Rough ? normal : null;
    }

    /// <summary>Of one flight between samples: the degrees that the flight turned as it began, and those that the ship could.</summary>
    private readonly record struct Turning(float Turned, float Allowed);

    /// <summary>A window's flights between samples, kept in the rule by value, so that a copy of the check has its own.</summary>
    [InlineArray(MostChords)]
    private struct Chords
    {
        private Turning first;
    }
}
