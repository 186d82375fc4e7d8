using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Follows a recorded flight sample by sample as its own ship would fly it, sampled as the game's recorder samples: on the
/// road no faster than that ship flies at that place, gaining speed no faster than its engine, its brake through a
/// standstill, gravity and its springs give it; off the road, by the circuit's own surfaces, no faster than its take-off and
/// its fall give it, for no longer than the game lets a ship be lost, and earning a spin only by a roll made there. It moves
/// otherwise only by a respawn onto the last trigger that it passed (or the start grid), from which it sets off again at
/// rest, or by the jump from an open circuit's finish to its start. Keeps how near the flight came to each limit, for the
/// tool that measures them.
/// </summary>
/// <param name="atSpeed">
/// The take is a lap that may follow another, so it may begin at any speed at which the lap before could have ended.
/// </param>
internal sealed class FlightCheck(Take take, Course course, ShipBounds ship, FlightRules rules, bool atSpeed = false)
{
    /// <summary>
    /// Over what the ship could fly between two samples: a flight between samples is a chord of a curve, and the springs
    /// bob the model. "tool runs" tells how near honest flights come.
    /// </summary>
    internal const float SpeedMargin = 1.05f;

    /// <summary>Over what the ship's engine can add to its speed between two samples.</summary>
    private const float GainMargin = 1.1f;

    /// <summary>
    /// What a ship gains on top of its engine from the road's bumps and its springs on landing, in units a second each
    /// second; far below what a faster copy of a run gains as it sets off.
    /// </summary>
    private const float GainSlack = 4f;

    /// <summary>
    /// The share of its speed that a ship may seem to gain in a second where the road bends it up or down, when its springs
    /// turn its flight onto the new slope.
    /// </summary>
    private const float BendingShare = 0.2f;

    /// <summary>
    /// The share of the speed that the road turns across its flight which a ship's springs, leaning against the bend, may
    /// turn along it.
    /// </summary>
    private const float TurningShare = 0.3f;

    /// <summary>
    /// How far from a trigger's box a respawned ship's model may be at the sample after: the game puts it a little ahead of
    /// the trigger and above the road, and its hull reaches beyond its middle.
    /// </summary>
    private const float LandingSlack = 6f;

    /// <summary>
    /// How long a ship's springs hold what a landing gave them before they have given it back or damped it away: until then
    /// the ship may regain the speed that it had before it landed, and what the height lost since adds.
    /// </summary>
    private const float SettlingSeconds = 0.5f;

    /// <summary>
    /// Over the speed that a ship flying freely has from the flight before it took off and the height lost since: that
    /// flight still had the road's push in it.
    /// </summary>
    private const float AirMargin = 1.03f;

    /// <summary>How much further from the road than its ride the ship's model may be while the ship still holds to it.</summary>
    private const float RideSlack = 2f;

    /// <summary>
    /// How much longer than the game's wait a lost ship may seem off the road: the sample after the game's respawn.
    /// </summary>
    private const float LostSlack = 0.1f;

    private bool[] off = [];

    /// <summary>
    /// How far short of a wall or the road a flight between samples may end: the hull keeps the ship's middle further off
    /// than this, but a position is written to a thousandth.
    /// </summary>
    private const float WallSlack = 0.01f;

    /// <summary>The hull's spine is looked at in this many points on either side of its middle.</summary>
    private const int SpineBalls = 2;

    /// <summary>How far a sample's model may be from where the hull met a trigger: its position is written to a thousandth.</summary>
    private const float HullSlack = 0.05f;

    /// <summary>How far above the road the game puts a respawned ship, from which it drops onto its springs.</summary>
    private const float RespawnDrop = 3.33f;

    /// <summary>How far back the height that a landing ship fell from is sought.</summary>
    private const float FallSeconds = 1f;

    /// <summary>How far a sample's time may lie from the step at which it was taken, written to a few decimals.</summary>
    private const float TimeRounding = 1e-3f;

    /// <summary>How far beyond its middle a ship's hull reaches into a trigger's box.</summary>
    internal const float HullReach = 5f;

    /// <summary>A trigger's box, with a hull's reach on either side, is deeper than a quarter of a sample's flight.</summary>
    private const int Steps = 4;

