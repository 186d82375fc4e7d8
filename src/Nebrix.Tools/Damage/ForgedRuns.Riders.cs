using System.Numerics;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tools;

// The rider: a run's own path flown again by any ship at the edge of every limit that the check computes.
public static partial class ForgedRuns
{
    /// <summary>The share of what the check would let a ship fly by the next sample that the rider flies.</summary>
    public const double RiderShare = 0.99;

    /// <summary>Further than the check lets any ship go between two samples, and more degrees than it lets one roll.</summary>
    private const float FarthestStep = 30f, MostRoll = 60f;

    /// <summary>
    /// How far apart the heights lie that the rider tries above its path: less than the check's least room between the
    /// lowest and the highest that a ship may fly.
    /// </summary>
    private const float LiftStride = 0.5f;

    /// <summary>How many strides of height the rider tries on either side of its last lift, further than a sample changes it.</summary>
    private const int LiftTries = 16;

    /// <summary>How many heights the rider tries where it lands below its path, between its fall and its last height.</summary>
    private const int LandingTries = 8;

    /// <summary>Halvings of a step or a roll before the rider settles on what the check takes.</summary>
    private const int Halvings = 14;

    /// <summary>
    /// The run's path, its respawns where it made them, flown by a ship: each sample as far along the path as the check
    /// lets the ship go by then, at a share of that, and in the air rolled as far as the check lets it roll, so that a spin
    /// is earned wherever the check would grant one. A jump flown faster than the run flew it carries the ship on the arc
    /// that gravity gives it from its take-off, off the run's path. The gates are passed where the run
    /// passed them. None when the check lets the ship no further at some sample.
    /// </summary>
    /// <param name="share">The share of what the check lets the ship fly by the next sample that it flies.</param>
    /// <param name="slipstream">Times the path as though the ship flew in a slipstream all the way.</param>
    /// <param name="fastest">The fastest that it flies, in units a second.</param>
    public static string? Ridden(string honest, string circuit, int laps, string ship, double share = RiderShare,
        bool slipstream = false, double fastest = double.PositiveInfinity)
    {
        var run = Run.Of(honest);
        var rider = new Rider(new Line(Flight(run)), circuit, laps, ship, share, slipstream, fastest);
        if (!rider.Ride()) return null;

        var gates = run.Gates.Select(rider.TimeAt).ToList();
        var sent = new XElement(run.Ghost);
        sent.SetAttributeValue("mod", ship);
        return (run with { Ghost = sent }).With(rider.Samples, gates, gates[^1]);
    }

    /// <summary>One ship flying a path sample by sample, as far as the check lets it each time.</summary>
    private sealed class Rider
    {
        private readonly Line path;
        private readonly FlightFollower follower;
        private readonly double share, fastest;

        /// <summary>Where the run was put back on the road, or jumped from an open circuit's finish to its start.</summary>
        private readonly List<(double From, double To)> jumps;

        private readonly List<(double Arc, double Time)> flown = [(0, 0)];
        private double arc;
        private float roll;

        public Rider(Line path, string circuit, int laps, string ship, double share, bool slipstream, double fastest)
        {
            (this.path, this.share, this.fastest) = (path, share, fastest);
            var arcs = path.Corners.ToArray();
            jumps = [.. Enumerable.Range(1, arcs.Length - 1).Where(corner => arcs[corner] - arcs[corner - 1] > JumpFlight)
                .Select(corner => (arcs[corner - 1], arcs[corner]))];
            // Written to a thousandth, as every sample after it is, so that the check follows the flight that it is sent.
            var start = path.At(0);
            start = start with { Point = Kept(start.Point), Turn = Kept(start.Turn) };
            follower = new FlightFollower(circuit, ship, laps, arcs.Length * 4 + 16, 0f, start.Point, start.Turn, slipstream);
            Samples.Add(start with { Time = 0 });
        }

        public List<Sample> Samples { get; } = [];

        private double Now => Math.Round(Samples.Count * Step, 5);

        /// <summary>Flies the whole path; whether the check let the ship reach its end.</summary>
        public bool Ride()
        {
            while (arc < path.Length - 1e-3)
            {
                var flew = jumps.FindIndex(jump => Math.Abs(jump.From - arc) < 1e-6) is var jump and >= 0
                    ? Jump(jumps[jump].To)
                    : FlyOn(jumps.Where(each => each.From > arc).Select(each => each.From).DefaultIfEmpty(path.Length).Min());
                if (!flew) return false;
            }
            return true;
        }

