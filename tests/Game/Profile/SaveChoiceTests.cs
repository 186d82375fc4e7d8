/*
 * Covers the choice between rival copies of the progress: the local file, one or two cloud
 * versions, and the save of an earlier install in Android's external folder. Two ready documents,
 * a veteran's and a novice's, are laid into these places before the moment at which the game looks
 * at them. A script then answers the questions on the screen, and the test compares what the
 * profile, the local file and the cloud hold. The veteran owns more than the novice, so a mixture
 * of the two copies is noticed.
 */
using System.Text;

namespace Nebrix.Tests;

/// <summary>The cloud copy, and the move of saves from earlier installs.</summary>
public sealed class SaveChoiceTests : IDisposable
{
    /// <summary>Far along, with more of everything, so that a copy that is only laid over it shows.</summary>
    private static readonly Lazy<string> Veteran = new(() => DocumentOf("won 3_2 dravins 9000 tokens 70"));

    /// <summary>
    /// Making a document takes a whole game run, so Lazy does it once and the tests share the text.
    /// </summary>
    private static readonly Lazy<string> Novice = new(() => DocumentOf("won 0_2 dravins 150"));

    /// <summary>
    /// Field initializers run in textual order, so these must stay above the game: the games that
    /// DocumentOf starts are over before this test's own begins.
    /// </summary>
    private readonly string veteran = Veteran.Value, novice = Novice.Value;
    private TestGame game = new();

    private static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;
    private static string LocalFile => Utilities.ProgressFilePath;

    private string CloudFile => $"{game.DataFolder}/services/saved-games/PlayerInfo.bin";
    /// <summary>
    /// A file here beside CloudFile stands for a second version of the same cloud save, which is
    /// what raises a conflict.
    /// </summary>
    private string OtherCloudFile => $"{game.DataFolder}/services/saved-games/PlayerInfo.other.bin";
    private bool IsAsking => new ScreenReader(game.World).Shows("Keep this one");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_summary_counts_what_is_owned_and_finds_the_furthest_level()
    {
        // Level 2_4 is listed with pos -1, so it doesn't count as reached, and 2_1 is the furthest
        // although 1_7 has the higher number within its sector.
        var summary = SummaryOf("""
            <playerInfo><playerInfo><player name="Ana" dravins="5" tokens="6"/></playerInfo>
            <levelsInfo><level id="0_3" pos="1"/><level id="2_1" pos="2"/>
            <level id="2_4" pos="-1"/><level id="1_7" pos="1"/></levelsInfo>
            <environmentsInfo>
            <environment avaliable="True"><asset id="0" avaliable="True"/><asset id="1" avaliable="True"/></environment>
            <environment avaliable="False"><asset id="1" avaliable="True"/></environment>
            </environmentsInfo></playerInfo>
            """);

        Assert.Equal((true, "Ana", 2, 1), (summary.exist, summary.nickname, summary.lastSector, summary.lastLevel));
        // The available environment lists two assets, yet the count is 1. The asset of the locked
        // environment adds nothing, even though it is marked as available itself.
        Assert.Equal((1, 1), (summary.numEnvironmentsUnlocked, summary.numAssetsUnlocked));
        // An empty text, an unclosed one and a level id without its underscore each give a summary
        // that says no save exists, and none of them may throw.
        Assert.All(["", "<playerInfo>", novice.Replace("\"0_1\"", "\"01\"")], text => Assert.False(SummaryOf(text).exist));
    }

    [Theory]
    [InlineData("LocalAccount")]
    [InlineData("RemoteAccount")]
    public void Differing_copies_are_offered_and_the_chosen_one_is_kept_in_both_places(string side)
    {
        // Both copies are in place before Drive first runs the game, so its start already finds
        // them at odds.
        Store(LocalFile, veteran);
        StoreInCloud(CloudFile, novice);
        game.Drive("wait text \"Which progress\"\nwait text \"9000\"\nwait text \"150\"");
        // A mark that exists in memory only. Keeping the local copy leaves the loaded profile
        // alone, so it survives; taking the cloud copy loads another profile over it.
        Player.exp = 321;

        Keep(side, ActionCode.ResolveCloudConflict);
        Assert.Equal(side == "LocalAccount", Player.exp == 321);
        // A second start shows that the answer was stored in both places, since copies that still
        // differed would raise the question again.
        game.Drive("restart\nwait scene Menu\nwait seconds 1");

        Assert.False(IsAsking);
        AssertBothCopiesAre(side == "LocalAccount" ? veteran : novice);
    }

