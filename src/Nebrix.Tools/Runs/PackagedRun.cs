namespace Nebrix.Tools;

/// <summary>A run that comes with the game, with the circuit that it was flown on and the laps of its race.</summary>
/// <param name="IsPackaged">One of the computer pilots' ghosts that come with the game, baked at their own pace.</param>
public sealed record PackagedRun(string Name, string Ghost, string Circuit, int Laps, bool IsPackaged = false)
{
    /// <summary>
    /// The ghosts of the campaign's and the daily challenges' ghost levels, of the league's computer pilots (one lap each)
    /// and of the tournament's (a whole race of two laps).
    /// </summary>
    public static IEnumerable<PackagedRun> All()
    {
        var data = GameContent.Library.DataFolder;
        foreach (var level in LevelContent.Campaign.Concat(LevelContent.Daily))
        {
            foreach (var path in level.GhostPaths)
                yield return new PackagedRun(path, File.ReadAllText(Path.Combine(data, path + ".xml")), level.Circuit.CircuitXml, 1, true);
        }
        foreach (var (kind, laps) in new[] { ("league", 1), ("tournament", 2) })
        {
            foreach (var folder in Directory.GetDirectories(Path.Combine(data, "backend", kind)).Order(StringComparer.Ordinal))
            {
                var circuit = File.ReadAllText(Path.Combine(folder, "circuit.xml"));
                foreach (var ghost in Directory.GetFiles(folder, "ghost*.xml").Order(StringComparer.Ordinal))
                    yield return new PackagedRun(Path.GetRelativePath(data, ghost), File.ReadAllText(ghost), circuit, laps, true);
            }
        }
    }

    /// <summary>A level's circuit as the game stores and sends it.</summary>
    public static string CircuitOf(Level course) => CircuitXml.Write(new CircuitSlot
    {
        name = "1",
        circuit_name = course.uniqueId,
        date = "1/01/2026",
        tracksData = course.tracksData,
        posMeta = course.posMeta,
        angle_salida = course.angle_salida,
        bestTimes = CircuitSlot.BlankTimes(),
        firstTime = false,
    });
}