        /// <summary>When the rider passed the point of its path where the run was at a time.</summary>
        public double TimeAt(double time) => new Flown(Samples, flown).TimeAt(path.ArcAt(time));

        /// <summary>Jumps where the run jumped: a respawn, or else the game's jump from an open circuit's finish to its start.</summary>
        private bool Jump(double to)
        {
            var (landing, time) = (path.At(to), Now);
            if (!follower.Add((float)time, landing.Point, landing.Turn, respawn: true)
                && !follower.Add((float)time, landing.Point, landing.Turn)) return false;
            (arc, roll) = (to, 0f);
            Keep(landing with { Time = time });
            return true;
        }

        /// <summary>
        /// Flies on towards the end of the stretch that it is on, as far as the check lets it go by the next sample, at the
        /// rider's share of that, or all the way to the end where the check lets it reach that.
        /// </summary>
        private bool FlyOn(double end)
        {
            var farthest = Farthest(0, Math.Min(FarthestStep, end - arc), step => HeightAt(arc + step) is not null);
            if (farthest <= 0) return false;
            var next = arc + Stride(farthest, end - arc);
            if (HeightAt(next) is not { } height)
            {
                next = arc + farthest;
                height = HeightAt(next) ?? path.At(next).Point.Y;
            }
            roll = follower.IsOff ? Rolled(next, height) : Levelled(next, height);
            var taken = At(next, roll, height);
            if (!follower.Add((float)taken.Time, taken.Point, taken.Turn)) return false;
            arc = next;
            Keep(taken);
            return true;
        }

        /// <summary>
        /// How far the ship flies by the next sample, when the check lets it fly so far and the stretch has so much left: the
        /// rider's share of what the check lets it fly, or the rest of the stretch, beyond which lies a jump of the game's,
        /// where the check lets it reach that. Its last two steps share the rest between them, so that the last flight of the
        /// race, across the finish, is no crawl, which the check would find outside the finish's gate.
        /// </summary>
        private double Stride(double farthest, double left)
        {
            var stride = farthest >= left ? left : left < 2 * farthest * share ? left / 2 : farthest * share;
            return Math.Min(stride, fastest * Step);
        }

        /// <summary>
        /// The height at which the check lets the ship be so far along its path by the next sample; none where it takes
        /// none. On the road, and wherever the check takes it there, the path's own; in the air, as gravity carries it
        /// (<see cref="Airborne"/>); below its path by the road, where it lands (<see cref="Landing"/>); and where a jump
        /// has carried it onto something beside its path, the lowest above the path that the check takes.
        /// </summary>
        private float? HeightAt(double along)
        {
            var onPath = path.At(along).Point.Y;
            if (Airborne(along, onPath) is { } flown) return flown;
            if (Landing(along, onPath) is { } landed) return landed;

            // On the road, only a ship still carried above its path by a jump, onto something beside it, flies above it.
            var lifted = Samples[^1].Point.Y - path.At(arc).Point.Y;
            if (!follower.IsOff && lifted < LiftStride) return null;

            // From as high above its path as the ship flew the last sample, outwards, to the nearest lift that is taken.
            var tried = Enumerable.Range(-LiftTries, 2 * LiftTries + 1).Select(each => lifted + each * LiftStride)
                .Where(lift => lift > 0).OrderBy(lift => MathF.Abs(lift - lifted))
                .Where(lift => Takes(along, roll, onPath + lift)).Select(lift => (float?)lift);
            if (tried.FirstOrDefault() is not { } taken) return null;
            var top = onPath + taken;
            return top - (float)Farthest(0, taken, drop => Takes(along, roll, top - (float)drop));
        }

        /// <summary>
        /// In the air nothing but gravity and steering change the ship's climb. Above its path, a jump flown faster than the
        /// run flew it climbed off its lip faster, and the ship flies on where its last flight and gravity take it until its
        /// fall brings it down to the path; on the path where the check takes that; and below it, where the run's path bends
        /// up faster than the faster flight can turn, it steers back towards the path as far as the check lets it. None where
        /// none of these is taken.
        /// </summary>
        private float? Airborne(double along, float onPath)
        {
            var fallen = follower.IsOff ? Fallen() : null;
            if (fallen > onPath && Takes(along, roll, fallen.Value)) return fallen;
            if (Takes(along, roll, onPath)) return onPath;
            if (fallen is not { } below || !Takes(along, roll, below)) return null;
            return below + (onPath - below) * (float)Farthest(0, 1, share => Takes(along, roll, below + (onPath - below) * (float)share));
        }

