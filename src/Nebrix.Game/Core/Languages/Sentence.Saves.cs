/*
 * Names the numbers of the texts that set two copies of the progress side by side, for lookup
 * through LanguageManager.getText.
 */
namespace Nebrix.Game;

// The texts of the choice between two copies of the progress.
public static partial class Sentence
{
    public const int WhichProgress = 429;
    public const int WhichCloudVersion = 430;
    /// <summary>
    /// The run from 1804 ends at 1813; 1814 belongs to SuggestedCircuitName among the slots' texts.
    /// </summary>
    public const int ThisDevice = 1804;
    public const int CloudCopy = 1805;
    public const int OlderSave = 1806;
    public const int KeepThisCopy = 1807;
    public const int OtherCopyIsLost = 1808;
    public const int PiecesOwned = 1809;
    public const int SlotsOwned = 1810;
    public const int EnvironmentsOwned = 1811;
    public const int DecorationsOwned = 1812;
    public const int CloudCopyUnusable = 1813;
}
