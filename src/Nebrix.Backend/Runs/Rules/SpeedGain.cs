using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// A ship gains speed no faster than its engine, its brake through a standstill, gravity, its springs where the road bends
/// it or where they still find a road that does not hold it, a landing's rebound and the road's push back after a blow give
/// it.
/// </summary>
internal sealed class SpeedGain : FlightRule
{
    /// <summary>
    /// Over what the ship's engine can add to its speed between two samples. With <see cref="Slack"/>, what honest flights
    /// need: the nearest, a Harpoon reversing down a straight by keys, comes to 0.912 of the gain that they allow.
    /// </summary>
    public const float Margin = 1.1f;

    /// <summary>
    /// What a ship gains on top of its engine from the road's bumps and its springs on landing, in units a second each
    /// second; far below what a faster copy of a run gains as it sets off.
    /// </summary>
    public const float Slack = 4f;

    /// <summary>
    /// The share of its speed that a ship may seem to gain in a second where the road bends it up or down, when its springs
    /// turn its flight onto the new slope; no more than the share that the road's bend turns.
    /// </summary>
    private const float BendingShare = 0.2f;

    /// <summary>
    /// How much speed, in units a second, a ship's springs may lend it above all else as they bob on a road that does not
    /// bend, between two samples no more than a bend would give: they pay it back as they settle, so over any stretch of the
    /// flight the ship gains no more than this on top.
    /// </summary>
    public const float Bob = 4f;

    /// <summary>
    /// The share of the speed that the road turns across its flight which a ship's springs, leaning against the bend, may
    /// turn along it: of the flight's own turn across itself, no more than the road under it turned, so that a flight that
    /// sways over a road that does not bend gains nothing by it.
    /// </summary>
    private const float TurningShare = 0.3f;

    /// <summary>
    /// How long a ship's springs hold what a landing gave them before they have given it back or damped it away: until then
    /// the ship may regain the speed that it had before it landed, and what the height lost since adds.
    /// </summary>
    private const float SettlingSeconds = 0.5f;

    /// <summary>How far above the road the game puts a respawned ship, from which it drops onto its springs.</summary>
    private const float RespawnDrop = 3.33f;

    /// <summary>How far back the height that a landing ship fell from is sought.</summary>
    private const float FallSeconds = 1f;

    /// <summary>
    /// The most times gravity that the road may pull the ship onto it at the last sample taken, at least plain gravity, with
    /// which a ship leaves the grid; and at the sample being judged.
    /// </summary>
    private float pull = 1f, pulling = 1f;
    /// <summary>What the springs may still lend, and what the flight being judged borrows of it (paid back when below 0).</summary>
    private float lent = Bob, borrowed;

    public override string Name => "gain";

    public override string? Problem(Flight flight, int sample)
    {
        borrowed = 0f;
        if (flight.LandedAt == sample - 1 || flight.Before is not { } before || sample < 2) return null;
        var (times, speed) = (flight.Times, flight.Speed);
        var between = (flight.Seconds + (times[sample - 1] - times[sample - 2])) / 2f;
        // The springs turn along the flight a share of what the road turned across it, never of a turn that the road under
        // the ship did not make.
        var turned = MathF.Min(Turned(flight, sample), before * Bent(flight, sample, sinceLeft: true));
        var bends = MathF.Max(Bending(flight, sample, before, between), TurningShare * turned);
        var engine = (Margin * Thrust(flight, before) + Slack) * between + bends;
        // The springs lend no more between two samples than a bend would have given on top.
        var lends = MathF.Min(lent, MathF.Max(0f, BendingShare * before * between - bends));
        var canGain = engine + Falling(flight, sample, before, between) + flight.Pushed;
        var bounced = Bounced(flight, sample) is { } bounce
            ? Rising(Across(flight, sample - 1, before, bounce.Normal) + engine, bounce.Speed)
            : 0f;
        var owned = MathF.Max(MathF.Max(before + canGain, bounced),
            MathF.Max(ThroughStandstill(flight, before, between), Rising(Level(flight, sample - 1, before) + engine, Rebound(flight, sample))));
        var reached = MathF.Max(owned, before + canGain + lends);
        if (speed > reached) return $"between samples {sample} and {sample + 1} it gains speed faster than a {flight.Ship.Name} can";
        Came((speed - before) / (reached - before));
        borrowed = speed - owned;
        return null;
    }

    protected override void Flown(Flight flight, int sample)
    {
        pull = pulling;
        lent = Math.Clamp(lent - borrowed, 0f, Bob);
    }

    protected override void Respawned(Flight flight, int sample) => (pull, lent) = (pulling, Bob);