    /// <summary>How fast the ship may seem to move at rest, from its springs and its model's lean.</summary>
    private const float StandstillSlack = 6f;

    /// <summary>
    /// A ship that respawns between two samples may have set off by the next, and flies on over the sample after: at most
    /// three times what it covers from rest over a sample's time at full thrust.
    /// </summary>
    private const float SetOffShare = 3f;

    private readonly float plainTop = ship.Speed * rules.Slipstream;

    /// <summary>How near it came to each limit, where 1 is the limit: its fastest, and its quickest gain.</summary>
    public float Speed { get; private set; }

    public float Gain { get; private set; }

    /// <summary>Its quickest setting off after a respawn, where 1 is the limit, and how far from the trigger it landed.</summary>
    public float Standstill { get; private set; }

    public float Landing { get; private set; }

    public int Respawns { get; private set; }

    /// <summary>
    /// Its speed in a free flight over what its speed as it took off and the height lost since give it, where 1 is the limit.
    /// </summary>
    public float Air { get; private set; }

    /// <summary>Its longest time off the road, where 1 is as long as the game lets a ship be lost.</summary>
    public float Lost { get; private set; }

    /// <summary>Its longest time between two samples, where 1 is the most that the recorder leaves.</summary>
    public float Gap { get; private set; }

