/*
 * Checks the track pieces for their shape, lanes, road surface and respawn points, and circuit
 * plans for their problems. Most geometry tests go through ForEachPiece, which puts one copy of a
 * piece at a time into the emptied stage and hands over both its design and its Track. Drop then
 * measures the road under a point with a physics ray, and gives infinity on a miss, so that a hole
 * fails any tolerance.
 */
namespace Nebrix.Tests;

public sealed class PieceTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Clears the stage first, so that rays meet the piece under test and not what the game had
    /// standing there.
    /// </summary>
    public PieceTests() => CircuitStage.Clear(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_catalogue_holds_every_piece_that_stored_circuits_may_name()
    {
        var names = Enumerable.Range(0, TracksManager.Instance.getNumTotalTracks()).Select(TracksManager.Instance.getTrackNum);
        Assert.Equal([("t_c", 28), ("t_e", 81), ("t_r", 16)], names.CountBy(name => name![..3]).Select(n => (n.Key, n.Value))
            .Order());
    }

    [Fact]
    public void Every_piece_ends_level_on_the_lattice_and_leaves_its_neighbours_cells_free() => ForEachPiece((piece, track) =>
    {
        Assert.Equal(Vector3.Up, track.Exit.Up, Near(1e-5f));
        // These pieces may end off the lattice, so for them only the level exit is checked.
        if (piece.Name.Contains("45_") || piece.Name.Contains("l05")) return;

        // Cells measure 50 x 25 x 50, and the entry lies in the middle of the first cell's near
        // edge, hence the 25 taken off. With an exit at (0, 0, 100) facing (0, 0, 1), the result
        // is (0, 0, 2): cell 1 must be covered, while cell 2 belongs to the next piece.
        var middleOfNextCell = (track.Exit.Position + track.Exit.Forward * 25f - new Vector3(0, 0, 25)) / new Vector3(50, 25, 50);
        Assert.Equal(Vector3.Round(middleOfNextCell), middleOfNextCell);
        Assert.Contains(Vector3.Zero, track.tiles);
        Assert.Contains(middleOfNextCell - track.Exit.Forward, track.tiles);
        Assert.DoesNotContain(middleOfNextCell, track.tiles);
        Assert.DoesNotContain(-Vector3.Forward, track.tiles);
    });

    [Fact]
    public void Every_lane_runs_from_entry_to_exit_on_solid_road_inside_the_covered_tiles() => ForEachPiece((piece, track) =>
    {
        foreach (var path in track.Paths.splines.Select(path => path.point_list))
        {
            Assert.Equal(0f, path[0].Z, 0.02f);
            Assert.Equal(0f, track.Exit.PointToLocal(path[^1]).Z, 0.02f);
            foreach (var point in path[1..^1])
            {
                // Lane points carry no up direction, so the nearest station of the course lends
                // its own, which matters on banked or looping road.
                var station = piece.Course.Stations.MinBy(station => Vector3.DistanceSquared(station.Position, point));
                if (piece.EndsOnLattice) Assert.Contains(Piece.TileOf(point + station.Up * 3f), track.tiles);
                // A piece without a gap gives null here, which is not true, so its whole lane is
                // checked. Drop starts 3 units above the point, so a distance of 3 means that the
                // lane lies on the road.
                if (piece.Design.Gap?.Contains(station.Share, margin: 0.01f) != true)
                    Assert.Equal(3f, Drop(point, station.Up), 0.35f);
            }
        }
    });

    [Fact]
    public void What_is_seen_of_the_road_lies_where_ships_feel_it() => ForEachPiece((piece, track) =>
    {
        var drawn = track.obj.Child(piece.Name).Get<MeshVisual>().Mesh!;
        // Indices are filtered one by one, so triangles stay intact only while all three corners
        // of each carry the same red value.
        var drivingSurface = new Mesh(drawn.Vertices, [.. drawn.Indices.Where(index => drawn.Vertices[index].Color.R == 1f)]);
        var seen = new SceneObject("Seen").Add(new MeshCollider { Mesh = drivingSurface });
        foreach (var station in piece.Course.Stations.Skip(1).SkipLast(1))
        {
            var ray = new Ray(station.Point(station.Section.LaneOffset, 3f), -station.Up);
            // Both rays start 3 units above the road. If either misses, the station must lie in
            // the design's gap, or the piece fails.
            if (track.obj.Get<MeshCollider>().Cast(ray, 6f, out var felt) && seen.Cast(ray, 9f, out var hit))
                Assert.Equal(felt.Distance, hit.Distance, 0.7f);
            else
                Assert.True(piece.Design.Gap?.Contains(station.Share, margin: 0.01f));
        }
        seen.Owner.Destroy();
    });

    [Fact]
    public void Ships_respawn_over_road_at_every_entry_and_checkpoint() => ForEachPiece((piece, track) =>
    {
        // Measures 2 units ahead of each anchor, so the ray lands on the piece and not on the edge
        // where its road begins.
        foreach (var anchor in track.exCheck.Select(track.obj.Child).Append(track.Entry))
            Assert.Equal(3f, Drop(anchor.Position + anchor.Forward * 2f, anchor.Up), 0.35f);
    });

    [Fact]
    public void Variants_can_stand_in_for_one_another_and_meet_their_neighbours_section()
    {
        foreach (var variant in PieceVariant.All)
        {
            var (piece, plain) = (PieceTable.Named(variant.Name), PieceTable.Named(variant.Plain.Name));
            // The plain piece's first section serves for both ends: a variant that neither begins
            // nor ends a run must show it at entry and exit alike.
            var inRun = plain.Course.Stations[0].Section;
            Assert.Equal(variant.BeginsRun ? Section.Flat : inRun, piece.Course.Stations[0].Section);
            Assert.Equal(variant.EndsRun ? Section.Flat : inRun, piece.Course.Stations[^1].Section);
            Assert.Equal(plain.Course.ExitPosition, piece.Course.ExitPosition);
            Assert.True(plain.Tiles.ToHashSet().SetEquals(piece.Tiles), variant.Name);
        }
    }

    [Theory]
    [InlineData("", "t_c_r180_m_b t_r_l2_a t_r_l2_a t_r_l2_a t_c_r180_m_b")]
    [InlineData("", "t_c_r45_l_a t_c_r45_l_a t_c_r90_l_a t_r_l2_a t_r_l2_a t_r_l2_a t_c_r180_l_b")]
    [InlineData("it ends at", "t_c_r180_m_b t_r_l2_a t_c_r180_l_b")]
    [InlineData("runs into piece 0", "t_c_r180_m_b t_c_r90_m_a t_r_l4_meta")]
    public void A_plan_says_why_a_circuit_cannot_be_raced(string problem, string pieces)
    {
        // Joined into one text, so the expected words may come from any of the problems.
        var problems = string.Join("; ", CircuitPlan.Of(pieces.Split(' ')).Problems);
        if (problem == "") Assert.Empty(problems);
        else Assert.Contains(problem, problems);
    }

    private static Func<Vector3, Vector3, bool> Near(float tolerance) => (a, b) => Vector3.Distance(a, b) < tolerance;

    /// <summary>How far a ship's ground ray goes from three units above a point.</summary>
    private float Drop(Vector3 point, Vector3 up) =>
        game.World.Physics.Cast(new Ray(point + up * 3f, -up), 6f, out var hit) ? hit.Distance : float.PositiveInfinity;

    /// <summary>
    /// Assert.All tries every piece and reports the failures together. Each copy is destroyed even
    /// when its check throws, or its collider would stand in the way of the next piece's rays.
    /// </summary>
    private static void ForEachPiece(Action<Piece, Track> check) => Assert.All(PieceTable.All.Select(piece => piece.Name), name =>
    {
        var entry = TracksManager.Instance.getTrack(name);
        var copy = entry.obj.Copy();
        try { check(PieceTable.Named(name), new Track(name, copy, entry.tiles, entry.specialHeight, entry.exCheck)); }
        finally { copy.Destroy(); }
    });
}
