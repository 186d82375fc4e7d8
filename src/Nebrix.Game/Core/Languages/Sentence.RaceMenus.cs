/*
 * Names the numbers of the texts for pausing, leaving and finishing a race, with the medals and
 * the tallies, for lookup through LanguageManager.getText. The values are compile-time constants,
 * so a changed number takes effect only in code that is compiled again.
 */
namespace Nebrix.Game;

// The pause and finish menus.
public static partial class Sentence
{
    public const int RaceAgain = 94;
    public const int NoMedal = 101;
    public const int ToTheTournament = 172;
    public const int LevelCompleted = 238;
    public const int LevelFailed = 239;
    public const int BronzeMedal = 280;
    public const int SilverMedal = 281;
    public const int GoldMedal = 282;
    public const int Restart = 323;
    public const int Circuit = 408;
    public const int GiveUp = 427;
    public const int Retry = 481;
    /// <summary>
    /// 607 to 623 is an unbroken run, and 624 is already the first loading tip, so a new text
    /// cannot simply take the next number.
    /// </summary>
    public const int Paused = 607;
    public const int Resume = 608;
    public const int ChangeShip = 609;
    public const int LeaveRace = 610;
    public const int RestartQuestion = 611;
    public const int ChangeShipQuestion = 612;
    public const int LeaveRaceQuestion = 613;
    public const int Revenge = 614;
    public const int Points = 615;
    public const int Total = 616;
    public const int LapsLed = 617;
    public const int FirstClear = 618;
    public const int AirSpin = 619;
    public const int NoFenceHit = 620;
    public const int CleanRace = 621;
    public const int PerfectStart = 622;
    public const int DailyShare = 623;
}
