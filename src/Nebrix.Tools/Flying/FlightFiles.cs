using System.Globalization;
using System.IO.Compression;

namespace Nebrix.Tools;

/// <summary>
/// A recorded flight on disk, in a folder of its own: the circuit as the game stores it, the ghost as the game wrote it
/// (packed, and kept byte for byte), and the laps that the ghost holds.
/// </summary>
public static class FlightFiles
{
    private const string CircuitFile = "circuit.xml", GhostFile = "ghost.xml.gz", LapsFile = "laps.txt";

    public static void Write(DirectoryInfo folder, RecordedFlight flight)
    {
        var place = Directory.CreateDirectory(Path.Combine(folder.FullName, flight.Name)).FullName;
        File.WriteAllText(Path.Combine(place, CircuitFile), flight.Circuit);
        File.WriteAllText(Path.Combine(place, LapsFile), flight.Laps.ToString(CultureInfo.InvariantCulture) + "\n");
        using var packed = new GZipStream(File.Create(Path.Combine(place, GhostFile)), CompressionLevel.SmallestSize);
        using var writer = new StreamWriter(packed);
        writer.Write(flight.Ghost);
    }

    /// <summary>Every flight under the folder, by name.</summary>
    public static IEnumerable<PackagedRun> ReadAll(string folder) =>
        Directory.GetDirectories(folder).Order(StringComparer.Ordinal).Select(place => new PackagedRun(Path.GetFileName(place),
            ReadGhost(place), File.ReadAllText(Path.Combine(place, CircuitFile)),
            int.Parse(File.ReadAllText(Path.Combine(place, LapsFile)), CultureInfo.InvariantCulture)));

    private static string ReadGhost(string place)
    {
        using var packed = new GZipStream(File.OpenRead(Path.Combine(place, GhostFile)), CompressionMode.Decompress);
        return new StreamReader(packed).ReadToEnd();
    }
}
