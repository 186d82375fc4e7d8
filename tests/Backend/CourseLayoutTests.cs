using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>
/// The server lays out every circuit's triggers, gates and surfaces where the game lays them, and judges flights by them.
/// </summary>
public sealed class CourseLayoutTests
{
    private const float Near = 0.01f;

    /// <summary>
    /// How far a trigger's top may lie from the game's: the surfaces that its rays meet are written to a thousandth of a
    /// unit, and a top is halved under a loop.
    /// </summary>
    private const float TopNear = 0.01f;

    /// <summary>How far the server's surfaces may lie from the game's along a ray: the catalogue writes them to a thousandth.</summary>
    private const float SurfaceNear = 0.01f;

    private const float FarAway = 1e5f;

    private static readonly (Vector3 Direction, float Aside, float Height)[] Probes =
    [
        (-Vector3.UnitY, 0f, RayStart), (Vector3.Normalize(new Vector3(0.6f, -1f, 0.3f)), 0f, RayStart),
        (-Vector3.UnitY, -18f, RayStart), (-Vector3.UnitY, -9f, RayStart), (-Vector3.UnitY, 9f, RayStart),
        (-Vector3.UnitY, 18f, RayStart),
    ];

    /// <summary>About how high a ship hovers.</summary>
    private const float Hover = 3.7f;

    /// <summary>
    /// How far above the road the rays that compare the surfaces start, off the round heights where the tops of walls lie,
    /// and how far they look.
    /// </summary>
    private const float RayStart = 11.7f, LowRayStart = 4.3f, RayLength = 60f;

    [Fact]
    public void Every_campaign_daily_and_random_circuit_has_the_same_triggers_gates_and_tops_on_the_server()
    {
        using var game = TestGame.AtMenu();
        var ground = new ProvingGround(game);
        var levels = Circuits.Campaign().Concat(Circuits.Daily()).Concat(RandomCircuits.Draw(ground, 120, seed: 5)).ToList();
        var (differences, lowered) = (new List<string>(), 0);
        foreach (var level in levels)
        {
            ground.Build(level);
            var (laid, isClosed) = RunCheck.LayoutOf(PackagedRun.CircuitOf(level));
            var triggers = TriggersManager.Instance;
            var layers = PiecesOfTriggers(level);
            var gates = Enumerable.Range(0, triggers.amountAutoTriggers()).Select(triggers.getNumOfAutoTrigger).ToList();
            if (laid.Count != triggers.numTrack) differences.Add($"{level.uniqueId}: {laid.Count} triggers, not {triggers.numTrack}");
            if (!laid.Index().Where(trigger => trigger.Item.IsGate).Select(trigger => trigger.Index).SequenceEqual(gates))
                differences.Add($"{level.uniqueId}: other gates");
            if (isClosed == TracksManager.Instance.isOpen())
                differences.Add($"{level.uniqueId}: open where the game's is closed, or closed where open");

            foreach (var (index, server) in laid.Take(triggers.numTrack).Index())
            {
                var trigger = triggers.getXCheckpoint(index);
                var box = trigger.Get<BoxCollider>();
                var (bottom, top) = (box.Centre.Y - box.Size.Y / 2f, box.Centre.Y + box.Size.Y / 2f);
                if (top < Template.Load(TriggerStyle.Of(layers[index]).TriggerTemplate).Get<BoxCollider>().Size.Y - 1f) lowered++;
                if (Vector3.Distance(server.Position, trigger.Position) > Near || Vector3.Distance(server.Forward, trigger.Forward) > Near
                    || Vector3.Distance(server.Up, trigger.Up) > Near || MathF.Abs(server.Width - box.Size.X) > Near)
                    differences.Add($"{level.uniqueId}: trigger {index + 1} stands otherwise");
                if (MathF.Abs(server.Bottom - bottom) > TopNear || MathF.Abs(server.Top - top) > TopNear)
                {
                    differences.Add($"{level.uniqueId}: trigger {index + 1} reaches {server.Bottom:0.##} to "
                        + $"{server.Top:0.##}, not {bottom:0.##} to {top:0.##}");
                }
            }
        }
        Assert.Empty(differences);
        Assert.True(levels.Count > 160);
        // Roads cross above triggers often enough that a server which fitted no top would fail above.
        Assert.True(lowered > 100, $"only {lowered} tops lowered");
    }

