using System.Globalization;
using System.Xml.Linq;

namespace Nebrix.Tools;

/// <summary>What a player who edits a real run before sending it could make of it; no ship of the game flies any of them.</summary>
public static class ForgedRuns
{
    public static IEnumerable<(string Forgery, string Ghost)> Of(string honest) =>
    [
        ("standing at the start", Forge(honest, ghost => Each(ghost, "p", p => CopyPoint(p, ghost.Element("p")!)))),
        ("played ten times too fast", Faster(honest, 10)),
        ("0.001 s over the whole ghost", Forge(honest, ghost => ghost.Element("tot")!.SetAttributeValue("totT", "0.001"))),
        ("its gates a second late", Forge(honest, ghost => Each(ghost, "c", c => Shift(c, "t", time => time + 1)))),
        ("a gate left out", Forge(honest, ghost => ghost.Elements("c").Skip(3).First().Remove())),
        ("a jump from a quarter of the way round to the finish", Forge(honest, ghost => Each(ghost, "p",
            p => CopyPoint(p, ghost.Elements("p").Last()), skip: ghost.Elements("p").Count() / 4))),
    ];

    /// <summary>The same run, at first as it was flown and ever faster, to be played at its end so many times faster.</summary>
    public static string EverFaster(string honest, double times) => Warped(honest, (time, total) =>
        time - (1 - 1 / times) * time * time / (2 * total));

    /// <summary>The same run, with its first seconds played so many times faster and the rest as it was flown.</summary>
    public static string FasterStart(string honest, double seconds, double times) => Warped(honest, (time, _) =>
        time <= seconds ? time / times : seconds / times + (time - seconds));

    /// <summary>The same run, with one gate recorded so many seconds late.</summary>
    public static string GateLate(string honest, int gate, double seconds) => Forge(honest, ghost =>
        Shift(ghost.Elements("c").ElementAt(gate), "t", time => time + seconds));

    /// <summary>
    /// A two-lap run that flies its first lap, then "respawns" onto each gate of the second in turn, standing there for a
    /// sample, where the ship was when it passed that gate in the first lap.
    /// </summary>
    public static string RespawnedOntoGates(string honest)
    {
        var run = Run.Of(honest);
        var lap = run.Gates.Count / 2;
        var flown = run.Samples.TakeWhile(sample => sample.Time <= run.Gates[lap]).ToList();
        var gates = run.Gates.Take(lap + 1).ToList();
        var time = flown[^1].Time;
        foreach (var passed in run.Gates.Skip(1).Take(lap))
        {
            var there = run.Samples.First(sample => sample.Time >= passed);
            gates.Add(time += Step);
            flown.Add(there with { Time = time });
            flown.Add(there with { Time = time += Step });
        }
        return run.With(flown, gates, gates[^1]);
    }

    /// <summary>
    /// A run that, a few samples after its second gate, "respawns" onto where it passed that gate and flies on from there
    /// at once at the speed that it had, as if no respawn stopped it.
    /// </summary>
    public static string SetOffAtOnce(string honest)
    {
        var run = Run.Of(honest);
        var passed = run.Samples.FindIndex(sample => sample.Time >= run.Gates[1]);
        var before = run.Samples.Take(passed + 4).ToList();
        var late = before[^1].Time + Step - run.Samples[passed].Time;
        var after = run.Samples.Skip(passed).Select(sample => sample with { Time = sample.Time + late });
        var gates = run.Gates.Select((gate, index) => index > 1 ? gate + late : gate).ToList();
        return run.With([.. before, .. after], gates, run.Total + late);
    }

    /// <summary>The same run, said to be flown by another ship.</summary>
    public static string FlownBy(string honest, string ship) => Forge(honest, ghost => ghost.SetAttributeValue("mod", ship));

    /// <summary>The same run, played so many times faster.</summary>
    public static string Faster(string honest, double times) => Resampled(Forge(honest, ghost =>
    {
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c"))) Shift(element, "t", time => time / times);
        Shift(ghost.Element("tot")!, "totT", time => time / times);
    }));