    /// <summary>
    /// What gravity adds to the speed over the time between the middles of the two flights before a sample: on a road that
    /// holds the ship at all three samples, only what its pull gives along the nose; elsewhere what half the height lost
    /// gives a ship falling freely, and what a road that pulls harder than gravity adds.
    /// </summary>
    private float Falling(Flight flight, int sample, float before, float between)
    {
        if (flight.HeldPull(sample - 2, sample) is { } held) return held * between;
        var (points, gravity) = (flight.Points, flight.Rules.Gravity);
        return gravity * MathF.Max(0f, points[sample - 2].Y - points[sample].Y) / 2f / MathF.Max(1f, (flight.Speed + before) / 2f)
            + HarderPull(flight, sample) * between;
    }

    /// <summary>
    /// What a road that pulls harder than gravity adds to the speed each second, beyond what gravity gives. The game pulls a
    /// ship on the road along the road's normal, less the part along the ship's nose, so the pull speeds up a flight that
    /// sinks onto the road, and one that flies along a nose pitched up off it. It builds up while the ship is on such a road.
    /// </summary>
    private float HarderPull(Flight flight, int sample)
    {
        var harder = MathF.Max(pull, pulling) - 1f;
        if (harder <= 0f || flight.Distance <= 0f) return 0f;
        var (rules, surfaces, points) = (flight.Rules, flight.Course.Surfaces, flight.Points);
        var reach = rules.Ride + Flight.RideSlack;
        var along = (points[sample] - points[sample - 1]) / flight.Distance;
        var most = 0f;
        foreach (var end in (ReadOnlySpan<int>)[sample - 1, sample])
        {
            if (surfaces.Nearest(points[end], reach) is not var (_, normal)) continue;
            var nose = flight.Nose(end);
            most = MathF.Max(most, Vector3.Dot(normal, nose) * Vector3.Dot(nose, along) - Vector3.Dot(normal, along));
        }
        return harder * rules.Gravity * most;
    }

    /// <summary>
    /// What the springs that still find the road may add to the speed of a ship that the road does not hold, between two
    /// samples. Each pushes off the road by its strength times the square of its compression, less the part along the
    /// nose, so it speeds up only a flight that goes across the nose; and it damps the ship's speed along the ship's up,
    /// which only ever slows it. Each half of the flight is bounded by the pose at its nearer end.
    /// </summary>
    internal static float Springs(Flight flight, int sample)
    {
        if (flight.IsHeld(sample - 1) || flight.IsHeld(sample) || !(flight.Distance > 0f) || !(flight.Seconds > 0f)) return 0f;
        var velocity = (flight.Points[sample] - flight.Points[sample - 1]) / flight.Seconds;
        return (Push(flight, sample - 1, velocity) + Push(flight, sample, velocity)) / 2f * flight.Seconds;
    }

