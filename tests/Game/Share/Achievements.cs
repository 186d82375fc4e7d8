/*
 * Lets tests read achievement progress and the league score from the services of the game they
 * name.
 */
namespace Nebrix.Tests;

/// <summary>Reads what the game services hold for a game's player.</summary>
internal static class Achievements
{
    public static int Percent(TestGame game, int number)
    {
        var percent = 0;
        // An achievement without an entry reads as 0. The result counts on the callback having run
        // before LoadAchievements returns.
        ServicesOf(game).LoadAchievements(all =>
            percent = (int)all.FirstOrDefault(entry => entry.Key.EndsWith($"Achievement{number:00}")).Value);
        return percent;
    }

    public static long? LeagueScore(TestGame game)
    {
        long? score = null;
        ServicesOf(game).LoadScore(SceneManager.Instance.socialPlay._LEAD_HISTORIC_LEAGUE, loaded => score = loaded);
        return score;
    }

    private static IGameServices ServicesOf(TestGame game)
    {
        // Services is static, so this game's world is entered first.
        game.World.Enter();
        return SocialPlay.Services;
    }
}
