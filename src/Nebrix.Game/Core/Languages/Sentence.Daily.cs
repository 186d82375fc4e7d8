/*
 * Names the texts of the daily bonus and challenge, whose older-looking order is no guide: related
 * texts may stand far apart, as Today at 332 and Day at 381.
 */
namespace Nebrix.Game;

// The login bonus and the daily challenge.
public static partial class Sentence
{
    public const int PlayChallenge = 78;
    public const int Today = 332;
    public const int Day = 381;
    /// <summary>
    /// The three grades are consecutive, from easy at 474 to hard at 476.
    /// </summary>
    public const int EasyChallenge = 474;
    public const int MediumChallenge = 475;
    public const int HardChallenge = 476;
    public const int NextChallenge = 512;
    public const int DailyBonus = 780;
    public const int DailyBonusHint = 781;
    public const int ClaimReward = 782;
    public const int DoubleReward = 783;
    public const int ChallengeEndsIn = 784;
    public const int ChallengeWon = 785;
    public const int MedalGoal = 786;
}
