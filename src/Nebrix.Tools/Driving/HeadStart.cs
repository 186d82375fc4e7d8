namespace Nebrix.Tools;

/// <summary>The "given" step: writes a past into the profile, so that a journey need not begin with hours of racing.</summary>
internal static class HeadStart
{
    private const float ModestLap = 90f, ModestRace = 3f * ModestLap;

    private static UserInfoManager Profile => UserInfoManager.Instance;

    /// <summary>Takes pairs such as "won 0_4 tokens 50", and leaves the game freshly started on that profile.</summary>
    public static void Give(SimulatedGame game, DriveStep step)
    {
        game.RunUntilProfile();
        for (var word = 0; word < step.Words.Length; word += 2)
        {
            switch (step.Word(word))
            {
                case "won": WinUpTo(step.Word(word + 1)); break;
                case "dravins": Profile.UpdatePlayerDravins(Profile.playerInfo.name, (int)step.Number(word + 1),
                    increment: false); break;
                case "tokens": Profile.UpdatePlayerTokens(Profile.playerInfo.name, (int)step.Number(word + 1),
                    increment: false); break;
                default: throw new ToolFailure("One can be given won LEVEL, dravins N and tokens N.");
            }
        }
        game.Restart();
    }

    private static void WinUpTo(string last)
    {
        var levels = Profile.levelsInfo.Keys.ToList();
        if (!levels.Contains(last)) throw new ToolFailure($"There is no level {last}.");

        foreach (var level in levels.Take(levels.IndexOf(last) + 1)) Profile.UpdateLevel(level, 1, ModestRace, ModestLap);
        Profile.playerInfo.bTutorial1 = Profile.playerInfo.bTutorial2 = true;
    }
}