    [Fact]
    public void Rays_meet_the_servers_surfaces_where_they_meet_the_games_and_points_lie_as_far_from_them()
    {
        using var game = TestGame.AtMenu();
        var ground = new ProvingGround(game);
        var levels = Circuits.Campaign().Where(level => level.tracksData.Any(piece => piece.trackName.Contains("loop")
                || piece.trackName.Contains("_O") || piece.trackName.Contains("hose"))).Take(3)
            .Concat(Circuits.Campaign().Take(1)).Concat(RandomCircuits.Draw(ground, 3, seed: 9)).ToList();

        // Wide pieces with their floors taken away, and fences of every kind.
        var holed = RandomCircuits.Draw(ground, 60, seed: 9).First(level => level.tracksData.Count(IsWide) > 1);
        holed.tracksData = [.. holed.tracksData.Select(piece => IsWide(piece) ? piece with { trap = TrapType.MissingFloor.ToText() } : piece)];
        levels.Add(holed);
        var (differences, rays, hits, strips) = (new List<string>(), 0, 0, 0);
        foreach (var level in levels)
        {
            ground.Build(level);
            var surfaces = CircuitSurfaces.Of(PackagedRun.CircuitOf(level));
            var circuit = TracksManager.Instance;
            var roads = RoadFacesOf(game.World);
            for (var lane = 0; lane < circuit.GetNumSplines(); lane++)
            {
                for (var point = 0; point + 1 < circuit.getSplineSize(lane); point++)
                {
                    // Straight down and aslant from above each lane point, and straight down from beside it, over the
                    // road's edges, its fences and the holes in it.
                    var (here, along) = (circuit.getSplinePoint(lane, point), circuit.getSplinePoint(lane, point + 1) - circuit.getSplinePoint(lane, point));
                    var beside = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
                    // And along the lane as a ship flies, into walls and across the start's rear.
                    foreach (var (direction, aside, height) in Probes.Append((Vector3.Normalize(along), 0f, LowRayStart)))
                    {
                        var origin = here + beside * aside + Vector3.UnitY * height;
                        var met = game.World.Physics.Cast(new Ray(origin, direction), RayLength, out var hit,
                            only: surface => surface.Tag is Tags.Road or Tags.Fence or Tags.Ice);
                        var cast = surfaces.Cast(origin, direction, RayLength + Near);
                        rays++;
                        // A surface the server lays a little off the game's moves a grazing ray's hit further.
                        var isApart = met
                            ? cast is not { } distance || MathF.Abs(hit.Distance - distance) * MathF.Abs(Vector3.Dot(direction, hit.Normal)) > SurfaceNear
                            : cast < RayLength - Near;
                        if (isApart)
                            differences.Add($"{level.uniqueId}: from {origin} the game meets a surface at {(met ? hit.Distance : null)}, the server at {cast}");
                        if (!met || hit.Owner.Tag != Tags.Road) continue;

                        hits++;
                        if (point % 4 != 0) continue;
                        var over = hit.Point + hit.Normal * Hover;
                        var (server, own) = (surfaces.ClearanceToRoad(over, 2f * Hover), roads.Min(face => Apart(over, face)));
                        if (MathF.Abs(server - own) > SurfaceNear)
                            differences.Add($"{level.uniqueId}: {over} is {server} from the road on the server, {own} in the game");
                    }
                }
            }
            // A sample from a forged flight may lie anywhere, or be no number at all.
            var lanePoint = circuit.getSplinePoint(0, 0);
            if (surfaces.Cast(lanePoint + Vector3.UnitY * FarAway, -Vector3.UnitY, 2f * FarAway) is not > FarAway - RayLength
                || surfaces.Cast(new Vector3(float.NaN), -Vector3.UnitY, RayLength) is not null
                || surfaces.Cast(lanePoint, Vector3.Zero, RayLength) is not null
                || surfaces.ClearanceToRoad(new Vector3(float.NaN), RayLength) != float.PositiveInfinity
                || surfaces.ClearanceToRoad(lanePoint + Vector3.UnitX * FarAway, RayLength) != float.PositiveInfinity)
                differences.Add($"{level.uniqueId}: a point far away or no point at all is answered otherwise");
            foreach (var strip in game.World.Scenes.All<BoxCollider>().Where(box => box.Owner.Tag == Tags.Turbo))
            {
                strips++;
                var (inside, over) = (strip.Owner.PointToWorld(strip.Centre),
                    strip.Owner.PointToWorld(strip.Centre + Vector3.Up * (strip.Size.Y / 2f + Hover)));
                if (surfaces.ClearanceToTurbo(inside, Hover) != 0f || MathF.Abs(surfaces.ClearanceToTurbo(over, 2f * Hover) - Hover) > Near)
                    differences.Add($"{level.uniqueId}: the turbo strip at {inside} stands elsewhere on the server");
            }
        }
        Assert.True(differences.Count == 0, $"{differences.Count} differ:\n{string.Join('\n', differences.Take(20))}");
        Assert.True(hits > rays / 3, $"{hits} of {rays} rays met a road");
        Assert.True(strips > 0);
    }

