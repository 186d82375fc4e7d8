/*
 * Works the circuit editor through mouse and key steps and compares the result with the live
 * circuit, the saved slot and the files on disk. Each test opens a Builder, either with just the
 * start put down (AtStart) or with a saved oval shown in the slot view (WithOval), and sends it
 * steps in order. A step may depend on the scene left by the one before, which is why the scripts
 * wait for scenes and texts. Circuit and FirstSlot read singletons, so after a restart they show
 * what was loaded again. AssertRaceIsKept serves the tests that need a raced circuit and returns
 * to the slot view.
 */
using static Nebrix.Game.EditorManager;
using static Nebrix.Tests.Builder;

namespace Nebrix.Tests;

public sealed class EditorTests
{
    private const string Short = "t_r_l1_a", Bend = "t_c_r90_m_a", Finish = TracksManager.META_NAME;

    [Fact]
    public void The_galleries_offer_the_players_pieces_and_the_finish_once_each()
    {
        // Both lists are sorted but not made distinct, so a piece offered in two places fails the
        // comparison just as a missing one does.
        var expected = PieceTable.All.Select(piece => piece.Name).Except(DeveloperPieces.Names).Append(Finish);
        var offered = OfferedPieces.Galleries.Select(gallery => gallery.Groups.SelectMany(group => group).ToList()).ToList();

        Assert.Equal([10, 22, 25], offered.Select(pieces => pieces.Count));
        Assert.Equal(expected.Order(), offered.SelectMany(pieces => pieces).Order());
    }

    [Theory]
    [InlineData("wheel -3")]
    [InlineData("drag 800 660 560 660")]
    public void Every_piece_can_be_scrolled_to_and_scrolling_places_none(string scroll)
    {
        using var builder = AtStart();
        var camera = Camera.Main!.Get<EditorCamera>();
        var view = (camera.distance, camera.horizontalAngle);
        foreach (var (gallery, groups) in OfferedPieces.Galleries)
        {
            // The pointer is put over the gallery, because the wheel works on what lies under it.
            builder.Do($"click TogglePieceGallery {gallery}", "point-at 640 660");
            // Starts with the pieces out of reach before any scrolling; each turn strikes off
            // those that have come into reach.
            var unseen = groups.SelectMany(group => group).Except(builder.InReach()).ToHashSet();
            for (var turn = 0; turn < 20; turn++)
            {
                builder.Do(scroll, "wait seconds 0.6");
                unseen.ExceptWith(builder.InReach());
            }
            Assert.Empty(unseen);
        }

        // The size of 1 is the start alone, so no scroll or drag was taken for a click on a piece.
        // The unchanged view shows that the camera did not take the input either.
        Assert.Equal(1, Circuit.getCircuitSize());
        Assert.Equal(view, (camera.distance, camera.horizontalAngle));
    }

    [Fact]
    public void A_click_turns_the_lone_start_or_picks_a_piece_and_a_drag_only_moves_the_camera()
    {
        using var builder = AtStart();
        var (start, camera) = (Instance.salida, Camera.Main!.Get<EditorCamera>());
        // The start turns about a point 75 units ahead of its origin, so its position changes with
        // its direction.
        var pivot = start.PointToWorld(new Vector3(0f, 0f, 75f));

        builder.Do("drag 640 360 768 360", "wheel 30");
        Assert.Equal((70f, 120f), (MathF.Round(camera.horizontalAngle), camera.distance));
        Assert.Equal(Vector3.Forward, start.Forward);

        builder.Do("wait seconds 2");
        builder.ClickOn(start.PointToWorld(new Vector3(0f, 0f, 240f)));
        builder.Do("click SetStartHeight -2");
        // One click is a quarter turn to the right. The origin ends 75 units behind the pivot
        // along x, and height -2 brings it down to 0.
        Assert.Equal(Vector3.Right, start.Forward);
        Assert.Equal(pivot with { X = pivot.X - 75f, Y = 0f }, start.Position);

        builder.Add(Straights, "t_r_l2_a", Short);
        // With pieces laid the start is fixed: this height must have no effect, and the final
        // position still has Y at 0.
        builder.Do("click SetStartHeight 3", "wait seconds 2");
        // With more than the lone start on the board, a click selects the piece under it instead
        // of turning the start.
        builder.ClickOn(Circuit.getCircuitTrack(1).obj.PointToWorld(new Vector3(0f, 0f, 50f)));
        // SetMaterial 3 is stored as material 2. The second trap replaces the first, as a piece
        // holds only one.
        builder.Do("click-object Texturas", "click SetMaterial 3", "click-object Traps", "click ToggleTrap 1",
            "click ToggleTrap 2");
        // Clicking the same fence twice leaves it standing: the saved piece has the barrier.
        builder.Do("click SelectNextPiece", "click-object Vallas", "click ToggleFence 2", "click ToggleFence 2");
        builder.Do("click AskSaveAndExit", "click ConfirmSaveCircuit Yes", "wait scene SlotView");

        Assert.Equal([new("t_r_l2_a", material: 2, trap: "2"), new TrackData(Short, fence: FenceType.Barrier)],
            FirstSlot!.tracksData);
        Assert.Equal(pivot with { X = pivot.X - 75f, Y = 0f }, Circuit.getCircuitTrack(0).obj.Position);
        Assert.Equal(90, FirstSlot.angle_salida);
    }

