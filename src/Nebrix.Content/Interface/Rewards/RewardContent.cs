/*
 * Registers the reward screens with the content library and supplies the odds of each kind of
 * chest.
 */
namespace Nebrix.Content;

/// <summary>The screens of chests, videos and daily rewards, and what the chests' odds are.</summary>
internal static class RewardContent
{
    public static void Register(ContentLibrary library)
    {
        RevealRig.Register(library);
        DailyScene.Register(library);
        VideoScreen.Register(library);
    }

    /// <summary>
    /// Alternatives add up to 100, as in 50 + 25 + 10 + 15. Competidor and Nebrixo hold two such
    /// sets each, for instance 40 + 60 for ship or skin and 65 + 35 for the tier.
    /// </summary>
    public static Cofres Chests() => new()
    {
        cofreRecompensa = new(ProbDravins: 50, ProbTokens: 25, ProbPista: 10, ProbRGB: 15, ProbEnergy: 0),
        cofreRegalo = new(ProbDravins: 70, ProbTokens: 30, ProbEnergy: 0),
        cofreConstructor = new(ProbBasic: 60, ProbRare: 40),
        cofreCompetidor = new(ProbShip: 40, ProbSkin: 60, ProbRare: 65, ProbSpecial: 35),
        cofreNebrixo = new(ProbSpecialShip: 70, ProbMysticShip: 30, ProbSlot: 60, ProbEnvironment: 40),
        cofreHangar = new(ProbDravins: 60, ProbTokens: 25, ProbRGB: 15),
    };
}