    private static bool IsWide(TrackData piece) => piece.trackName.StartsWith("t_e_x2", StringComparison.Ordinal);

    /// <summary>Every face in the world that a ship rides on, as the game's colliders hold it.</summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C)> RoadFacesOf(World world) =>
    [
        .. world.Scenes.All<MeshCollider>().Where(collider => collider.Owner.Tag is Tags.Road or Tags.Ice && collider.Mesh is not null)
            .SelectMany(collider =>
            {
                var corners = collider.Mesh!.Vertices.Select(vertex => collider.Owner.PointToWorld(vertex.Position)).ToArray();
                var indices = collider.Mesh.Indices;
                return Enumerable.Range(0, indices.Length / 3)
                    .Select(face => (corners[indices[3 * face]], corners[indices[3 * face + 1]], corners[indices[3 * face + 2]]));
            }),
    ];

    /// <summary>How far a point lies from a face: from its inside when it stands over it, or else from its nearest edge.</summary>
    private static float Apart(Vector3 point, (Vector3 A, Vector3 B, Vector3 C) face)
    {
        var normal = Vector3.Cross(face.B - face.A, face.C - face.A);
        if (normal.LengthSquared() == 0f) return float.PositiveInfinity;
        normal = Vector3.Normalize(normal);
        var onPlane = point - normal * Vector3.Dot(point - face.A, normal);
        bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, onPlane - from), normal) >= 0f;
        if (Inside(face.A, face.B) && Inside(face.B, face.C) && Inside(face.C, face.A)) return Vector3.Distance(point, onPlane);

        return new[] { (face.A, face.B), (face.B, face.C), (face.C, face.A) }
            .Min(edge => Vector3.Distance(point, Vector3.Lerp(edge.Item1, edge.Item2, Math.Clamp(
                Vector3.Dot(point - edge.Item1, edge.Item2 - edge.Item1) / (edge.Item2 - edge.Item1).LengthSquared(), 0f, 1f))));
    }

    /// <summary>The piece that lays each trigger, in the game's order.</summary>
    private static List<string> PiecesOfTriggers(Level level)
    {
        var pieces = new List<string> { TracksManager.SALIDA_NAME };
        foreach (var piece in level.tracksData)
        {
            pieces.Add(piece.trackName);
            pieces.AddRange(Enumerable.Repeat(piece.trackName, TracksManager.Instance.getTrack(piece.trackName).exCheck.Count));
        }
        return pieces;
    }
}