    [Fact]
    public void A_piece_that_would_cross_the_circuit_is_dim_and_deleting_everything_returns_to_placing()
    {
        using var builder = AtStart();
        // Three right bends head back towards the start, and the straight of length 2 takes up the
        // room before it.
        builder.Add(Curves, Bend, Bend, Bend);
        builder.Add(Straights, "t_r_l2_a");
        Assert.True(IsDim(Short) && IsDim(Finish));
        // Clicking a dim piece must do nothing: the count stays at the start, three bends and one
        // straight.
        builder.Add(Straights, Short);
        Assert.Equal(5, Circuit.getCircuitSize());

        // The fifth deletion removes the start itself, which brings back the placing step and its
        // text. Leaving from there keeps no slot.
        builder.Do([.. Enumerable.Repeat("click DeleteLastPiece", 5), "wait text \"shows green\"", "click Back ExitPlacing",
            "wait scene Slots"]);
        Assert.Null(FirstSlot);
    }

    [Fact]
    public void An_open_course_of_sixty_pieces_takes_only_the_finish_and_keeps_its_time_and_ghost()
    {
        using var builder = AtStart();
        // The straights run up to the board's edge at 2000, where the next one goes dim for lack
        // of room, not because of the piece limit.
        builder.Add(Straights, Enumerable.Repeat(Short, 36));
        Assert.Equal(2000f, Circuit.getLastTrack().Exit.Position.Z);
        Assert.True(IsDim(Short));

        // Stepping back three pieces makes room for two bends, which turn the course round for the
        // rest.
        builder.Do([.. Enumerable.Repeat("click DeleteLastPiece", 3)]);
        builder.Add(Curves, Bend, Bend);
        // Asks for two pieces more than the limit, so the count of 60 shows that the surplus
        // clicks were refused.
        builder.Add(Straights, Enumerable.Repeat(Short, 62 - Circuit.getCircuitSize()));
        Assert.Equal(60, Circuit.getCircuitSize());
        Assert.True(IsDim(Short));

        builder.Do("wheel -8", $"click-object {Finish}", "wait text \"Finish placed\"", "click AskSaveAndExit",
            "click ConfirmSaveCircuit Yes");
        AssertRaceIsKept(builder);
        // The slot does not list the start: 59 pieces and the finish make 60. The finish is thus
        // allowed on top of a full course. The slot was read again after the restart in
        // AssertRaceIsKept.
        Assert.Equal((60, CircuitState.Open), (FirstSlot!.tracksData.Count, FirstSlot.slotState));
    }

    [Fact]
    public void A_closed_circuit_keeps_its_time_and_ghost_until_it_is_saved_again()
    {
        using var builder = WithOval();
        AssertRaceIsKept(builder);

        // Nothing is changed in the editor; saving alone is enough to clear the time and the
        // ghost.
        builder.Do("click EditCircuit", "click ConfirmEditCircuit Yes", "click AskSaveAndExit", "click ConfirmSaveCircuit Yes",
            "wait scene SlotView");
        Assert.Equal(CircuitSlot.NoTime, FirstSlot!.getBestTime());
        Assert.False(File.Exists(Utilities.GhostFilePath("1User")));
    }

