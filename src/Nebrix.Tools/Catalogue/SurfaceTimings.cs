using System.Diagnostics;
using System.Text.Json;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Times the server's surfaces on the biggest circuits it lays: every campaign and daily level, and as many of the piece
/// with the most faces as a circuit may hold, whether or not they fit the field. One JSON line each, after one with how long
/// the server takes to read its catalogue, surfaces and all.
/// </summary>
internal static class SurfaceTimings
{
    private const int Questions = 200_000;
    private const float Within = 20f, Above = 6f, RayLength = 60f;

    public static void Print(SimulatedGame game)
    {
        game.World.Enter();
        var circuit = TracksManager.Instance;
        var names = Enumerable.Range(0, circuit.getNumTotalTracks()).Select(index => circuit.getTrackNum(index)!).ToList();
        var clock = Stopwatch.StartNew();
        CircuitSurfaces.Of(Sent(new Level { posMeta = Circuits.StartTile, tracksData = [new(TracksManager.META_NAME)] }));
        Console.WriteLine(JsonSerializer.Serialize(new { catalogueReadMs = clock.Elapsed.TotalMilliseconds }));
        var heaviest = names.Where(name => name != TracksManager.META_NAME && name != TracksManager.SALIDA_NAME)
            .MaxBy(name => CircuitSurfaces.Of(Sent(new Level { posMeta = Circuits.StartTile, tracksData = [new(name)] })).Faces)!;
        var heavy = new Level
        {
            uniqueId = $"{TracksManager.maxNumTracks - 1} x {heaviest}",
            posMeta = Circuits.StartTile,
            tracksData = [.. Enumerable.Repeat(new TrackData(heaviest), TracksManager.maxNumTracks - 1)],
        };
        var levels = Circuits.Campaign().Concat(Circuits.Daily()).OrderByDescending(level => level.tracksData.Count).Take(3);
        foreach (var level in levels.Append(heavy)) Console.WriteLine(JsonSerializer.Serialize(Time(level)));
    }

    private static object Time(Level level)
    {
        var sent = Sent(level);
        CircuitSurfaces.Of(sent);
        var clock = Stopwatch.StartNew();
        var surfaces = CircuitSurfaces.Of(sent);
        var buildMs = clock.Elapsed.TotalMilliseconds;

        // Points over the pieces' own triggers' feet and around them, where a flight's samples lie.
        var chance = new Random(1);
        var feet = RunCheck.LayoutOf(sent).Triggers.Select(trigger => trigger.Position).ToArray();
        var points = Enumerable.Range(0, Questions).Select(_ => feet[chance.Next(feet.Length)]
            + new Vector3(chance.NextSingle() - 0.5f, chance.NextSingle(), chance.NextSingle() - 0.5f) * 30f
            + Vector3.UnitY * Above).ToArray();
        var (near, met) = (0, 0);
        clock.Restart();
        foreach (var point in points) if (surfaces.ClearanceToRoad(point, Within) < Within) near++;
        var clearanceUs = clock.Elapsed.TotalMicroseconds / Questions;
        clock.Restart();
        foreach (var point in points) if (surfaces.Cast(point, -Vector3.UnitY, RayLength) is not null) met++;
        var castUs = clock.Elapsed.TotalMicroseconds / Questions;
        return new
        {
            id = level.uniqueId, pieces = level.tracksData.Count, faces = surfaces.Faces, buildMs, clearanceUs, castUs,
            nearShare = (float)near / Questions, metShare = (float)met / Questions,
        };
    }

    private static string Sent(Level level) => PackagedRun.CircuitOf(level);
}
