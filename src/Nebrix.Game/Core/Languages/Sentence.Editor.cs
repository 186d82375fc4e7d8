/*
 * Names the texts of the editor's buttons, questions, hints and help. The buttons and messages run
 * from 738 to 757, and the pieces' names and the explanations from 1700 to 1717. A few stand alone
 * at lower numbers, so the area cannot be treated as one range.
 */
namespace Nebrix.Game;

// The track editor.
public static partial class Sentence
{
    public const int CircuitIsUnfinished = 146;
    public const int SaveQuestion = 222;
    public const int HintPlaceStart = 385;
    public const int HintEditorButtons = 386;
    public const int SaveAnyway = 395;
    public const int EditorMenu = 738;
    public const int RoadSurface = 739;
    public const int TrapsButton = 740;
    public const int FencesButton = 741;
    public const int StraightPieces = 742;
    public const int CurvePieces = 743;
    public const int SpecialPieces = 744;
    public const int DoneBuilding = 745;
    public const int HeightLevel = 746;
    public const int PlaceTheStart = 747;
    public const int ClosedCircuit = 748;
    public const int OpenCourse = 749;
    public const int SaveCircuit = 750;
    public const int SaveAndExit = 751;
    public const int ExitWithoutSaving = 752;
    public const int EditorHelp = 753;
    public const int ExitEditorQuestion = 754;
    public const int DeletingSavedPiece = 755;
    public const int CircuitSaved = 756;
    public const int CircuitNotSaved = 757;
    public const int TrapWalls = 1700;
    public const int TrapColumns = 1701;
    public const int TrapMines = 1702;
    public const int TrapRings = 1703;
    public const int TrapHole = 1704;
    /// <summary>
    /// The fences run from 1705 to 1708 with the empty choice last, so counting from the rail puts
    /// none at 3, not 0.
    /// </summary>
    public const int FenceRail = 1705;
    public const int FenceBarrier = 1706;
    public const int FenceCanopy = 1707;
    public const int FenceNone = 1708;
    /// <summary>
    /// The first four explanations stand 971 above their buttons, as 1709 and 738. ExplainStepping
    /// has no such partner and shifts the next three, so ExplainStraights is 972 above
    /// StraightPieces.
    /// </summary>
    public const int ExplainMenu = 1709;
    public const int ExplainSurface = 1710;
    public const int ExplainTraps = 1711;
    public const int ExplainFences = 1712;
    public const int ExplainStepping = 1713;
    public const int ExplainStraights = 1714;
    public const int ExplainCurves = 1715;
    public const int ExplainSpecials = 1716;
    public const int ExplainDelete = 1717;
}
