/*
 * Checks the screen of twenty slots and the view of a single one: scrolling, damaged files,
 * waiting downloads, and which buttons a circuit offers. Every test starts from a saved oval in
 * slot 1, then changes slot files or live singletons to set up its case. Since the screens are
 * built when entered, such changes are followed by leaving and reopening a screen, or by a restart
 * when files must be read again.
 */
using static Nebrix.Tests.Builder;

namespace Nebrix.Tests;

public sealed class SlotScreenTests
{
    [Theory]
    [InlineData("wheel -3")]
    [InlineData("drag 800 300 560 300")]
    public void Every_slot_can_be_scrolled_to_and_scrolling_opens_none(string scroll)
    {
        using var builder = WithOval();
        builder.Do("click Back", "wait button OpenSlot", "wait seconds 1", "point-at 640 300");
        // Slots are recognised by their number as an object name, so the set holds "1" to "20"
        // less those already in reach.
        var unseen = Enumerable.Range(1, 20).Select(slot => slot.ToText()).Except(builder.InReach()).ToHashSet();
        for (var turn = 0; turn < 12; turn++)
        {
            builder.Do(scroll, "wait seconds 0.8");
            unseen.ExceptWith(builder.InReach());
        }

        Assert.Empty(unseen);
        // A drag taken for a click would have left a pop-up waiting here.
        Assert.Empty(SceneManager.Instance.popUpsToClose);
    }

    [Fact]
    public void Damaged_slot_files_harm_no_other_slot_and_can_be_got_rid_of()
    {
        using var builder = WithOval();
        // Two kinds of damage: slot 3 cannot be read as a circuit at all, while slot 4 is well
        // formed but names an environment and a piece that do not exist.
        File.WriteAllText(Utilities.SlotFilePath(3), "not a circuit");
        CircuitSlotManager.Instance.CreateXMLCircuitSlot(new CircuitSlot(FirstSlot!)
        {
            name = "4",
            enviromentID = 77,
            tracksData = [new("t_unknown")]
        });

        // The files are read at the restart. Slot 3 then counts as empty and offers a new circuit,
        // while slot 4 still opens, so that it can be deleted.
        builder.Do("restart", "run Common/main-menu.drive", "click EnterEditor", "wait button OpenBadgedSlot 3/NewCircuit");
        builder.Do("click OpenSlot 4", "click AskDeleteCircuit", "click ConfirmDeleteCircuit Yes",
            "wait button OpenBadgedSlot 4/NewCircuit");
        builder.Do("click OpenSlot 1", "wait scene SlotView");
        Assert.True(Circuit.isClosed());
    }

    [Fact]
    public void A_waiting_download_is_neither_dropped_nor_put_over_a_circuit_without_a_question()
    {
        using var builder = WithOval();
        var oval = FirstSlot;
        (OnlineSlotManager.Instance.b, OnlineSlotManager.Instance.viewMode) = (true, OnlineModeSlotView.matchCircuit);

        // Empty slots offer to store the download, but slot 1 is taken and must ask before it is
        // replaced. Both questions are answered with No.
        builder.Do("click Back", "wait button StoreDownload 3", "click OpenSlot 1", "click ConfirmReplaceSlot No");
        builder.Do("click LeaveLeagueSlots", "click ConfirmLeaveDownload No", "wait seconds 2");

        Assert.Equal(SceneName.Slots, builder.Game.World.Scenes.Active.Name);
        // Compares the object itself, so replacing the slot by an equal copy would fail as well.
        Assert.Same(oval, FirstSlot);
    }

    /// <param name="past">What the saved oval has gained since it was built: nothing, a best time or a ghost.</param>
    [Theory]
    [InlineData("", false)]
    [InlineData("time", true)]
    [InlineData("ghost", true)]
    public void Editing_a_finished_circuit_warns_only_when_it_has_a_best_time_or_a_ghost_to_lose(string past, bool warns)
    {
        using var builder = WithOval();
        if (past == "time") FirstSlot!.addBestTime(31.5f);
        // An empty file is enough: the warning goes by the ghost file's presence, not its
        // contents.
        if (past == "ghost") File.WriteAllText(Utilities.GhostFilePath("1User"), "");

        builder.Do("click EditCircuit", "wait seconds 1");
        // With a warning the slot view stays until it is answered; without one the editor opens at
        // once.
        Assert.Equal(warns ? SceneName.SlotView : SceneName.Editor, builder.Game.World.Scenes.Active.Name);
        Assert.Equal(warns, new ScreenReader(builder.Game.World).Shows("Saving changes will clear this circuit's best times"));
    }

    [Theory]
    [InlineData(CircuitState.Closed, "TimeAttackButton EditButton ShareButton", true)]
    [InlineData(CircuitState.UnderConstruction, "TestButton EditButton", false)]
    [InlineData(CircuitState.Downloaded, "TimeAttackButton ShareButton", false)]
    [InlineData(CircuitState.Scanned, "TimeAttackButton ShareButton", false)]
    public void A_circuits_state_decides_its_buttons_and_whether_it_can_be_uploaded(sbyte state, string buttons, bool canUpload)
    {
        using var builder = WithOval();
        FirstSlot!.slotState = state;
        // The slot view has to be left and entered again before its buttons follow the new state.
        builder.Do("click Back", "click OpenSlot 1", "wait scene SlotView", "wait seconds 1");
        string[] all = ["TimeAttackButton", "TestButton", "EditButton", "ShareButton"];
        // Intersect keeps the order of all, so the names in each case must be listed in that same
        // order.
        Assert.Equal(buttons.Split(' '), all.Intersect(builder.InReach()));

        (OnlineSlotManager.Instance.b, OnlineSlotManager.Instance.viewMode) = (true, OnlineModeSlotView.uploadingMyCircuit);
        builder.Do("click Back", "wait scene Slots", "wait seconds 1");
        Assert.Equal(canUpload, builder.InReach().Contains("SlotButton"));
    }
}