    [Fact]
    public void Leaving_without_saving_changes_neither_the_slot_nor_the_stock()
    {
        using var builder = WithOval();
        var (file, stock) = (File.ReadAllBytes(Utilities.SlotFilePath(1)), Stock());

        // The first deletion on a closed circuit only raises a warning, so all 8 pieces are still
        // there after it is closed.
        builder.Do("click EditCircuit", "click DeleteLastPiece", "click CloseEditorWarning");
        Assert.Equal(8, Circuit.getCircuitSize());
        builder.Do("click DeleteLastPiece", "click DeleteLastPiece", "key Escape", "click AskExitEditor",
            "click ExitWithoutSaving", "wait scene SlotView");

        // The slot view shows the circuit whole again, although two pieces had been deleted in the
        // editor.
        Assert.Equal(8, Circuit.getCircuitSize());
        Assert.Equal(file, File.ReadAllBytes(Utilities.SlotFilePath(1)));
        Assert.Equal(stock, Stock());

        static int[] Stock() =>
            [.. UserInfoManager.Instance.tracksInfo.Values.Where(piece => piece.id != Finish).Select(piece => piece.num)];
    }

    [Fact]
    public void Neither_a_declined_nor_a_failed_save_and_exit_leaves_the_editor()
    {
        using var builder = AtStart();
        builder.Add(Straights, Short);
        // A folder with the slot file's name makes the write fail. It is removed afterwards so
        // that the later save can succeed.
        Directory.CreateDirectory(Utilities.SlotFilePath(1));
        builder.Do("click AskSaveAndExit", "click ConfirmSaveCircuit Yes", "wait text \"could not be saved\"",
            "click ClosePopUp");
        Directory.Delete(Utilities.SlotFilePath(1));
        // A failed save must not leave the new piece in the slot held in memory.
        Assert.Empty(CircuitSlotManager.Instance.getCircuitSlot(1)!.tracksData);

        // Declines the save first, then saves without asking to exit; the editor must stay open
        // after both.
        builder.Do("click AskSaveAndExit", "click ConfirmSaveCircuit No", "key Escape", "click AskSaveCircuit",
            "click ConfirmSaveCircuit Yes", "wait seconds 3");
        Assert.Equal(SceneName.Editor, builder.Game.World.Scenes.Active.Name);
        Assert.True(File.Exists(Utilities.SlotFilePath(1)));
    }

    [Fact]
    public void A_builder_who_knows_the_editor_sees_the_labels_only_on_request()
    {
        using var builder = WithOval();
        builder.Do("click EditCircuit", "wait scene Editor", "wait seconds 1");
        Assert.False(IsLabelled());
        builder.Do("key Escape", "click SkipEditorTutorial", "wait seconds 0.5");
        Assert.True(IsLabelled());
        builder.Do("click NextEditorTutorialStep");
        Assert.False(IsLabelled());

        // A fresh reader looks at the screen on each call; this one label stands for them all.
        bool IsLabelled() => new ScreenReader(builder.Game.World).Shows("Bends and chicanes");
    }

    [Fact]
    public void The_developers_editor_lets_a_circuit_cross_itself()
    {
        using var builder = WithOval();
        // Must be set before the circuit is opened, as it decides which editor scene loads.
        SceneManager.Instance.SetDravikEditor(true);
        builder.Do("click EditCircuit", "wait scene EditorDravik");
        builder.Add(Straights, Short);
        // The oval is closed, so a ninth piece has to run over the start.
        Assert.Equal(9, Circuit.getCircuitSize());
    }

    /// <summary>
    /// Needs a saved circuit in the first slot and ends in the slot view, so a caller can go on
    /// from there.
    /// </summary>
    private static void AssertRaceIsKept(Builder builder)
    {
        builder.Do("run Common/race-slot.drive");
        var best = FirstSlot!.getBestTime();
        Assert.InRange(best, 5f, 120f);

        // The restart drops everything held in memory, so the time shown next and the ghost must
        // come from the files.
        builder.Do("restart", "run Common/main-menu.drive", "click EnterEditor", "click OpenSlot 1", "wait scene SlotView",
            "wait seconds 0.5");
        Assert.Equal(Utilities.transformTime(best, true), SlotViewManager.Instance.bestTime.Text);

        builder.Do("click RaceCircuit", "run Common/start-race.drive", "wait seconds 12");
        // The cast also checks the kind of race: any other rules would make it fail.
        Assert.Equal(best, ((GhostInfinite)GameRulesManager.Instance.rules!).initialGhostTime, tolerance: 0.01f);
        Assert.True(File.Exists(Utilities.GhostFilePath("1User")));
        builder.Do("key Escape", "click ExitRace Exit", "click ConfirmExit Yes", "wait scene SlotView");
    }
}
