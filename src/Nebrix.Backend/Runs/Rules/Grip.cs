using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// On a flat, level road a flight turns no sharper than its ship steers. The game turns the ship's velocity with its nose,
/// no faster than the ship's turning rate at its speed, and its grip only takes back a slide that something else gave it.
/// Only the road's push on a bank, a ramp, a loop or a crest, a fence, a wall or another ship, ice, a landing or a respawn
/// turns it otherwise, so the rule judges only the stretches of a flight where none of those can have: over the last
/// <see cref="Window"/>, the flight's direction turns no more than the ship's turning rate allows, and a slide's worth.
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

    /// <summary>How long after a knock the ship's grip has taken back its slide, and its springs have settled.</summary>
    private const float Settling = 0.5f;

    /// <summary>Below this speed a flight's direction between samples, written to a thousandth of a unit, is too rough to tell.</summary>
    private const float Slowest = 20f;

    /// <summary>How much the speed between samples may seem to drop as a bend shortens the chord and the springs bob.</summary>
    private const float Rough = 1f;

    /// <summary>What a computer pilot adds to its turning rate, at rest and at speed, as it chases; none for a player.</summary>
    private readonly float chase;

    /// <summary>
    /// When something other than its steering could last have turned the ship: its grip takes back what that gave it soon
    /// after, and its springs settle.
    /// </summary>
    private float knocked = float.NegativeInfinity;

    public Grip(float chase) => this.chase = chase;

    public override string Name => "grip";

    public override string? Problem(Flight flight, int sample)
    {
        if (!Plain(flight, sample) || flight.LandedAt >= sample - 1)
        {
            knocked = flight.Times[sample];
            return null;
        }

        var (times, ship, rules) = (flight.Times, flight.Ship, flight.Rules);
        var (atRest, atTop) = (ship.TurnAtRest + chase, ship.TurnAtTop + chase);
        var (turned, steered, worst) = (0f, 0f, 0f);
        // Back from the newest chord to the oldest that the window holds, each window's turn against what steering gives it.
        for (var end = sample; end >= 2 && times[end - 2] - knocked >= Settling && times[sample] - times[end - 2] <= Window; end--)
        {
            turned += Turn(flight.Points, end);
            var seconds = times[end] - times[end - 1];
            var speed = Vector3.Distance(flight.Points[end - 1], flight.Points[end]) / seconds;
            steered += Math.Clamp(atRest + speed * (atTop - atRest) / ship.Speed, rules.SlowestTurn * atTop, atRest) * seconds;
            worst = MathF.Max(worst, turned / (Margin * steered + Slid));
        }
        return Beyond(worst, 1f) ? $"between samples {sample} and {sample + 1} it turns sharper than a {flight.Ship.Name} can" : null;
    }

    protected override void Respawned(Flight flight, int sample) => knocked = flight.Times[sample];

    /// <summary>The degrees that the flight's direction turns about the up from the chord before a sample's to the one after.</summary>
    private static float Turn(Vector3[] points, int end)
    {
        var (was, now) = (points[end - 1] - points[end - 2], points[end] - points[end - 1]);
        var (from, to) = (new Vector2(was.X, was.Z), new Vector2(now.X, now.Z));
        return MathF.Abs(MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to))) * 180f / MathF.PI;
    }

    /// <summary>
    /// Whether at a sample and on the flight that ends there nothing but the ship's steering can have turned it: it rides a
    /// flat, level road, not ice, its hull clear of every fence and wall, fast enough for its direction to tell, and it
    /// lost no more speed than its drag and brake take: a trap or another ship that hits it takes more.
    /// </summary>
    private static bool Plain(Flight flight, int sample)
    {
        if (sample < 1 || flight.IsOff(sample)) return false;
        var (point, rules, surfaces) = (flight.Points[sample], flight.Rules, flight.Course.Surfaces);
        var ride = rules.Ride + Flight.RideSlack;
        if (surfaces.Nearest(point, ride) is not var (_, normal) || normal.Y < MathF.Cos(Level * MathF.PI / 180f)) return false;
        if (surfaces.Clearance(point, ride, SurfaceKind.Ice) <= ride) return false;
        var reach = rules.HullLength / 2f + rules.Hull + Flight.HullSlack;
        if (surfaces.Clearance(point, reach, SurfaceKind.Fence) <= reach) return false;

        var (times, points, ship) = (flight.Times, flight.Points, flight.Ship);
        var seconds = times[sample] - times[sample - 1];
        if (!(seconds > 0f)) return false;
        var speed = Vector3.Distance(points[sample - 1], points[sample]) / seconds;
        if (speed < Slowest) return false;
        if (sample < 2 || !(times[sample - 1] - times[sample - 2] > 0f)) return true;
        var before = Vector3.Distance(points[sample - 2], points[sample - 1]) / (times[sample - 1] - times[sample - 2]);
        var braked = ship.Brake * MathF.Max(0f, 1f - before / ship.Speed) + ship.Drag * before;
        return before - speed <= braked * seconds + Rough;
    }
}