    [Fact]
    public void A_new_device_takes_the_cloud_copy_unasked_and_gives_the_grants_that_it_lacks()
    {
        // The cloud copy lacks a pack's flag and one of its naves. As the result must equal the
        // full veteran document, loading has to give both of them again.
        StoreInCloud(CloudFile, veteran.Replace("packNaves2=\"True\"", "packNaves2=\"False\"")
            .Replace("<nave id=\"07\" avaliable=\"True\"", "<nave id=\"07\" avaliable=\"False\""));
        game.Drive("wait scene Menu\nwait seconds 1\nrestart\nwait scene Menu");

        AssertBothCopiesAre(veteran);
    }

    [Theory]
    [InlineData("LocalAccount")]
    [InlineData("RemoteAccount")]
    public void A_conflict_met_by_a_save_is_put_to_the_player_and_the_save_does_not_undo_the_answer(string side)
    {
        Store(LocalFile, veteran);
        // Lets the first look at the cloud finish, so that the second version placed next is met
        // by the save and not by the start.
        game.Drive("wait scene Menu\nwait seconds 1");
        StoreInCloud(OtherCloudFile, novice);
        UserInfoManager.Instance.CreateXML();
        game.Drive("wait text \"two versions\"\nwait text \"Cloud copy 2\"");

        Keep(side, ActionCode.ConfirmCloudConflict);
        // Choosing the cloud's version settles only which cloud copy counts, so the usual choice
        // between local and cloud follows. Choosing the local one settles both at once.
        if (side == "RemoteAccount") Keep(side, ActionCode.ResolveCloudConflict);
        AssertBothCopiesAre(side == "LocalAccount" ? veteran : novice);
    }

    [Fact]
    public void Of_two_cloud_versions_the_readable_one_is_taken()
    {
        // This version is no progress document, so there is nothing to choose between the cloud's
        // two, and only the question of local against cloud is answered.
        AtomicFile.WriteText(CloudFile, "odd");
        StoreInCloud(OtherCloudFile, veteran);
        Keep("RemoteAccount", ActionCode.ResolveCloudConflict);

        AssertBothCopiesAre(veteran);
    }

    [Theory]
    [InlineData("LocalAccount", 9000, "internal 1, internal 2, none")]
    [InlineData("RemoteAccount", 150, "external 1, none, external 3")]
    [InlineData(null, 150, "external 1, none, external 3")]
    public void An_earlier_install_s_save_is_moved_in_or_dropped_whole(string? side, int dravins, string ghosts)
    {
        UseAndroid();
        if (side is not null) Store(LocalFile, veteran);
        Store(External(LocalFile), novice);
        // Slot 1 exists in both places, slot 2 only inside and slot 3 only outside. Any merging of
        // the two sets would therefore show in the list of ghosts.
        foreach (var slot in (int[])[1, 2]) Store(Ghost(slot), $"internal {slot}");
        foreach (var slot in (int[])[1, 3]) Store(External(Ghost(slot)), $"external {slot}");
        // The plan's name is changed to 20 to agree with the slot whose file it is stored in.
        Store(External(Utilities.SlotFilePath(20)),
            CircuitPlan.Of(TracksManager.META_NAME).ToXml("Old").Replace("name= \"1\"", "name= \"20\""));

        // Without a local save there is no choice to make, and the older save is moved in unasked.
        if (side is not null) Keep(side, ActionCode.ResolveOldSave);
        game.RunUntilScene(SceneName.Menu);

        Assert.Equal((dravins, side != "LocalAccount"),
            (Player.dravins, CircuitSlotManager.Instance.getCircuitSlot(20) is not null));
        // Ghosts follow the chosen save as a set: taking the older one also removes internal ghost
        // 2, which has no counterpart outside.
        Assert.Equal(ghosts,
            string.Join(", ", new[] { 1, 2, 3 }.Select(Ghost).Select(file => File.Exists(file) ? Read(file) : "none")));
        // The external folder is emptied whichever side wins, so the question can't come up again
        // at the next start.
        Assert.Empty(Directory.GetFiles(Utilities.GetExternalDataPath()));

        static string Ghost(int slot) => Utilities.GhostFilePath($"{slot}User");
    }

