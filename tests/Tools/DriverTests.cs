/*
 * Runs short scripts against a game inside the test process and checks which steps end in a
 * ToolFailure. A step that cannot be done throws, a leading "try" forgives that, and an exception
 * logged by the game is not forgiven. Successive Drive calls carry on in the same game.
 */
namespace Nebrix.Tests;

public sealed class DriverTests
{
    [Theory]
    [InlineData("click Feedback OptionsButton\nclick EnterCareer")]
    [InlineData("click LanguageGerman")]
    [InlineData("click NoSuchCode")]
    [InlineData("wait seconds soon")]
    [InlineData("dance")]
    public void A_covered_or_hidden_button_or_a_bad_step_fails_the_script_unless_it_is_tried(string steps)
    {
        using var game = new TestGame();
        game.Drive("given won 0_1\nrun Common/main-menu.drive");

        var failure = Assert.Throws<ToolFailure>(() => game.Drive(steps));

        // With two lines, only "click EnterCareer" has to be named and is then tried, so the click
        // before it must succeed.
        var lastStep = steps.Split('\n')[^1];
        Assert.Contains(lastStep, failure.Message);
        game.Drive("try " + lastStep);
    }

    [Fact]
    public void A_wait_for_English_words_is_met_by_their_translation_and_by_nothing_else()
    {
        using var game = new TestGame();
        // Language 3 is German, hence "Karriere" in the failure message below.
        game.World.Settings.SetInt(LanguageManager.SettingsKey, 3);
        game.Drive("given won 0_1\nrun Common/main-menu.drive\nwait text \"Career\"\nwait text \"Daily challenge\"");

        var failure = Assert.Throws<ToolFailure>(() => game.Drive("wait text \"Career mode\""));

        Assert.Contains("Karriere", failure.Message);
    }

    [Fact]
    public void A_logged_exception_fails_even_a_tried_step()
    {
        using var game = TestGame.AtMenu();
        new SceneObject("Faulty").Add(new ClipPlayer { Clips = [new AnimationClip("Fault", 9f, Misbehave)] }).Play();

        Assert.Contains("DivideByZero", Assert.Throws<ToolFailure>(() => game.Drive("try wait seconds 1")).Message);

        static void Misbehave(SceneObject target, float time)
        {
            // The throw starts half a second into the clip, so the one-second wait runs into it.
            if (time > 0.5f) throw new DivideByZeroException();
        }
    }
}