    public string? Problem()
    {
        var (times, points) = (take.Times, take.Points);
        off = OffRoad();
        var boostedAt = Boosted();
        var spun = SpunUntil();
        var (spinLanded, spinFrom) = (float.NaN, 0f);
        var passed = -1;
        var offSince = float.NaN;
        // A lap that follows another begins at the speed at which that one ended: at most its ship's top speed in a
        // slipstream, or on a turbo strip, from which drag has taken back some since the ship could have left it.
        var ceiling = atSpeed ? LapStart(points[0]) : plainTop;
        float? speedBefore = null;
        float? airEnergy = null;
        var (landedAt, jumped) = (-1, "");
        var longest = rules.LongestGap + TimeRounding;
        for (var sample = 1; sample < times.Length; sample++)
        {
            var seconds = times[sample] - times[sample - 1];
            Gap = MathF.Max(Gap, seconds / rules.LongestGap);
            // The recorder takes a sample once the interval has passed, in whole steps; the take's first may come a step or
            // two after the take began, and its last is written when the race ends.
            var shortest = sample == 1 ? rules.Step : sample == times.Length - 1 ? 0f : rules.SampleSeconds;
            if (seconds > longest || seconds < shortest - TimeRounding)
                return $"samples {sample} and {sample + 1} lie {seconds:0.###} s apart, where the game takes one every "
                    + $"{rules.SampleSeconds:0.###} s";
            var flight = Vector3.Distance(points[sample - 1], points[sample]);
            var speed = seconds > 0f ? flight / seconds : float.PositiveInfinity;
            // The game boosts a ship while its hull touches a strip, so the flight before may have ended on one.
            var boosted = boostedAt[sample] || boostedAt[sample - 1];
            var spinning = spun[sample].Until >= times[sample];
            // A spin's boost raises the top speed, which the engine then climbs towards from the speed that it landed at.
            if (spinning && spun[sample].Landed != spinLanded)
                (spinLanded, spinFrom) = (spun[sample].Landed, MathF.Min(ceiling, SpeedMargin * MathF.Max(speed, speedBefore ?? speed)));
            var spinTop = spinning ? SpinReach(spinFrom, times[sample] - spinLanded) : 0f;
            var top = MathF.Max(MathF.Max(plainTop, spinTop), boosted ? ship.Speed * ship.Turbo : 0f);
            var drop = points[sample - 1].Y - points[sample].Y;
            var fallen = MathF.Sqrt(MathF.Max(0f, ceiling * ceiling + 2f * rules.Gravity * drop));
            var allowed = SpeedMargin * MathF.Max(top, MathF.Max(ceiling, fallen));

            // Off the road nothing drives a ship or holds it back: its speed comes only from the height that it loses.
            var isFalling = off[sample];
            var inAir = 1f;
            if (off[sample - 1] && off[sample] && (speedBefore ?? ceiling) is var launch)
            {
                airEnergy ??= launch * launch + 2f * rules.Gravity * (points[sample - 2 < 0 ? 0 : sample - 2].Y + points[sample - 1].Y) / 2f;
                var height = (points[sample - 1].Y + points[sample].Y) / 2f;
                inAir = speed / MathF.Sqrt(MathF.Max(0f, airEnergy.Value - 2f * rules.Gravity * height));
            }
            else airEnergy = null;
            // The game puts a ship back once it has been lost for long enough; a trigger that it flies into starts the wait
            // again.
            offSince = !off[sample] || InTrigger(points[sample]) ? float.NaN : float.IsNaN(offSince) ? times[sample - 1] : offSince;
            var lost = float.IsNaN(offSince) ? 0f : times[sample] - offSince;

            string? problem = null;
            if (speed > allowed) problem = $"between samples {sample} and {sample + 1} it flies faster than a {ship.Name} can";
            else if (inAir > AirMargin)
                problem = $"between samples {sample} and {sample + 1} it flies faster in the air than its fall gives it";
            else if (lost > rules.LostSeconds + LostSlack)
                problem = $"at sample {sample + 1} it has been off the road for longer than the game lets a ship be lost";
            else if (flight > WallSlack && course.Surfaces.Cast(points[sample - 1], points[sample] - points[sample - 1],
                flight - WallSlack) is not null)
                problem = $"between samples {sample} and {sample + 1} it flies through a wall or the road";
            else if (landedAt == sample - 1 && SetOff(seconds) is var setOff)
            {
                Standstill = MathF.Max(Standstill, flight / setOff);
                if (flight > setOff)
                    return $"{jumped}, unless it respawned, and it sets off after that faster than a {ship.Name} can";
            }
            else if (speedBefore is { } before && sample >= 2)
            {
                var between = (seconds + (times[sample - 1] - times[sample - 2])) / 2f;
                var engine = (GainMargin * Thrust(before, boosted, spinning) + GainSlack) * between
                    + MathF.Max(BendingShare * before * between, TurningShare * Turned(sample));
                var canGain = engine + rules.Gravity * MathF.Max(0f, points[sample - 2].Y - points[sample].Y) / 2f
                    / MathF.Max(1f, (speed + before) / 2f);
                var reached = MathF.Max(before + canGain,
                    MathF.Max(ThroughStandstill(before, between), Rising(Level(sample - 1, before) + engine, Rebound(sample, landedAt))));
                if (speed > reached)
                    problem = $"between samples {sample} and {sample + 1} it gains speed faster than a {ship.Name} can";
                else Gain = MathF.Max(Gain, (speed - before) / (reached - before));
            }

            if (problem is not null)
            {
                // Only a jump that the game makes explains it: a respawn, from which the ship sets off at rest, or the jump
                // from an open circuit's finish to its start, with the speed that it had.
                if (Jump(sample, passed) is not { } jump) return problem;
                if (jump.Problem is not null) return jump.Problem;
                if (jump.Respawned)
                {
                    Respawns++;
                    (ceiling, speedBefore, landedAt, jumped) = (plainTop, null, sample, problem);
                    (offSince, airEnergy) = (float.NaN, null);
                }
                passed = jump.Passed;
                continue;
            }

            Speed = MathF.Max(Speed, speed / allowed);
            Air = MathF.Max(Air, inAir / AirMargin);
            Lost = MathF.Max(Lost, lost / (rules.LostSeconds + LostSlack));
            // Drag takes back what a ship gained above its top speed, but only on the road: a falling ship keeps it all.
            ceiling = fallen <= top ? top : isFalling ? fallen : top + (fallen - top) * MathF.Exp(-ship.Drag * seconds);
            // The first sample, a frame before the next, stands where the take began: a lap that is not a race's first begins
            // at speed, so the speed of the first flight between samples is no start to gain from.
            speedBefore = sample > 1 ? speed : null;
            passed = Passed(passed, points[sample - 1], points[sample], HullReach,
                Vector3.Transform(Vector3.UnitZ, Quaternion.Normalize(take.Turns[sample])));
        }
        return null;
    }

