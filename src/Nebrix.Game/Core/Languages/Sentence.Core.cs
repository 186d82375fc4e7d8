/*
 * Names places in the sentence lists; the order of these lines is free, but the values must match
 * the lists.
 */
namespace Nebrix.Game;

// Loading screens, permissions and reminders.
public static partial class Sentence
{
    public const int SectorHeading = 82;
    public const int TutorialTitle = 85;
    public const int PhonePermission = 467;
    public const int CameraPermission = 468;
    public const int TournamentBegins = 492;
    public const int ComeBack = 506;
    public const int TournamentEnds = 516;
}
