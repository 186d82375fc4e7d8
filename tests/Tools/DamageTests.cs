/*
 * Checks that the game survives saved files that are damaged, locked or cut off during a save, and
 * that the developers' editor writes its export. The damage cases share one DamageTrial, which
 * xUnit creates once for the class, while the kill test leaves its work to KillTrial. The others
 * each drive a TestGame with its own data folder, and judge the outcome by the files left there.
 */
namespace Nebrix.Tests;

/// <summary>A sample of what `tool damage` and `tool kill` do at length, and the cases that chance seldom draws.</summary>
public sealed class DamageTests(DamageTrial trial) : IClassFixture<DamageTrial>
{
    [Theory]
    [InlineData(StoredFile.Progress), InlineData(StoredFile.Slot), InlineData(StoredFile.Ghost), InlineData(StoredFile.Settings)]
    public void A_spoilt_file_is_taken_or_refused_and_the_game_goes_on(StoredFile kind)
    {
        // Distinct and Order reduce the 30 results to false, then true, so both outcomes must
        // occur among seeds 0 to 29; a kind that always gives the same result fails.
        Assert.Equal([false, true], Enumerable.Range(0, 30).Select(seed => trial.Read(kind, seed)).Distinct().Order());
        trial.Launch(kind, seed: 1);
    }

    [Fact]
    public void A_kill_during_a_save_leaves_the_old_profile_or_the_new() => KillTrial.Run(times: 3, seed: 1);

    [LinuxFact]
    public void Settings_that_were_locked_at_the_start_are_not_saved_over()
    {
        using var game = TestGame.AtMenu();
        game.World.Settings.SetString("Keepsake", "mine");
        game.Quit();
        var path = Path.Combine(game.DataFolder, "settings.json");
        // The lock lasts only for Restart and is gone before the next frames run. The Quit above
        // must come first, because FileMode.Open needs an existing file.
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None)) game.Restart();
        game.RunUntilScene(SceneName.Menu);
        game.Quit();

        Assert.Contains("Keepsake", File.ReadAllText(path + ".damaged"));
    }

    [Theory]
    [InlineData("t_r_l2_a", "no such piece")]
    [InlineData("environmentID =\"0\"", "environmentID =\"99\"")]
    [InlineData("environmentID =\"0\"", "environmentID =\"-1\"")]
    public void A_circuit_that_cannot_be_built_comes_back_from_the_race_and_the_editor_to_be_deleted(string good, string bad)
    {
        using var game = TestGame.PastTutorial();
        game.Drive("run Common/build-oval.drive");
        var path = Utilities.SlotFilePath(1);
        // Replace changes nothing when it finds no match, so the good text must be spelt exactly
        // as in the decrypted slot, including the space before the equals sign.
        File.WriteAllText(path, Utilities.Encrypt(Utilities.Decrypt(File.ReadAllText(path)).Replace(good, bad)));
        game.Drive("""
            restart
            run Common/main-menu.drive
            click EnterEditor
            click OpenSlot 1
            click RaceCircuit
            run Common/start-race.drive
            click EditCircuit
            wait scene Editor
            wait seconds 2
            key Escape
            run Common/delete-circuit.drive
            """);

        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_developers_editor_exports_its_decorations()
    {
        using var game = TestGame.PastTutorial();
        game.Drive("run Common/build-oval.drive");
        SceneManager.Instance.changeScene(SceneName.DeveloperEditor);
        game.Drive("wait scene EditorDravik\nclick ExportDecorations");

        Assert.StartsWith("<Level name = \"Oval_Assets\" >",
            File.ReadAllText(Path.Combine(game.DataFolder, "XML/LevelsExport/Oval_Assets.xml")));
    }
}
