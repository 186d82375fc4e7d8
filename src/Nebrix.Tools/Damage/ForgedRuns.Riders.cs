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

    /// <summary>Halvings of a step or a roll before the rider settles on what the check takes.</summary>
    private const int Halvings = 14;

    /// <summary>
    /// The run's path, its respawns where it made them, flown by a ship: each sample as far along the path as the check
    /// lets the ship go by then, at a share of that, and in the air rolled as far as the check lets it roll, so that a spin
    /// is earned wherever the check would grant one. The gates are passed where the run passed them. None when the check
    /// lets the ship no further at some sample.
    /// </summary>
    /// <param name="share">The share of what the check lets the ship fly by the next sample that it flies.</param>
    /// <param name="slipstream">Times the path as though the ship flew in a slipstream all the way.</param>
    /// <param name="fastest">The fastest that it flies, in units a second.</param>
    public static string? Ridden(string honest, string circuit, int laps, string ship, double share = RiderShare,
        bool slipstream = false, double fastest = double.PositiveInfinity)
    {
        var run = Run.Of(honest);
        var samples = Flight(run);
        var path = new Line(samples);
        var arcs = path.Corners.ToArray();
        // Where the run was put back on the road, or jumped from an open circuit's finish to its start: the rider does too.
        var jumps = Enumerable.Range(1, samples.Count - 1)
            .Where(sample => Vector3.Distance(samples[sample - 1].Point, samples[sample].Point) > JumpFlight)
            .Select(sample => (From: arcs[sample - 1], To: arcs[sample])).ToList();

        var start = path.At(0);
        var follower = new FlightFollower(circuit, ship, laps, samples.Count * 4 + 16, 0f, start.Point, start.Turn, slipstream);
        var ridden = new List<Sample> { start with { Time = 0 } };
        var flown = new List<(double Arc, double Time)> { (0, 0) };
        var (arc, roll) = (0.0, 0f);
        while (arc < path.Length - 1e-3)
        {
            var time = Math.Round(ridden.Count * Step, 5);
            if (jumps.FirstOrDefault(jump => Math.Abs(jump.From - arc) < 1e-6) is { To: > 0 } jump)
            {
                var landing = path.At(jump.To);
                if (!follower.Add((float)time, landing.Point, landing.Turn, respawn: true)
                    && !follower.Add((float)time, landing.Point, landing.Turn)) return null;
                (arc, roll) = (jump.To, 0f);
                ridden.Add(landing with { Time = time });
                flown.Add((arc, time));
                continue;
            }
            var end = jumps.Where(each => each.From > arc).Select(each => each.From).DefaultIfEmpty(path.Length).Min();
            // As the ghost will keep it, so that the check judges here what it will judge there.
            Sample At(double along, float rolled) => path.At(along) is var at
                ? at with
                {
                    Time = time, Point = Kept(at.Point),
                    Turn = Kept(at.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ToRadians(rolled))),
                }
                : at;
            bool Takes(double along, float rolled) => At(along, rolled) is var sample
                && follower.Takes((float)time, sample.Point, sample.Turn);

            var farthest = Farthest(0, Math.Min(FarthestStep, end - arc), step => Takes(arc + step, roll));
            if (farthest <= 0) return null;
            var next = Math.Min(end, arc + Math.Min(farthest * share, fastest * Step));
            if (!Takes(next, roll)) next = arc + farthest;
            if (follower.IsOff)
            {
                var turned = (float)Farthest(0, MostRoll, more => Takes(next, roll + (float)more));
                if (Takes(next, roll + turned * (float)share)) roll += turned * (float)share;
            }
            else
            {
                // Back on the road, the ship comes round level as fast as the check lets it, the shorter way.
                var back = -(float)Math.IEEERemainder(roll, 360);
                var turned = (float)Farthest(0, Math.Abs(back), more => Takes(next, roll + MathF.Sign(back) * (float)more));
                roll = turned >= Math.Abs(back) ? 0f
                    : Takes(next, roll + MathF.Sign(back) * turned * (float)share) ? roll + MathF.Sign(back) * turned * (float)share
                    : roll;
            }
            var taken = At(next, roll);
            if (!follower.Add((float)time, taken.Point, taken.Turn)) return null;
            arc = next;
            ridden.Add(taken);
            flown.Add((arc, time));
        }

        var times = new Flown(ridden, flown);
        var gates = run.Gates.Select(gate => times.TimeAt(path.ArcAt(gate))).ToList();
        var sent = new XElement(run.Ghost);
        sent.SetAttributeValue("mod", ship);
        return (run with { Ghost = sent }).With(ridden, gates, gates[^1]);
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
