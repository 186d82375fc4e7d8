/*
 * Exercises the encrypted progress file from its first creation to its reloading after damage,
 * refused saves and restarts. The constructor runs a fresh TestGame to the Varnhold scene, by
 * which time a first save exists. A test then changes the profile through the UserInfoManager
 * singleton, lets it be saved by CreateXML, by a scene change or by quitting, and compares the
 * decrypted text or the profile read back. Where a test edits the file by hand it must restart the
 * game, or pass the text to loadUserInfoData, for the edit to be noticed.
 */
using System.Xml.Linq;

namespace Nebrix.Tests;

public sealed class ProgressFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so one case's game and
    /// progress never reach the next.
    /// </summary>
    private readonly TestGame game = new();

    public ProgressFileTests() => game.RunUntilScene(SceneName.Varnhold);

    /// <summary>
    /// Looked up on each use and not held in a field, so that code after a Restart speaks to
    /// whichever instance is current then.
    /// </summary>
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static string FilePath => Utilities.ProgressFilePath;
    /// <summary>
    /// Reads the disk anew on each use: a test that wants to compare with an earlier state must
    /// copy the text first, as the restart test does with its "before".
    /// </summary>
    private static string Saved => Utilities.Decrypt(File.ReadAllText(FilePath));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_start_saves_the_whole_inventory_with_its_grants()
    {
        // The text is compared exactly, with its mixture of \n and \r\n line ends, so tidying the
        // writer's white space breaks this test.
        Assert.StartsWith(
            "<playerInfo>\n\t<xmlVersionInfo>\n\t\t<xmlVersion version=\"1.0\" externalToInternalAvailable=\"True\"/>\r\n",
            Saved);
        Assert.Contains("\t\t<nave id=\"10\" avaliable=\"False\">\r\n\t\t\t<skin id=\"0\" avaliable=\"True\"/>\r\n", Saved);
        Assert.EndsWith("\t\t</environment>\n\t</environmentsInfo>\n\n</playerInfo>", Saved);

        var document = XDocument.Parse(Saved);
        string[] kinds = ["nave", "skin", "slot", "environment", "asset"];
        // The counts stand in the order of the kinds above: 11 naves, 385 skins, 20 slots, 5
        // environments and 50 assets. Locked items are written too, so the counts don't depend on
        // what is owned.
        Assert.Equal([11, 385, 20, 5, 50], kinds.Select(kind => document.Descendants(kind).Count()));
        Assert.Equal("00 01 02 03 04 05 06 07 08 09", Owned(document.Descendants("nave")));
        Assert.Equal("0 1 2 00 01 02 03 10 11 12 13 20 21 22 23 30 40", Owned(document.Descendants("nave").First().Elements()));
        Assert.Equal("0 2 3 4 5", Owned(document.Descendants("slot")));
        Assert.Equal(10, Profile.GetTrack("t_r_l1_a").num);
        // The method serves as the predicate over the track keys: tracks granted at a first start
        // must not be badged as newly unlocked.
        Assert.DoesNotContain(Profile.tracksInfo.Keys, NewUnlockManager.Instance.getNewUnlockedTrack);

        // Keeps document order and the ids as they are written, so a changed order or a lost
        // leading zero fails as surely as a missing grant.
        static string Owned(IEnumerable<XElement> items) =>
            string.Join(' ', items.Where(item => item.Text("avaliable") == "True").Select(item => item.Text("id")));
    }

    [Fact]
    public void Restarts_keep_everything_and_neither_grant_nor_badge_again()
    {
        // The ampersand has to be escaped in XML. Written raw, it would make the document
        // unreadable at the next start.
        Profile.changePlayerName("R&D");
        Profile.UpdatePlayerDravins("R&D", 1234, true);
        Profile.UpdateLevel("0_1", -1, 61.25f, 20.5f);
        // A first start grants 10 of this track, so a grant given a second time would show as a
        // number other than 3.
        Profile.GetTrack("t_r_l1_a").num = 3;
        Profile.UnlockEnvironment("1");
        // Clears the badge of environment 1 while skin 0312 keeps its own, so that both a cleared
        // and a standing badge have to survive the restarts.
        NewUnlockManager.Instance.environmentWatched("1");
        Profile.CreateXML();
        var before = Saved;

        // The second round starts from a file that was itself written after a load, which catches
        // values that shift a little with each load and save.
        for (var i = 0; i < 2; i++)
        {
            Restart();
            Profile.CreateXML();
            Assert.Equal(before, Saved);
        }
        Assert.Equal(("R&D", 1234), (Profile.playerInfo.name, Profile.playerInfo.dravins));
        Assert.False(NewUnlockManager.Instance.getEnvironment("1"));
        Assert.True(NewUnlockManager.Instance.getNewUnlockedSkin("0312"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("junk")]
    [InlineData("truncated")]
    [InlineData("bad value")]
    [InlineData("deep")]
    [InlineData("oversize")]
    public void A_damaged_file_is_kept_and_the_player_starts_anew(string damage)
    {
        // Gives the old save an amount that a new profile can't have, so the zero found further
        // down proves a new start.
        Profile.UpdatePlayerDravins("Username", 500, true);
        Profile.CreateXML();
        var path = FilePath;
        // The damage is met at different stages: some texts don't decrypt to a document, while the
        // last arm, for "bad value", decrypts to well-formed XML with an asset id that is no
        // number. The deep case adds 30,000 times 7 characters, 210,000 in all, and the oversize
        // one an attribute of 1,048,576.
        var damaged = damage switch
        {
            "empty" => "",
            "junk" => "not a save!",
            "truncated" => File.ReadAllText(path)[..2048],

            // Well-formed, and nested as deep as a file of a progress document's length allows.
            "deep" => Utilities.Encrypt(Saved.Replace("<levelsInfo>",
                string.Concat(Enumerable.Repeat("<a>", 30_000)) + string.Concat(Enumerable.Repeat("</a>", 30_000)) + "<levelsInfo>")),
            "oversize" => Utilities.Encrypt(Saved.Replace("<levelsInfo>", $"<levelsInfo note=\"{new string('x', 1 << 20)}\">")),
            _ => Utilities.Encrypt(Saved.Replace("<asset id=\"9\"", "<asset id=\"nine\"")),
        };
        File.WriteAllText(path, damaged);

        Restart(SceneName.Menu);
        // The damaged text is set aside unchanged under a second name before the new save takes
        // the first one.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Contains("dravins=\"0\"", Saved);
        // Nave 9 is among the grants of a first start, so the new profile has not only been
        // emptied but also stocked.
        Assert.True(Profile.GetNaveInfo("9").avaliable);
    }

    [Fact]
    public void A_document_is_applied_whole_or_not_at_all()
    {
        // Changes several sections at once, so that a document applied in part would leave a trace
        // in one of them. The record is written with a decimal comma.
        var richer = Saved.Replace("dravins=\"0\"", "dravins=\"77\"").Replace(" energy=\"2\"", " energy=\"5\"")
            .Replace("id=\"0_1\" pos=\"-1\" record=\"-1\"", "id=\"0_1\" pos=\"0\" record=\"12,5\"");

        // Nave 99 is unknown, which refuses the whole document. The dravins and the level result
        // are valid by themselves, yet both must keep their old values of 0 and -1.
        Assert.False(Profile.loadUserInfoData(richer.Replace("<nave id=\"10\"", "<nave id=\"99\"")));
        Assert.Equal((0, -1), (Profile.playerInfo.dravins, Profile.GetLevelUser("0_1").pos));

        // The same changes are accepted without the unknown nave. Energy 5 comes out as 2, "12,5"
        // reads as 12.5, and with unlimitedEditor off slot 7 is available but slot 8 is not.
        Assert.True(Profile.loadUserInfoData(richer.Replace("unlimitedEditor=\"True\"", "unlimitedEditor=\"False\"")));
        Assert.Equal((77, 2, 2), (Profile.playerInfo.dravins, Profile.playerInfo.energy, Profile.lastLevel));
        Assert.Equal(12.5f, Profile.GetLevelUser("0_1").timeRecord);
        Assert.Equal((true, false), (Profile.GetSlotAvaliable("7"), Profile.GetSlotAvaliable("8")));
    }

    /// <summary>An older build kept only the best lap, under "record": it stays the lap to beat, and no race time is made up.</summary>
    [Theory]
    [InlineData("record=\"35,5\"", -1f, 35.5f)]
    [InlineData("record=\"104.25\" lap=\"35.5\"", 104.25f, 35.5f)]
    public void A_level_reads_its_race_time_and_its_lap_and_an_older_file_its_lap_alone(string times, float race, float lap)
    {
        const string Unraced = "id=\"0_1\" pos=\"-1\" record=\"-1\" lap=\"-1\"";
        // Replace does nothing when its text is not found, so this makes sure that the edit below
        // really takes place.
        Assert.Contains(Unraced, Saved);

        // Both a decimal comma and a decimal point are accepted: "35,5" gives 35.5 and "104.25"
        // gives 104.25. With no lap attribute, the first is taken as the lap and the race time
        // stays at -1.
        Assert.True(Profile.loadUserInfoData(Saved.Replace(Unraced, $"id=\"0_1\" pos=\"0\" {times}")));
        var result = Profile.GetLevelUser("0_1");
        Assert.Equal((race, lap), (result.timeRecord, result.lapRecord));
    }

    [Fact]
    public void A_refused_save_keeps_the_old_file_lets_the_scene_change_and_is_tried_again()
    {
        // A directory that bears the name of the temporary file makes it impossible to write the
        // save by way of that name.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Profile.UpdatePlayerTokens("Username", 9, true);
        game.RunUntilScene(SceneName.Menu);
        Assert.Contains("tokens=\"0\"", Saved);

        obstacle.Delete();
        // Nothing in the profile changes between the two attempts, so the 9 tokens reach the disk
        // only if the failed save is still remembered as due.
        SceneManager.Instance.restartScene();
        game.RunSeconds(1f);
        Assert.Contains("tokens=\"9\"", Saved);
    }

    [Fact]
    public void Quitting_saves_changes_but_neither_the_pauses_mute_nor_an_unloaded_profile()
    {
        // The half decibel is not kept: -20.5 is read back as -20 after the restarts.
        AudioManager.Instance.optionsVol.setMusicVolume(-20.5f);
        AudioManager.Instance.optionsVol.mute();
        game.Restart();
        // Stops as soon as the first scene is active, so that the Restart below quits before the
        // profile has been loaded. Saving then would put an empty profile over the good one.
        game.RunUntil(() => game.World.Scenes.Active.Is(SceneName.Dravik), "the managers");

        Restart();
        Assert.Equal(("Username", false), (Profile.playerInfo.name, Profile.playerInfo.mute));
        Assert.Equal(-20f, game.World.Mixer.GetDecibels(SoundGroup.Music));
    }

    [Fact]
    public void A_code_redeemed_before_its_amount_is_known_is_paid_once_it_is()
    {
        Profile.UpdatePlayerDravins("Username", 10, true);
        // The amount for K3 is not known yet, so nothing is paid now, but the code has to outlast
        // the restart. The text that is no code must have no effect.
        Profile.PurchaseConfirmed("K3");
        Profile.PurchaseConfirmed("nonsense");
        Assert.Equal(10, Profile.playerInfo.dravins);

        Restart();
        // Once the amount arrives, the waiting code is paid within three frames and saved without
        // a call to CreateXML: 10 + 500 = 510.
        Profile.tierInfoOnlineStore["K3"].numConsumables = 500;
        game.RunFrames(3);
        Assert.Contains("dravins=\"510\"", Saved);
    }

    private void Restart(string scene = SceneName.Dravik)
    {
        game.Restart();
        game.RunUntilScene(scene);
    }
}
