/*
 * Names the numbers of the race's texts, so that a caller can pass a constant to
 * LanguageManager.getText instead of a bare figure. The class is partial and its other files add
 * to the same list, so a name may occur once in all of them, while a repeated number would compile
 * and show one text under two names. A number has to match its entry in the language tables.
 */
namespace Nebrix.Game;

// The race's HUD and its messages.
public static partial class Sentence
{
    public const int LapRecord = 60;
    public const int LapsFact = 83;
    public const int Finish = 98;
    public const int YouWin = 99;
    public const int YouLose = 100;
    public const int NewRecord = 103;
    public const int BestLap = 110;
    public const int Position = 167;
    public const int WrongWay = 180;
    public const int GhostSaved = 183;
    public const int LapExpired = 184;
    public const int LastLap = 185;
    public const int PlaceSuffix = 187;
    public const int CheckpointsFact = 233;
    public const int Pilots = 234;
    public const int YouAreLast = 240;
    public const int TimeAttack = 241;
    public const int FirstPlace = 273;
    public const int SecondPlace = 274;
    public const int ThirdPlace = 275;
    public const int FourthPlace = 276;
    public const int FifthPlace = 277;
    public const int TimeLeft = 279;
    public const int Ghost = 378;
    public const int CheckpointSkipped = 380;
    public const int Eliminated = 409;
    /// <summary>
    /// The block begun here goes on at 607 in the menus' texts and at 624 in the loading tips.
    /// </summary>
    public const int Go = 600;
    public const int Lap = 601;
    public const int Record = 602;
    public const int Target = 603;
    public const int Elimination = 604;
    public const int FirstRaceGoal = 605;
    public const int JumpHint = 606;
}
