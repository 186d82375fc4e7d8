namespace Nebrix.Tests;

/// <summary>The map's best time of a level is the time of the player's fastest race there, not of a lap.</summary>
public sealed class CampaignBestTimeTests
{
    [Fact]
    public void The_map_shows_the_race_time_of_a_race_just_flown()
    {
        using var game = TestGame.PastTutorial();
        game.Drive("""
            run Common/main-menu.drive
            click EnterCareer
            click SelectLevel 0/Levels/1
            click PlayLevel
            autopilot on
            run Common/start-race.drive
            wait button ExitRace Continue
            wait seconds 15
            """);
        var pilot = RacerManager.Instance.getRacer(0)!;
        Assert.True(pilot.time > 2f * pilot.bestTime, "The race is not over.");

        game.Drive($"""
            click ExitRace Continue
            try click ContinueChestReveal
            try click RewardChestForVideo No
            wait scene Menu
            wait text "Sector 0 - Level 1"
            wait text "{Utilities.transformTime(pilot.time, true)}"
            """);
    }
}
