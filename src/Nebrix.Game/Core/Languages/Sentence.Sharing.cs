/*
 * Names the numbers of the texts for making, scanning and sharing circuit codes and pictures, for
 * lookup through LanguageManager.getText.
 */
namespace Nebrix.Game;

// The texts of QR codes and shared pictures.
public static partial class Sentence
{
    public const int ShareInvitation = 457;
    /// <summary>
    /// 940 to 955 is an unbroken run, so a text put in the middle needs a number from outside it;
    /// moving the later ones up would part them from their entries in the tables.
    /// </summary>
    public const int CircuitCode = 940;
    public const int ShareCardHint = 941;
    public const int ShareCard = 942;
    public const int HoldCodeToCamera = 943;
    public const int CircuitFound = 944;
    public const int NoCamera = 945;
    public const int NotACircuitCode = 946;
    public const int DamagedCode = 947;
    public const int NoCodeInPicture = 948;
    public const int NotAPicture = 949;
    public const int CircuitNotStored = 950;
    public const int ChooseCard = 951;
    public const int DropCard = 952;
    public const int PictureSaved = 953;
    public const int ShareFailed = 954;
    public const int NoCodeMade = 955;
}