    [Theory]
    [InlineData(true, 9000)]
    [InlineData(false, 150)]
    public void Of_two_saves_one_of_which_does_not_decrypt_the_other_is_taken_unasked(bool isOlderDamaged, int dravins)
    {
        UseAndroid();
        var (good, damaged) = isOlderDamaged ? (LocalFile, External(LocalFile)) : (External(LocalFile), LocalFile);
        Store(good, isOlderDamaged ? veteran : novice);
        AtomicFile.WriteText(damaged, "damaged");
        game.RunUntilScene(SceneName.Menu);

        Assert.Equal(dravins, Player.dravins);
        // A damaged older file stays where it is under its own name, while a damaged local file is
        // renamed to make room for the save that is moved in.
        Assert.Equal("damaged", File.ReadAllText(isOlderDamaged ? damaged : damaged + ".damaged"));
        Assert.Equal(isOlderDamaged, File.Exists(External(LocalFile)));
    }

    private static string DocumentOf(string past)
    {
        using var game = new TestGame();
        game.Drive($"given {past}\nwait scene Menu");
        return Read(LocalFile);
    }

    private static SaveFileInfo SummaryOf(string document)
    {
        var summary = new SaveFileInfo();
        summary.LoadSaveFileInfo(document);
        return summary;
    }

    private static string External(string file) => Path.Combine(Utilities.GetExternalDataPath(), Path.GetFileName(file));

    private static string Read(string file) => Utilities.Decrypt(File.ReadAllText(file));

    private static void Store(string file, string text) => AtomicFile.WriteText(file, Utilities.Encrypt(text));

    /// <summary>
    /// Cloud copies are plain UTF-16 text, unlike the local file, which is encrypted.
    /// </summary>
    private static void StoreInCloud(string file, string text) => AtomicFile.WriteBytes(file, Encoding.Unicode.GetBytes(text));

    /// <summary>
    /// Replaces the game that the field initializer made. Tests call it before they store any file,
    /// so that the paths they use belong to the new game.
    /// </summary>
    private void UseAndroid()
    {
        game.Dispose();
        game = new TestGame(DevicePlatform.Android);
    }

    /// <summary>
    /// Each choice takes two clicks, one to select a side and one to confirm it. The code differs
    /// with the question asked, so a wrong code means that another question was on the screen.
    /// </summary>
    private void Keep(string side, ActionCode code) =>
        game.Drive($"wait text \"Keep this one\"\nclick AskToConfirm {side}\nclick {code} {side}\nwait seconds 1");

    /// <summary>
    /// Saves first, so that a profile that differs from the files would spoil them here. Only the
    /// text from the levels onward is compared exactly; the player's part before it is compared
    /// through the summary, which leaves room for details such as exp.
    /// </summary>
    private void AssertBothCopiesAre(string document)
    {
        UserInfoManager.Instance.CreateXML();
        Assert.Equal(Read(LocalFile), Encoding.Unicode.GetString(File.ReadAllBytes(CloudFile)));
        Assert.True(SummaryOf(document).Equals(SummaryOf(Read(LocalFile))));
        Assert.Equal(document[document.IndexOf("<levelsInfo")..], Read(LocalFile)[Read(LocalFile).IndexOf("<levelsInfo")..]);
    }
}
