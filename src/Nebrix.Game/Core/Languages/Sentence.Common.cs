/*
 * Names the sentence numbers used across areas, among them the modes and environments that
 * LanguageManager translates. The parts of this class compile into one, so a name can be declared
 * only once among them, but two names with the same number raise no error. The values are
 * constants, copied into the code that uses them, so other assemblies must be rebuilt after a
 * change.
 */
namespace Nebrix.Game;

/// <summary>The number of every text. Each area adds its own, beside a table in Content/Languages.</summary>
public static partial class Sentence
{
    public const int Level = 42;
    public const int SingleRace = 59;
    /// <summary>
    /// Two above its mode's name, while the other three goals directly follow theirs, as 66 and 67.
    /// </summary>
    public const int SingleRaceGoal = 61;
    public const int Laps = 62;
    public const int Racers = 63;
    public const int Sector = 65;
    public const int SurvivalTime = 66;
    public const int SurvivalTimeGoal = 67;
    public const int StartingTime = 68;
    public const int GhostVs = 69;
    public const int GhostVsGoal = 70;
    public const int SurvivalRace = 71;
    public const int SurvivalRaceGoal = 72;
    public const int EliminationTime = 73;
    public const int Loading = 84;
    public const int Checkpoints = 216;
    public const int Ok = 220;
    public const int MysticAsteroid = 235;
    public const int Nebula = 236;
    public const int SpaceBase = 237;
    public const int Cancel = 253;
    public const int DailyChallenge = 469;
    public const int DaysUnit = 507;
    public const int HoursUnit = 508;
    public const int MinutesUnit = 509;
    public const int SecondsUnit = 510;
    public const int Yes = 531;
    public const int No = 532;
    public const int Close = 533;
    public const int Back = 534;
    public const int Continue = 535;
    public const int Dravins = 536;
    public const int Tokens = 537;
    public const int New = 538;
    public const int On = 539;
    public const int Off = 540;
    public const int Quit = 541;
}
