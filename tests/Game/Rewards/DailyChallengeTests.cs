/*
 * Plays through the daily challenge's screens with scripted clicks and compares the result with
 * the profile's dailyChallengeInfo. A test that needs a certain challenge puts it in dailyLevel
 * before it opens the screen, because the screen shows what is set there. The cases are the claim
 * of a prize, the text for a ghost challenge and the change to a new challenge while the screen is
 * open.
 */
namespace Nebrix.Tests;

public sealed class DailyChallengeTests
{
    private static UserInfoManager Profile => UserInfoManager.Instance;

    [Fact]
    public void The_thirtieth_medal_opens_an_environment()
    {
        using var game = TestGame.PastTutorial();
        // The Dravins are copied as a number before the claim, while info stays the live object
        // that the claim works on.
        var (info, dravins) = (Profile.dailyChallengeInfo, Profile.playerInfo.dravins);
        // With no medals to begin with, 27 leave three for the claim to bring, which makes the 30
        // asserted below.
        info.addNumMedals(27);
        info.dailyLevel = new LevelDailyChallenge(info.actualEnv, 1, 1, 'H') { completed = true };
        info.winLastMatch = true;
        LevelsManager.Instance.setLevelDailyChallengeSelected(info.dailyLevel);
        SceneManager.Instance.changeScene(SceneName.DailyChallenge);

        game.Drive("""
            click ClaimDailyRewards
            wait scene MenuUnlock
            wait text "VECTOR AREA"
            click ContinueChestReveal
            wait scene Menu
            """);

        Assert.Equal((30, dravins + 1000), (Profile.playerInfo.numDailyMedals, Profile.playerInfo.dravins));
        Assert.True(Profile.GetEnvironmentAvaliable("3"));
    }

    [Fact]
    public void A_ghost_challenge_lists_its_laps_straight_under_the_description()
    {
        using var game = TestGame.PastTutorial();
        var info = Profile.dailyChallengeInfo;
        // Tries the circuit numbers from 1 up and stops at the first level whose rules are a ghost
        // race; First throws if there is none.
        info.dailyLevel = Enumerable.Range(1, info.numCircuitsE).Select(n => new LevelDailyChallenge(info.actualEnv, n, n, 'E'))
            .First(level => level.gamerulesData is GhostVsData);

        game.Drive("run Common/main-menu.drive\nclick EnterDailyChallenge\nclick PlayDaily");

        var texts = game.World.Scenes.Find<DailyChallengeScene>()!.levelInfoGUI.Child("EventWindowQuad");
        Assert.Equal(($"Laps: {info.dailyLevel.gamerulesData!.numLaps}", ""),
            (texts.Child("P2").Get<TextMesh>().Text, texts.Child("P3").Get<TextMesh>().Text));
    }

    [Fact]
    public void The_screen_shows_the_new_challenge_when_the_old_one_runs_out()
    {
        using var game = TestGame.PastTutorial();
        game.Drive("run Common/main-menu.drive\nclick EnterDailyChallenge\nclick PlayDaily\nwait text \"Single race\"");
        // Both references are taken before the clock moves, so that the assertions can tell a new
        // screen and a new level from the old instances.
        var (oldScreen, oldLevel) = (game.World.Scenes.Find<DailyChallengeScene>(), Profile.dailyChallengeInfo.dailyLevel);

        game.Drive("clock +6\nwait seconds 3\nwait text \"5h\"");

        Assert.False(oldScreen.Exists());
        Assert.NotSame(oldLevel, Profile.dailyChallengeInfo.dailyLevel);
    }
}