    /// <summary>
    /// The most that a ship's springs may add to its speed each second at a sample's pose, flying at a velocity: each spring
    /// looks along the ship's down from where it stands, and the ship stands leaned against its model about the nose, by
    /// as much as the model leans either way, wherever so leaned the game would not find the road under the ship.
    /// </summary>
    private static float Push(Flight flight, int sample, Vector3 velocity)
    {
        var (springs, surfaces, point) = (flight.Rules.Springs, flight.Course.Surfaces, flight.Points[sample]);
        var (turn, lean) = (Quaternion.Normalize(flight.Take.Turns[sample]), flight.Ship.Lean * (MathF.PI / 180f));
        var (speed, nose) = (velocity.Length(), flight.Nose(sample));
        var lengthwise = Vector3.Dot(nose, velocity) / speed;
        var across = MathF.Sqrt(MathF.Max(0f, 1f - lengthwise * lengthwise));
        var most = 0f;
        foreach (var share in (ReadOnlySpan<float>)[-1f, -0.5f, 0f, 0.5f, 1f])
        {
            var ship = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, share * lean);
            var down = Vector3.Transform(-Vector3.UnitY, ship);
            // Leaned so, the game would find the road under the ship, and the road would hold it.
            if (surfaces.CastToRoad(point, down, flight.Rules.Ride - Flight.HeldSlack) is not null) continue;
            var rising = Vector3.Dot(velocity, down);
            var push = 0f;
            foreach (var place in springs.Places)
            {
                if (surfaces.CastToRoad(point + Vector3.Transform(place, ship), down, springs.Length) is not { } distance) continue;
                var extension = distance / springs.Length;
                push += springs.Strength * (1f - extension) * (1f - extension) * across
                    - springs.Damping * extension * extension * rising * rising / speed;
            }
            most = MathF.Max(most, push);
        }
        return most;
    }

    /// <summary>
    /// The most times gravity that the road may pull the ship onto it on the flight to a sample: the pull builds up while
    /// either end is by a road that pulls harder, fades while either is on another road, and holds in the air. Asked before
    /// any rule judges the flight.
    /// </summary>
    public float Pulling(Flight flight, int sample)
    {
        pulling = PullingAt(flight, sample);
        return MathF.Max(pull, pulling);
    }

    private float PullingAt(Flight flight, int sample)
    {
        var (rules, surfaces, points) = (flight.Rules, flight.Course.Surfaces, flight.Points);
        var (road, reach, frames) = (rules.Pull, rules.Ride + Flight.RideSlack, flight.Seconds / rules.Step);
        if (surfaces.Pulls(points[sample - 1], reach) || surfaces.Pulls(points[sample], reach))
            return road.Most - (road.Most - pull) * MathF.Pow(MathF.Max(0f, 1f - road.Rise * rules.Step), frames);
        if (!flight.IsOff(sample - 1) || !flight.IsOff(sample))
            return 1f + MathF.Max(0f, pull - 1f) * MathF.Pow(MathF.Max(0f, 1f - road.Fall * rules.Step), frames);
        return pull;
    }

    /// <summary>
    /// What a ship may seem to gain between two samples where the road bends it, as its springs turn its flight onto the
    /// new slope: a share of its speed, as far as the road under it turns; the whole share in the air or where it leaves the
    /// road or comes down onto it.
    /// </summary>
    private static float Bending(Flight flight, int sample, float before, float between) =>
        MathF.Min(BendingShare * between, Bent(flight, sample)) * before;

    /// <summary>
    /// The radians by which the road under the ship turns over the samples before this one, between the faces nearest it
    /// two samples before and now, so none on a flat straight road. Where it is off the road at either end, as much as
    /// any; or, since it left the road, as far as the road turned to the sample before, and none where it was not on the
    /// road two samples before.
    /// </summary>
    private static float Bent(Flight flight, int sample, bool sinceLeft = false)
    {
        var (surfaces, points, within) = (flight.Course.Surfaces, flight.Points, flight.Rules.Ride + Flight.RideSlack);
        var (was, now) = (surfaces.Nearest(points[sample - 2], within), surfaces.Nearest(points[sample], within));
        if (sinceLeft) now ??= surfaces.Nearest(points[sample - 1], within);
        if (was is not var (_, from) || now is not var (_, to)) return sinceLeft ? 0f : float.PositiveInfinity;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
    }

    /// <summary>
    /// What the engine adds to the speed each second: its thrust up to its top speed, or in a slipstream a little above;
    /// after a spin, up to the spin's top speed; on or by a turbo strip or ice, its turbo thrust up to its turbo top speed,
    /// and on ice alone the push of the ice.
    /// </summary>
    private static float Thrust(Flight flight, float speed)
    {
        var ship = flight.Ship;
        float Fading(float thrust, float top) => thrust * MathF.Max(0f, 1f - speed / top);

        var thrust = Fading(ship.Thrust, flight.PlainTop);
        if (flight.IsSpinning) thrust = MathF.Max(thrust, Fading(ship.Thrust, ship.Speed * flight.Rules.Spin));
        if (flight.IsBoosted)
            thrust = MathF.Max(thrust, Fading(ship.Thrust * ship.TurboThrust, ship.Speed * ship.Turbo) + Pushed(flight));
        return thrust;
    }

    /// <summary>What ice adds to the speed each second on this flight, beside the engine: nothing off the ice.</summary>
    private static float Pushed(Flight flight) => flight.IsOnIce ? flight.Rules.IcePush : 0f;

    /// <summary>
    /// The fastest that a ship may fly so long after it set off at a speed under an engine whose thrust, with the margins of
    /// a gain, fades as it nears a top speed: what the thrust of a turbo strip or a spin's boost builds up to.
    /// </summary>
    public static float Reached(float top, float thrust, float from, float seconds, float pushed = 0f)
    {
        thrust *= Margin;
        var reach = top * (1f + (Slack + pushed) / thrust);
        return from >= reach ? from : reach - (reach - from) * MathF.Exp(-thrust * seconds / top);
    }

    /// <summary>
    /// The fastest that a ship on or by a turbo strip or ice may fly at the end of this flight, having carried at most
    /// <see cref="Flight.Ceiling"/> into it: the turbo's thrust builds its speed up towards the turbo's top speed only
    /// while it rides there, so a short strip never gives the whole of it.
    /// </summary>
    public static float Boosted(Flight flight)
    {
        var ship = flight.Ship;
        return Reached(ship.Speed * ship.Turbo, ship.Thrust * ship.TurboThrust, flight.Ceiling, flight.Seconds,
            Pushed(flight));
    }

    private static float Rising(float along, float up) => MathF.Sqrt(along * along + up * up);

    /// <summary>The level part of the speed of the flight that ends at a sample.</summary>
    private static float Level(Flight flight, int sample, float speed)
    {
        var seconds = flight.Times[sample] - flight.Times[sample - 1];
        var up = seconds > 0f ? (flight.Points[sample].Y - flight.Points[sample - 1].Y) / seconds : 0f;
        return MathF.Sqrt(MathF.Max(0f, speed * speed - up * up));
    }

    /// <summary>The part of the speed of the flight that ends at a sample which lies across a direction.</summary>
    private static float Across(Flight flight, int sample, float speed, Vector3 direction)
    {
        var along = Vector3.Dot(Velocity(flight, sample), direction);
        return MathF.Sqrt(MathF.Max(0f, speed * speed - along * along));
    }

    private static Vector3 Velocity(Flight flight, int sample)
    {
        var seconds = flight.Times[sample] - flight.Times[sample - 1];
        return seconds > 0f ? (flight.Points[sample] - flight.Points[sample - 1]) / seconds : Vector3.Zero;
    }

    /// <summary>
    /// How fast a ship may leave the road under it along the road's normal as its springs and hull give back a blow: no
    /// faster than it came into the road, or than the speed that it lost against the road or a wall, over the last settling
    /// time. Inside a loop or a tube the normal points at its middle, where world height shows nothing of the bounce. The
    /// normal, with the speed away from the road; none off the road, or where the ship does not move away from it.
    /// </summary>
    private static (Vector3 Normal, float Speed)? Bounced(Flight flight, int sample)
    {
        var (times, points, landedAt) = (flight.Times, flight.Points, flight.LandedAt);
        if (flight.Course.Surfaces.Nearest(points[sample - 1], flight.Rules.Ride + Flight.RideSlack) is not { } road) return null;
        var normal = road.Normal;
        var away = Vector3.Dot(Velocity(flight, sample), normal);
        if (away <= 0f) return null;

        var blow = 0f;
        for (var earlier = sample - 1; earlier >= Math.Max(2, landedAt + 2) && times[sample] - times[earlier] <= SettlingSeconds;
            earlier--)
        {
            var (was, then) = (Velocity(flight, earlier - 1), Velocity(flight, earlier));
            blow = MathF.Max(blow, MathF.Max(-Vector3.Dot(then, normal), was.Length() - then.Length()));
        }
        return (normal, MathF.Min(away, blow));
    }


    /// <summary>
    /// How much of its velocity the flight turned across itself over the samples before this one, where the ship was on
    /// the road at the two before it: in the air only gravity and steering turn the flight, and coming down onto the road,
    /// the road only stops the part of the fall that goes into it, so neither turns any of the flight along it.
    /// </summary>
    private static float Turned(Flight flight, int sample)
    {
        if (flight.IsOff(sample - 2) || flight.IsOff(sample - 1)) return 0f;
        var (times, points) = (flight.Times, flight.Points);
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
    private static float ThroughStandstill(Flight flight, float before, float between)
    {
        var ship = flight.Ship;
        return before > ship.Brake * between ? 0f : ship.Brake * flight.Rules.Step + ship.Reverse * ship.Thrust * between;
    }

    /// <summary>
    /// How fast a ship may rise as its springs give back a landing: no faster than a fall over the last settling time brought
    /// it down onto the road. A respawn drops the ship onto the road from a little above.
    /// </summary>
    private static float Rebound(Flight flight, int sample)
    {
        var (times, points, gravity, landedAt) = (flight.Times, flight.Points, flight.Rules.Gravity, flight.LandedAt);
        var sink = landedAt >= 0 && times[sample] - times[landedAt] <= SettlingSeconds
            ? MathF.Sqrt(2f * gravity * MathF.Max(0f, points[landedAt].Y - points[sample].Y + RespawnDrop))
            : 0f;
        for (var earlier = sample - 1; earlier >= Math.Max(2, landedAt + 2) && times[sample] - times[earlier] <= SettlingSeconds;
            earlier--)
        {
            var seconds = times[earlier] - times[earlier - 1];
            if (seconds > 0f && flight.IsOff(earlier - 1)) sink = MathF.Max(sink, (points[earlier - 1].Y - points[earlier].Y) / seconds);
        }
        // Nor may the springs throw it higher than it fell from.
        var highest = points[sample].Y;
        for (var earlier = sample - 1; earlier >= Math.Max(0, landedAt) && times[sample] - times[earlier] <= FallSeconds; earlier--)
            highest = MathF.Max(highest, points[earlier].Y);
        var step = times[sample] - times[sample - 1];
        var rise = step > 0f ? (points[sample].Y - points[sample - 1].Y) / step : 0f;
        return MathF.Min(MathF.Max(0f, rise), MathF.Min(sink, MathF.Sqrt(2f * gravity * (highest - points[sample - 1].Y))));
    }
}