    /// <summary>
    /// The fastest that a lap may begin at a point: the top speed on a turbo strip or ice, less what drag takes back over
    /// the least time in which the ship could have flown there from the nearest of them, or else its top speed in a
    /// slipstream.
    /// </summary>
    private float LapStart(Vector3 point)
    {
        var turboTop = ship.Speed * ship.Turbo;
        if (turboTop <= plainTop) return plainTop;
        // Beyond this distance drag has taken the turbo's top down to the slipstream's.
        var fading = turboTop / ship.Drag * MathF.Log(turboTop / plainTop);
        var apart = MathF.Min(course.Surfaces.Clearance(point, fading, SurfaceKind.Turbo),
            course.Surfaces.Clearance(point, fading, SurfaceKind.Ice));
        return float.IsFinite(apart) ? MathF.Max(plainTop, turboTop * MathF.Exp(-ship.Drag * apart / turboTop)) : plainTop;
    }

    /// <summary>
    /// For each sample, whether on the flight that ends at it the ship could have been boosted: its hull, which reaches half
    /// its length from its middle, touching a turbo strip's volume, or its ride over ice.
    /// </summary>
    private bool[] Boosted()
    {
        var points = take.Points;
        var boosted = new bool[points.Length];
        var (strip, ice) = (rules.HullLength / 2f + HullSlack, rules.Ride + RideSlack);
        for (var sample = 0; sample < points.Length; sample++)
        {
            var from = points[sample == 0 ? 0 : sample - 1];
            var between = Vector3.Distance(from, points[sample]) / (2f * Steps);
            boosted[sample] = Enumerable.Range(0, Steps + 1).Select(step => Vector3.Lerp(from, points[sample], step / (float)Steps))
                .Any(point => course.Surfaces.Clearance(point, strip + between, SurfaceKind.Turbo) <= strip + between
                    || course.Surfaces.Clearance(point, ice + between, SurfaceKind.Ice) <= ice + between);
        }
        return boosted;
    }

    /// <summary>
    /// The fastest that a ship may fly so long after it landed a spin at a speed: its engine's thrust, with the margins of
    /// a gain, fading as it nears the spin's top speed.
    /// </summary>
    private float SpinReach(float landed, float seconds)
    {
        var (spinTop, thrust) = (ship.Speed * rules.Spin, GainMargin * ship.Thrust);
        var reach = spinTop * (1f + GainSlack / thrust);
        return landed >= reach ? landed : reach - (reach - landed) * MathF.Exp(-thrust * seconds / spinTop);
    }

    private static float Rising(float along, float up) => MathF.Sqrt(along * along + up * up);

    /// <summary>The level part of the speed of the flight that ends at a sample.</summary>
    private float Level(int sample, float speed)
    {
        var seconds = take.Times[sample] - take.Times[sample - 1];
        var up = seconds > 0f ? (take.Points[sample].Y - take.Points[sample - 1].Y) / seconds : 0f;
        return MathF.Sqrt(MathF.Max(0f, speed * speed - up * up));
    }

    /// <summary>How much of its velocity the flight turned across itself over the samples before this one.</summary>
    private float Turned(int sample)
    {
        var (times, points) = (take.Times, take.Points);
        var (first, second) = (times[sample - 1] - times[sample - 2], times[sample] - times[sample - 1]);
        if (first <= 0f || second <= 0f) return 0f;
        var (was, now) = ((points[sample - 1] - points[sample - 2]) / first, (points[sample] - points[sample - 1]) / second);
        var along = was.Length() > 0f ? Vector3.Normalize(was) : Vector3.Zero;
        var change = now - was;
        return (change - along * Vector3.Dot(change, along)).Length();
    }

    /// <summary>
    /// The fastest that a ship may leave backwards when it brakes through a standstill between two samples: the brake pushes
    /// for the whole step in which the ship passes rest, and the reverse thrust for the rest of the time.
    /// </summary>
    private float ThroughStandstill(float before, float between) =>
        before > ship.Brake * between ? 0f : ship.Brake * rules.Step + ship.Reverse * ship.Thrust * between;