    /// <summary>
    /// A run whose times were changed, sampled again as the game samples, one every <see cref="Step"/>, between its first
    /// sample and its last: only its flight gives it away.
    /// </summary>
    public static string Resampled(string warped)
    {
        var run = Run.Of(warped);
        var (samples, resampled, next) = (run.Samples, new List<Sample> { run.Samples[0] }, 1);
        for (var step = 1; Math.Round(step * Step, 5) is var time && time < samples[^1].Time - Rounding; step++)
        {
            while (samples[next].Time < time) next++;
            var (from, to) = (samples[next - 1], samples[next]);
            var share = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
            // Across the game's own jumps, a respawn or the finish's to the start, the ship is on one side or the other.
            if (Apart(from.Point, to.Point) > Jump) share = Math.Round(share);
            resampled.Add(new Sample(time, Between(from.Point, to.Point, share), Between(from.Turn, to.Turn, share)));
        }
        resampled.Add(samples[^1]);
        return run.With(resampled, run.Gates, run.Total);
    }

    /// <summary>Further than any ship flies between two samples.</summary>
    private const double Jump = 30;

    private static double Apart(XElement one, XElement other) => Math.Sqrt(new[] { "x", "y", "z" }.Sum(axis =>
        Math.Pow(double.Parse(one.Attribute(axis)!.Value, CultureInfo.InvariantCulture)
            - double.Parse(other.Attribute(axis)!.Value, CultureInfo.InvariantCulture), 2)));

    /// <summary>How far apart the game's times may seem, written to three decimals.</summary>
    private const double Rounding = 1e-3;

    private static XElement Between(XElement from, XElement to, double share) => new(from.Name, from.Attributes().Select(axis =>
    {
        var (one, other) = (double.Parse(axis.Value, CultureInfo.InvariantCulture),
            double.Parse(to.Attribute(axis.Name)!.Value, CultureInfo.InvariantCulture));
        return new XAttribute(axis.Name, Math.Round(one + (other - one) * share, 3).ToString(CultureInfo.InvariantCulture));
    }));

    /// <summary>Between two samples, as the game records them.</summary>
    private const float Step = 0.05f;

    private static string Warped(string honest, Func<double, double, double> warp) => Resampled(Forge(honest, ghost =>
    {
        var total = double.Parse(ghost.Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c"))) Shift(element, "t", time => warp(time, total));
        Shift(ghost.Element("tot")!, "totT", time => warp(time, total));
    }));

    private static string Forge(string honest, Action<XElement> change)
    {
        var ghost = XElement.Parse(honest);
        change(ghost);
        return ghost.ToString(SaveOptions.DisableFormatting);
    }

    private static void Each(XElement ghost, string name, Action<XElement> change, int skip = 0)
    {
        foreach (var element in ghost.Elements(name).Skip(skip).ToList()) change(element);
    }

    private static void CopyPoint(XElement point, XElement from)
    {
        foreach (var axis in new[] { "x", "y", "z" }) point.SetAttributeValue(axis, from.Attribute(axis)!.Value);
    }

    private static void Shift(XElement element, string attribute, Func<double, double> change) => element.SetAttributeValue(
        attribute, change(double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture))
            .ToString(CultureInfo.InvariantCulture));

    /// <summary>A ghost taken apart into its samples, its gates and its total, to be put together again otherwise.</summary>
    private sealed record Run(XElement Ghost, List<Sample> Samples, List<double> Gates, double Total)
    {
        public static Run Of(string honest)
        {
            var ghost = XElement.Parse(honest);
            var samples = ghost.Elements("t").Zip(ghost.Elements("p"), ghost.Elements("r"))
                .Select(sample => new Sample(Number(sample.First, "t"), sample.Second, sample.Third)).ToList();
            var gates = ghost.Elements("c").Select(gate => Number(gate, "t")).ToList();
            return new Run(ghost, samples, gates, Number(ghost.Element("tot")!, "totT"));
        }

        public string With(IEnumerable<Sample> samples, IEnumerable<double> gates, double total)
        {
            var ghost = new XElement(Ghost.Name, Ghost.Attributes());
            foreach (var sample in samples)
            {
                ghost.Add(new XElement("t", new XAttribute("t", Text(sample.Time))), new XElement(sample.Point),
                    new XElement(sample.Turn));
            }
            foreach (var gate in gates) ghost.Add(new XElement("c", new XAttribute("t", Text(gate))));
            ghost.Add(new XElement("tot", new XAttribute("totT", Text(total))));
            return ghost.ToString(SaveOptions.DisableFormatting);
        }

        private static double Number(XElement element, string attribute) =>
            double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture);

        private static string Text(double value) => ((float)value).ToString("R", CultureInfo.InvariantCulture);
    }

    private sealed record Sample(double Time, XElement Point, XElement Turn);
}
