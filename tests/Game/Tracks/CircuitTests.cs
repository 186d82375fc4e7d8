/*
 * Builds circuits from lists of piece names in a simulated game and checks what the track,
 * trigger, fence and decoration managers make of them. Most cases go through Slot, which wraps
 * names in a CircuitSlot, and through CircuitStage.Show, which lays the slot out and reports
 * whether it was refused. Add then lays further pieces the way the editor does, one at a time. The
 * managers are singletons read through static properties, so a game must be running before they
 * are used. Piece 0 is the start, which no slot lists, so every circuit holds one piece more than
 * its slot.
 */
namespace Nebrix.Tests;

public sealed class CircuitTests : IDisposable
{
    private const string Straight = "t_r_l1_a";
    private const string Finish = TracksManager.META_NAME;

    private static readonly string[] Oval = ["t_c_r180_m_b", "t_r_l3_u1_a", "t_r_l3_d1_a", "t_c_r90_m_a", "t_c_r90_m_a"];

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case gets its own game and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game = new();

    private static TracksManager Circuit => TracksManager.Instance;
    private static TriggersManager Triggers => TriggersManager.Instance;
    /// <summary>
    /// Skips the start, so Names[0] is piece 1 of the circuit.
    /// </summary>
    private static string[] Names => [.. Circuit.circuit_tracks.Skip(1).Select(piece => piece.name)];
    /// <summary>
    /// Adding 1 turns the stored number into the one used in trigger names: gate 14 is
    /// TriggerTrack_14, which stands at piece 13.
    /// </summary>
    private static int[] Gates =>
        [.. Enumerable.Range(0, Triggers.amountAutoTriggers()).Select(gate => Triggers.getNumOfAutoTrigger(gate) + 1)];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 525, 500)]
    [InlineData(90, 500, 525)]
    [InlineData(180, 525, 500)]
    [InlineData(270, 500, 525)]
    public void A_circuit_closes_exactly_and_reloads_where_it_was_saved(int angle, float x, float z)
    {
        // With posMeta at 10 the start lands at 500 along the road and at 525 across it, half a
        // 50-unit cell further. A quarter turn swaps the two axes, hence the swapped x and z in
        // the cases.
        var slot = Slot(Oval);
        (slot.posMeta, slot.angle_salida) = (new Vector3(10, -1, 10), angle);
        // One piece differs from the defaults in material, trap and fence, so that losing any of
        // these on the way through the file shows up.
        slot.tracksData[1] = new TrackData(Oval[1], material: 2, trap: "3", fence: FenceType.Canopy);
        var saved = slot.tracksData;
        CircuitStage.Show(game, slot);
        Assert.True(new SceneObject("XMLCreator").Add<TrackXMLCreator>().CreateXML(update: true));

        // The restart makes the slot come back from its file; the list kept in saved is the only
        // thing carried over for the comparison.
        game.Restart();
        CircuitStage.Clear(game);
        var reloaded = CircuitSlotManager.Instance.getCircuitSlot(1)!;
        CircuitStage.Show(game, reloaded);

        Assert.Equal(saved, reloaded.tracksData);
        Assert.Equal((angle, CircuitState.Closed), (reloaded.angle_salida, reloaded.slotState));
        // The start and the last exit are held to the same point without tolerance, so lengths and
        // turns must add up exactly. A closed ring also needs no cap on either end.
        Assert.Equal(new Vector3(x, 25, z), Circuit.getCircuitTrack(0).obj.Position);
        Assert.Equal(new Vector3(x, 25, z), Circuit.getLastTrack().Exit.Position);
        Assert.False(Circuit.bTapaEnabled() || Circuit.getCircuitTrack(0).obj.Child("tapa").IsActive);
    }

    [Fact]
    public void Gates_stand_at_the_entry_of_every_seventh_piece()
    {
        // The start and 22 straights make 23 pieces, numbered 1 to 23.
        Show([.. Enumerable.Repeat(Straight, 22)]);

        Assert.Equal([1, 7, 14, 21], Gates);
        Assert.Equal(Circuit.getCircuitTrack(13).obj.Position, game.World.Scenes.Get("Checkpoint_TriggerTrack_14").Position);
        // The first gate is the exception: it stands 120 units into the start instead of at its
        // entry.
        Assert.Equal(Circuit.getCircuitTrack(0).obj.Position + new Vector3(0, 0, 120), Triggers.getXCheckpoint(0).Position);
        // 23 is past the last gate, 21, so the search wraps round to the first.
        Assert.Equal("TriggerTrack_1", Triggers.getNextCheckpoint("TriggerTrack_23"));
    }

    [Theory]
    [InlineData(6, new[] { 1, 8 }, new[] { 1, 7 })]
    [InlineData(8, new[] { 1, 7, 10 }, new[] { 1, 7 })]
    public void A_gate_just_before_the_finish_gives_way_until_the_finish_is_removed(int straights, int[] with, int[] without)
    {
        // Six straights put the finish at number 8, right behind gate 7, which is dropped. Eight
        // straights put it at 10, far enough away for gate 7 to stay.
        Show([.. Enumerable.Repeat(Straight, straights), Finish]);
        Assert.True(Circuit.isOpen());
        Assert.Equal(with, Gates);

        // Deleting the finish must bring a dropped gate back: [1, 8] becomes [1, 7], not just [1].
        Circuit.deleteTrack();
        Assert.Equal(without, Gates);
    }

    [Fact]
    public void Deleting_a_piece_takes_back_its_lanes_triggers_traps_and_cells()
    {
        Show(Straight);
        var before = (Circuit.getSplineSize(2), Triggers.numTrack, AssetsManager.Instance.assets.Count);
        // Has to be worked out before the loop is added, because getLastTrack then returns the
        // loop. The point lies just beyond the exit and slightly above it, inside the first cell
        // that the next piece takes.
        var ahead = Circuit.tablero.getTilexyz(Circuit.getLastTrack().Exit.PointToWorld(new Vector3(0, 5, 5)));

        Assert.True(Circuit.addTrackToCircuit("t_e_loop_a", loading: false));
        AssetsManager.Instance.addAssetActualTrack(TrapType.Mines, create: true);
        Assert.True(Circuit.tablero.getUsed(ahead) && Triggers.numTrack > 3 && AssetsManager.Instance.assets.Count > 0);
        Circuit.deleteTrack();

        Assert.Equal(before, (Circuit.getSplineSize(2), Triggers.numTrack, AssetsManager.Instance.assets.Count));
        Assert.False(Circuit.tablero.getUsed(ahead));
    }

    [Theory]
    [InlineData("t_r_l6_u3_a", "t_r_l2_u1_a", false)]
    [InlineData("t_r_l6_u3_a", "t_r_l2_d1_a", true)]
    [InlineData("t_c_r180_m_b t_c_r90_m_a", "t_r_l4_meta", false)]
    [InlineData("t_c_r180_m_u1_b t_c_r90_m_a", "t_r_l4_meta", true)]
    [InlineData("t_c_l90_l_a", "t_r_l2_a", false)]
    public void The_editor_refuses_pieces_that_cross_climb_too_high_or_leave_the_board(string laid, string next, bool fits)
    {
        // The two cases with 270 degrees of right turns send the next piece back across the start.
        // They differ only in u1, which lifts the road enough to pass over.
        Show(laid.Split(' '));

        // The check runs before the piece is added, since adding moves the last exit. Both answers
        // must agree, so that the check can be relied on without laying anything.
        Assert.Equal(fits, Circuit.isValidTrackonBoard(Circuit.getTrack(next), Circuit.getLastTrack().Exit));
        Assert.Equal(fits, Circuit.addTrackToCircuit(next, loading: false));
    }

    [Fact]
    public void A_trigger_stops_short_of_a_road_that_crosses_above_it()
    {
        // The curves lead the road round and back over the early pieces, one step higher than
        // them.
        Show("t_r_l05_a", "t_r_l05_a", "t_r_l2_a", "t_c_r180_m_u1_b", "t_c_r90_m_a", Finish);

        // The road overhead leaves this trigger 20 to 23 units of height; the one on the curve has
        // nothing above it and keeps the full 120.
        Assert.InRange(Triggers.getXCheckpoint(2).Get<BoxCollider>().Size.Y, 20f, 23f);
        Assert.Equal(120f, Triggers.getXCheckpoint(4).Get<BoxCollider>().Size.Y);
    }

    [Fact]
    public void Runs_of_special_pieces_open_and_close_with_their_neighbours()
    {
        Show();
        // The first two belong to one run although their names differ, so they become its In and
        // Out ends. The x2 starts a run of its own and stays open as In while nothing follows it.
        Add("t_e_hose_ug", "t_e_hose_r_ug", "t_e_x2");
        Assert.Equal(["t_e_hose_In_ug", "t_e_hose_r_Out_ug", "t_e_x2_In"], Names);

        // The fence and the missing floor go on before the next piece, because that piece makes
        // x2_In turn into x2_InOut and both must survive the exchange.
        FenceManager.Instance.addFenceActualTrack(FenceType.Canopy, create: true);
        AssetsManager.Instance.addAssetActualTrack(TrapType.MissingFloor, create: true);
        Add("t_e_Tunnel");
        var wide = Circuit.getCircuitTrack(3);
        Assert.Equal(["t_e_x2_InOut", "t_e_Tunnel_In"], Names[2..]);
        // v_3 is the canopy, still shown, and ex_g is the floor, still hidden, on the exchanged
        // piece.
        Assert.True(wide.obj.Child("v_3").IsActive && !wide.obj.Child("ex_g").IsActive);
        Assert.NotNull(game.World.Scenes.Find("ex_Tapa_Tunnel(Clone)"));

        Circuit.deleteTrack();
        // Deleting alone does not reopen the run here; this call gives the piece that is now last
        // its In form again.
        Circuit.checkSpecialConnectionsDelete(Circuit.getLastTrack().name);
        Assert.Equal("t_e_x2_In", Names[^1]);
        // Leads from a connected form back to the plain name, here from t_e_hose_r_Out_ug.
        Assert.Equal("t_e_hose_r_ug", Circuit.checkTrackRecoverNum(Names[1]));
    }

    [Fact]
    public void No_lane_leads_over_a_missing_floor()
    {
        // The names carry In and Out already, because Slot does not pass them through
        // checkSpecialConnections as Add does.
        var slot = Slot("t_e_x2_In", "t_e_x2_Out");
        slot.tracksData[1] = new TrackData("t_e_x2_Out", trap: "5");
        // The same slot is laid out six times, and each layout must keep the lanes clear.
        for (var attempt = 0; attempt < 6; attempt++)
        {
            CircuitStage.Show(game, slot);
            // The point is 125 units into the piece with the trap; the nearest point of each of
            // the three lanes must be more than 20 units from it.
            var middle = Circuit.getLastTrack().obj.PointToWorld(new Vector3(0, 0, 125));
            Assert.All([0, 1, 2], lane => Assert.True(Vector3.Distance(middle, Circuit.getNearSplinePointPos(middle, Vector3.UnitY, lane)
                .Point) > 20f));
        }
    }

    [Theory]
    [InlineData(1, 1, "v_1", "")]
    [InlineData(1, 2, "v_2", "posts")]
    [InlineData(1, 3, "v_2 v_3", "posts span")]
    [InlineData(3, 3, "v_2 v_3", "")]
    [InlineData(3, 2, "v_2", "legs span")]
    [InlineData(2, 4, "", "")]
    public void Joints_close_the_gap_between_two_fences(int first, int second, string fences, string joints)
    {
        // The pieces are set directly, because Slot takes only names and would leave both fences
        // at their default.
        var slot = Slot();
        slot.tracksData = [new(Straight, fence: first), new(Straight, fence: second)];
        CircuitStage.Show(game, slot);

        var (before, piece) = (Circuit.getCircuitTrack(1), Circuit.getLastTrack());
        // Gathers the joint parts from both sides of the seam, the first piece's exit and then the
        // second's entry, so the expected words follow that order.
        var shown = new[] { before.Exit, piece.Entry }.SelectMany(end => end.AllInTree<MeshVisual>())
            .Select(part => part.Owner.Name);
        // The posts are a clone named after the fence part v_2, so they are renamed to tell them
        // from the fence itself, and case is levelled.
        Assert.Equal(joints, string.Join(' ', shown).Replace("v_2(Clone)", "posts").ToLowerInvariant());
        Assert.Equal(fences, string.Join(' ', piece.obj.Children.Where(part => part is { Tag: Tags.Fence, IsActive: true })
            .Select(part => part.Name)));
    }

    [Fact]
    public void A_fence_ends_with_posts_where_the_next_piece_has_none_or_cannot_have_one()
    {
        Show(Straight, Straight);
        var (before, last) = (Circuit.getCircuitTrack(1), Circuit.getLastTrack());
        Assert.False(before.Exit.Child("t_1").IsActive);

        // With create false the fence is taken off the current piece, the last one, so the piece
        // before it now has to end in posts.
        FenceManager.Instance.addFenceActualTrack(FenceType.Rail, create: false);
        Assert.True(before.Exit.Child("t_1").IsActive);
        Assert.False(last.obj.Child("v_1").IsActive);

        Add("t_e_hose_ug");
        // Add asks for a rail right after laying each piece, yet this one stays without a fence.
        Assert.Equal(FenceType.None, Circuit.getLastTrack().fenceID);
        Assert.True(last.Exit.Child("t_1").IsActive);
        Assert.DoesNotContain(Circuit.getLastTrack().obj.Children, part => part is { Tag: Tags.Fence, IsActive: true });

        Circuit.deleteTrack();
        Add(Finish);
        // The finish keeps its rail whatever is asked for; below, the start does the same when a
        // canopy is requested.
        FenceManager.Instance.addFenceActualTrack(FenceType.Barrier, create: true);
        Assert.Equal(FenceType.Rail, Circuit.getLastTrack().fenceID);
        Assert.True(Circuit.getLastTrack().obj.Child("v_1").IsActive && !Circuit.getLastTrack().obj.Child("v_2").IsActive);

        // Fences go to the current piece, so the start must be selected first.
        Circuit.setActualTrack(0);
        FenceManager.Instance.addFenceActualTrack(FenceType.Canopy, create: true);
        var start = Circuit.getCircuitTrack(0);
        Assert.Equal(FenceType.Rail, start.fenceID);
        var arch = start.Entry.Child("t_2");
        // Even when the arch is switched on by hand, neither half of it may show.
        arch.IsActive = true;
        Assert.DoesNotContain(arch.Get<ResourcesInstantiate>().obj!.Children, half => half.IsActive);
    }

    [Theory]
    [InlineData("name =\"t_r_l3_u1_a\"", "name =\"t_r_nothing\"", "no piece \"t_r_nothing\"")]
    [InlineData("trap =\"0\"", "trap =\"6\"", "no trap \"6\"")]
    [InlineData("trap =\"0\"", "trap =\"x\"", "no trap \"x\"")]
    [InlineData("material =\"0\"", "material =\"-1\"", "no material -1")]
    [InlineData("fence =\"1\"", "fence =\"9\"", "no fence 9")]
    [InlineData("environmentID =\"0\"", "environmentID =\"8\"", "no environment 8")]
    [InlineData("asset =\"-1\"", "asset =\"40\"", "no decoration 40")]
    [InlineData("x =\"4\"", "x =\"38\"", "piece 1, \"t_c_r180_m_b\", does not fit")]
    public void A_circuit_that_cannot_be_built_is_refused_and_the_game_goes_on(string good, string bad, string complaint)
    {
        var log = new List<string>();
        // Listens before the circuit is shown, as the complaint is written while it is being
        // built.
        game.World.Log.Written += log.Add;

        // Replace changes nothing if the text is not found, and the circuit would then be
        // accepted. The first argument must therefore match the written XML exactly, including the
        // space before the equals sign.
        Assert.True(CircuitStage.Show(game, CircuitXml.ReadSlot(CircuitXml.Write(Slot(Oval)).Replace(good, bad))).IsRefused);
        Assert.Contains(log, line => line.Contains(complaint));
        Assert.Empty(Names);

        // Changing scene afterwards shows that a refusal leaves the game able to run on.
        SceneManager.Instance.changeScene(SceneName.Menu);
        game.RunUntilScene(SceneName.Menu);
    }

    [Fact]
    public void A_players_circuit_stops_at_a_hundred_pieces_and_a_levels_does_not()
    {
        // Half turns circle on the spot, so a hundred of them stay on the board, where straights
        // would run off it.
        var slot = Slot([.. Enumerable.Repeat(Oval[0], 100)]);
        Assert.True(CircuitStage.Show(game, slot).IsRefused);
        // The start counts towards the limit: it and 99 curves are laid, and the hundredth curve
        // is refused. Without the restriction all 101 stand.
        Assert.Equal(100, Circuit.getCircuitSize());

        Assert.False(CircuitStage.Show(game, slot, isRestricted: false).IsRefused);
        Assert.Equal(101, Circuit.getCircuitSize());
    }

    [Fact]
    public void A_decoration_hides_while_a_piece_takes_its_cells()
    {
        Show();
        var assets = AssetsManager.Instance;
        var name = Template.NameOf(assets.environmentAssets[^1]);
        // Gives the decoration a footprint of a single cell at its own position.
        assets.addGenericEnvironmentAsset(name, [Vector3.Zero]);
        // This is where the first straight will lie: x 225 is the middle of column 4, the start's
        // own (4 * 50 + 25).
        var inTheWay = assets.addEnvironmentAsset(name, new Vector3(225, 50, 525), Quaternion.Identity, Vector3.One);

        Add(Straight);
        Assert.False(inTheWay.IsActive);
        Circuit.deleteTrack();
        Assert.True(inTheWay.IsActive);
    }

    private static CircuitSlot Slot(params string[] pieces) => new()
    {
        name = "1",
        firstTime = false,
        environmentAssetID = -1,
        posMeta = new Vector3(4, 0, 4),
        tracksData = [.. pieces.Select(name => new TrackData(name))],
    };

    /// <summary>As the editor's gallery does.</summary>
    private static void Add(params string[] pieces)
    {
        foreach (var name in pieces)
        {
            // The connection check comes first because it picks the form that suits the previous
            // piece and may change that piece too. The rail follows, since fences go to the piece
            // just laid.
            Assert.True(Circuit.addTrackToCircuit(Circuit.checkSpecialConnections(Circuit.getTrack(name).obj), loading: false));
            FenceManager.Instance.addFenceActualTrack(FenceType.Rail, create: true);
        }
    }

    private void Show(params string[] pieces) => Assert.False(CircuitStage.Show(game, Slot(pieces)).IsRefused);
}