    /// <summary>
    /// How fast a ship may rise as its springs give back a landing: no faster than a fall over the last settling time brought
    /// it down onto the road. A respawn drops the ship onto the road from a little above.
    /// </summary>
    private float Rebound(int sample, int landedAt)
    {
        var (times, points) = (take.Times, take.Points);
        var sink = landedAt >= 0 && times[sample] - times[landedAt] <= SettlingSeconds
            ? MathF.Sqrt(2f * rules.Gravity * MathF.Max(0f, points[landedAt].Y - points[sample].Y + RespawnDrop))
            : 0f;
        for (var earlier = sample - 1; earlier >= Math.Max(2, landedAt + 2) && times[sample] - times[earlier] <= SettlingSeconds;
            earlier--)
        {
            var seconds = times[earlier] - times[earlier - 1];
            if (seconds > 0f && off[earlier - 1]) sink = MathF.Max(sink, (points[earlier - 1].Y - points[earlier].Y) / seconds);
        }
        // Nor may the springs throw it higher than it fell from.
        var highest = points[sample].Y;
        for (var earlier = sample - 1; earlier >= Math.Max(0, landedAt) && times[sample] - times[earlier] <= FallSeconds; earlier--)
            highest = MathF.Max(highest, points[earlier].Y);
        var step = times[sample] - times[sample - 1];
        var rise = step > 0f ? (points[sample].Y - points[sample - 1].Y) / step : 0f;
        return MathF.Min(MathF.Max(0f, rise), MathF.Min(sink, MathF.Sqrt(2f * rules.Gravity * (highest - points[sample - 1].Y))));
    }

    /// <summary>How far a ship that respawned just before a sample may have flown by the next.</summary>
    private float SetOff(float seconds) =>
        SetOffShare * (ship.Thrust * ship.TurboThrust + rules.IcePush + rules.Gravity) * seconds * seconds / 2f
        + StandstillSlack * seconds;

    /// <summary>Whether a ship's hull, along its nose from its middle at the point, reaches into a trigger's box.</summary>
    private bool Meets(CourseTrigger trigger, Vector3 point, Vector3 nose)
    {
        var half = MathF.Max(rules.HullLength / 2f - rules.Hull, 0f);
        for (var ball = -SpineBalls; ball <= SpineBalls; ball++)
            if (trigger.Outside(point + nose * (half * ball / SpineBalls)) <= rules.Hull + HullSlack) return true;
        return false;
    }

    private bool InTrigger(Vector3 point) => course.Triggers.Any(trigger => trigger.Outside(point) <= HullReach);

    /// <summary>
    /// For each sample, whether the ship is off the road: further from every road, loop, tube and ramp than the game looks
    /// for the road under a ship, with its model's lean. Off the road its springs and engine have nothing to push on.
    /// </summary>
    private bool[] OffRoad()
    {
        var within = rules.Ride + RideSlack;
        return [.. take.Points.Select(point => course.Surfaces.FaceCount > 0 && course.Surfaces.Clearance(point, within) > within)];
    }

    /// <summary>
    /// What the engine adds to the speed each second: its thrust up to its top speed, or in a slipstream a little above;
    /// after a spin, up to the spin's top speed; on or by a turbo strip or ice, its turbo thrust up to its turbo top speed,
    /// and the push of ice.
    /// </summary>
    private float Thrust(float speed, bool boosted, bool spinning)
    {
        float Fading(float thrust, float top) => thrust * MathF.Max(0f, 1f - speed / top);

        var thrust = Fading(ship.Thrust, plainTop);
        if (spinning) thrust = MathF.Max(thrust, Fading(ship.Thrust, ship.Speed * rules.Spin));
        if (boosted) thrust = MathF.Max(thrust, Fading(ship.Thrust * ship.TurboThrust, ship.Speed * ship.Turbo) + rules.IcePush);
        return thrust;
    }

