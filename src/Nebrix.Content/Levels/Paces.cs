using System.Xml.Linq;

namespace Nebrix.Content;

/// <summary>How the AI fares on a circuit in the first ship: its lap from the grid, and the gates on the way.</summary>
public sealed record Measurement(float LapTime, int Gates);

/// <summary>The measurements that "tool bake" takes, and that the levels' lengths and time budgets come from.</summary>
public static class Paces
{
    public const string Path = "XML/paces";
    public const Naves Yardstick = Naves.Saturn;

    /// <summary>Lets the game start with a circuit so new that it has yet to be baked.</summary>
    private static readonly Measurement Unmeasured = new(LapTime: 60f, Gates: 3);

    public static float TopSpeed(float pace) => pace * ShipHandling.All[(int)Yardstick].Speed;

    public static Measurement Of(CircuitDesign circuit) =>
        World.Current.Resources.Shared(Path, Read).GetValueOrDefault(circuit.Name, Unmeasured);

    public static string Write(IEnumerable<(CircuitDesign Circuit, Measurement Measured)> rows) =>
        new XElement("paces", rows.Select(row =>
        new XElement("circuit",
            new XAttribute("name", row.Circuit.Name),
            new XAttribute("lap", row.Measured.LapTime),
            new XAttribute("gates", row.Measured.Gates)))) + "\n";

    private static Dictionary<string, Measurement> Read() =>
        SafeXml.Parse(World.Current.Resources.FindText(Path) ?? "<paces/>").Descendants("circuit")
            .ToDictionary(row => row.Text("name"), row => new Measurement(row.Float("lap"), row.Int("gates")));
}