        /// <summary>
        /// Below its path by the road, the ship lands where the check lets it, as near where its fall takes it as it can;
        /// none elsewhere, or where it takes no height between the fall and the last sample's.
        /// </summary>
        private float? Landing(double along, float onPath)
        {
            var last = Samples[^1].Point.Y;
            if (follower.IsOff || last >= onPath || Fallen() is not { } fallen) return null;
            var (low, high) = (MathF.Min(fallen, last) - LiftStride, MathF.Max(fallen, last) + LiftStride);
            return Enumerable.Range(0, LandingTries + 1).Select(step => low + (high - low) * step / LandingTries)
                .OrderBy(height => MathF.Abs(height - fallen)).Where(height => Takes(along, roll, height))
                .Select(height => (float?)height).FirstOrDefault();
        }

        /// <summary>
        /// How high the ship is at the next sample if it climbs as it did on its last flight, less what gravity takes from
        /// that climb from the middle of that flight to the middle of the next; none before it has flown two samples.
        /// </summary>
        private float? Fallen()
        {
            if (Samples.Count < 2) return null;
            var (before, last) = (Samples[^2], Samples[^1]);
            var seconds = last.Time - before.Time;
            if (!(seconds > 0)) return null;
            var climb = (last.Point.Y - before.Point.Y) / seconds - Gravity * (seconds + Step) / 2;
            return last.Point.Y + (float)(climb * Step);
        }

        /// <summary>In the air, rolled on as far as the check lets the ship roll by the next sample, at the rider's share of that.</summary>
        private float Rolled(double next, float height)
        {
            var turned = (float)Farthest(0, MostRoll, more => Takes(next, roll + (float)more, height));
            return Takes(next, roll + turned * (float)share, height) ? roll + turned * (float)share : roll;
        }

        /// <summary>Back on the road, the ship comes round level as fast as the check lets it, the shorter way.</summary>
        private float Levelled(double next, float height)
        {
            var back = -(float)Math.IEEERemainder(roll, 360);
            var turned = (float)Farthest(0, Math.Abs(back), more => Takes(next, roll + MathF.Sign(back) * (float)more, height));
            if (turned >= Math.Abs(back)) return 0f;
            var rolled = roll + MathF.Sign(back) * turned * (float)share;
            return Takes(next, rolled, height) ? rolled : roll;
        }

        private bool Takes(double along, float rolled, float height) => At(along, rolled, height) is var sample
            && follower.Takes((float)sample.Time, sample.Point, sample.Turn);

        /// <summary>
        /// The next sample so far along the path, rolled so far, at a height, as the ghost will keep it, so that the check
        /// judges here what it will judge there.
        /// </summary>
        private Sample At(double along, float rolled, float height) => path.At(along) is var at
            ? at with
            {
                Time = Now,
                Point = Kept(at.Point with { Y = height }),
                Turn = Kept(at.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ToRadians(rolled))),
            }
            : at;

        private void Keep(Sample taken)
        {
            Samples.Add(taken);
            flown.Add((arc, taken.Time));
        }
    }

    private static Vector3 Kept(Vector3 point) => new(Kept(point.X), Kept(point.Y), Kept(point.Z));

    private static Quaternion Kept(Quaternion turn) => new(Kept(turn.X), Kept(turn.Y), Kept(turn.Z), Kept(turn.W));

    private static float Kept(float value) => MathF.Round(value * 1000f, MidpointRounding.ToEven) / 1000f;

    /// <summary>The most, between two bounds, that the check takes, halving the doubt each time; 0 when it takes nothing.</summary>
    private static double Farthest(double least, double most, Func<double, bool> takes)
    {
        if (takes(most)) return most;
        var (low, high) = (least, most);
        for (var halving = 0; halving < Halvings; halving++)
        {
            var middle = (low + high) / 2;
            if (takes(middle)) low = middle;
            else high = middle;
        }
        return low > least || takes(least) ? low : 0;
    }
}