    /// <summary>
    /// For each sample, until when a spin's boost could last and when the ship landed it: a spin is earned by rolling all the way round in one jump, and
    /// its boost runs from the landing for a spin's time, or twice that after a roll twice round. The model banks about its
    /// nose as the ship steers, which the ghost shows with the roll, so the bank at the take-off and at the landing may add
    /// to the roll or take from it by as much as a ship banks each way.
    /// </summary>
    private (float Until, float Landed)[] SpunUntil()
    {
        var (times, turns) = (take.Times, take.Turns);
        var until = new (float Until, float Landed)[times.Length];
        var (rolled, last) = (0f, (Until: float.NegativeInfinity, Landed: float.NegativeInfinity));
        var banked = 2f * rules.Lean;
        until[0] = last;
        for (var sample = 1; sample < times.Length; sample++)
        {
            var change = Quaternion.Conjugate(Quaternion.Normalize(turns[sample - 1])) * Quaternion.Normalize(turns[sample]);
            var roll = 2f * MathF.Atan2(change.Z, change.W) * (180f / MathF.PI);
            if (off[sample - 1] || off[sample]) rolled += roll > 180f ? roll - 360f : roll < -180f ? roll + 360f : roll;
            if (!off[sample])
            {
                // The spin is scored as the ship finds the road again.
                var spun = MathF.Abs(rolled) + banked;
                // A new spin starts the boost's time again, as the game does.
                if (spun >= rules.SpinRoll)
                    last = (times[sample] + (spun >= rules.DoubleSpinRoll ? rules.SpinSeconds : rules.SpinSeconds / 2f), times[sample]);
                rolled = 0f;
            }
            until[sample] = last;
        }
        return until;
    }

    /// <summary>
    /// A jump that no flight explains: a respawn onto the last trigger passed, or onto the start grid before any, or the jump
    /// from an open circuit's finish onto its start's trigger; none when it is neither. The game may have counted a trigger
    /// that the ship reached after the last sample, just before it jumped.
    /// </summary>
    private (bool Respawned, int Passed, string? Problem)? Jump(int landing, int passed)
    {
        var (triggers, point, before) = (course.Triggers, take.Points[landing], take.Points[landing - 1]);
        var settling = landing + 1 < take.Points.Length ? Vector3.Distance(point, take.Points[landing + 1]) : 0f;
        var reach = LandingSlack + settling;
        var count = triggers.Length;
        var flown = landing >= 2 ? Vector3.Distance(take.Points[landing - 2], before) : 0f;
        var reached = Passed(passed, before, before, flown + HullReach);
        // A lap that is not a race's first begins on an open circuit's finish, from which the ship jumps to the start.
        for (var last = passed; last <= reached; last++)
        {
            if (!course.IsClosed && (last < 0 || last % count == count - 1) && triggers[0].Outside(point) <= reach)
                return (false, last < 0 ? last : last + 1, null);
        }

        for (var last = reached; last >= passed; last--)
        {
            var outside = last < 0 ? Vector3.Distance(point, take.Points[0]) : triggers[last % count].Outside(point);
            if (outside > reach) continue;
            Landing = MathF.Max(Landing, outside - settling);
            return (true, last, null);
        }
        return Enumerable.Range(0, count).Any(trigger => triggers[trigger].Outside(point) <= reach)
            ? (true, passed, $"it respawns at sample {landing + 1} onto a trigger that is not the last one that it passed")
            : null;
    }

    /// <summary>
    /// The last trigger that the ship has passed, flying from one point to another, counted on from the start's over every
    /// lap: the game takes the next one, or any before the next gate, so that a ship may cut past triggers but never past a
    /// gate. A trigger counts once the ship's hull, a capsule along its nose (<paramref name="spine"/>), reaches into its box;
    /// where the ship's heading is not known, once its middle comes within <paramref name="reach"/>.
    /// </summary>
    private int Passed(int passed, Vector3 from, Vector3 to, float reach, Vector3? spine = null)
    {
        var (count, reached) = (course.Triggers.Length, passed);
        for (var next = passed + 1; next <= passed + count; next++)
        {
            var trigger = course.Triggers[next % count];
            if (Enumerable.Range(0, Steps + 1).Select(step => Vector3.Lerp(from, to, step / (float)Steps))
                .Any(point => trigger.Outside(point) <= reach && (spine is not { } along || Meets(trigger, point, along))))
                reached = next;
            if (course.Gates.Contains(next % count)) break;
        }
        return reached;
    }
}
