/*
 * Names the numbers of the texts for the slots, their circuits and the choice of environment and
 * decoration, for lookup through LanguageManager.getText. The order follows the numbers and not
 * the screens, so texts of one screen can stand far apart.
 */
namespace Nebrix.Game;

// The slot list, the slot view and the two pickers before the editor.
public static partial class Sentence
{
    public const int HintSlots = 124;
    public const int HintNewCircuit = 125;
    public const int HintEnvironment = 130;
    public const int HintDecoration = 131;
    public const int DailyMedalsToUnlock = 497;
    /// <summary>
    /// 700 to 737 is an unbroken run that covers the slot list, the slot view and the pickers
    /// alike.
    /// </summary>
    public const int YourCircuits = 700;
    public const int YourCircuit = 701;
    public const int ScrollForSlots = 702;
    public const int SwipeForSlots = 703;
    public const int PickCircuitToUpload = 704;
    public const int PickSlotForDownload = 705;
    public const int StoreInSlotQuestion = 706;
    public const int LeaveDownloadQuestion = 707;
    public const int NameYourCircuit = 708;
    public const int TypeACircuitName = 709;
    public const int CircuitNameIsTaken = 710;
    public const int SignInForSlot = 711;
    public const int VideoForSlot = 712;
    public const int SlotNotAvailable = 713;
    public const int UnlockForPrice = 714;
    public const int BestTimes = 715;
    public const int BestTimeOnCircuit = 716;
    public const int Unfinished = 717;
    public const int DownloadedCircuit = 718;
    public const int ScannedCircuit = 719;
    public const int NewCircuit = 720;
    public const int ScanCircuitCode = 721;
    public const int CircuitFromPicture = 722;
    public const int StoreHere = 723;
    public const int RaceThisCircuit = 724;
    public const int TestDrive = 725;
    public const int EditCircuit = 726;
    public const int DeleteCircuit = 727;
    public const int ShareCircuit = 728;
    public const int DeleteCircuitQuestion = 729;
    public const int EditFinishedQuestion = 730;
    public const int EnvironmentTitle = 731;
    public const int DecorationTitle = 732;
    public const int NoDecoration = 733;
    public const int SelectDecoration = 734;
    public const int MoreWorldsSoon = 735;
    public const int TooFewDravinsToBuild = 736;
    public const int TooFewTokensToBuild = 737;
    /// <summary>
    /// Stands outside the run above: its number follows 1813, the last text of the choice between
    /// two saves. Whoever adds a text after that one has to count this number as taken.
    /// </summary>
    public const int SuggestedCircuitName = 1814;
}
