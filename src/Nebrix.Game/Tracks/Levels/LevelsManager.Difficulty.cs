namespace Nebrix.Game;

// The campaign's rivals get faster as the player wins and slower as they lose.
public sealed partial class LevelsManager
{
    private const string FactorKey = "iaDiffFactor";
    private const int HighestFactor = 3;

    private static readonly float[] iaValues = [-0.05f, -0.04f, -0.02f, 0f, 0.03f, 0.06f, 0.1f];

    private int iaDiffFactor = 1;

    public int getIADiffFactor() => iaDiffFactor;

    /// <summary>What is added to the rivals' speed factor.</summary>
    public float getIAaddValue() => iaValues[iaDiffFactor + HighestFactor];

    /// <summary>After a won race; the better the player's place, the higher the factor may go.</summary>
    public void addIADifficulty(int playerRank)
    {
        var cap = playerRank switch { 1 => HighestFactor, 2 => 2, _ => 1 };
        StoreFactor(iaDiffFactor > cap ? iaDiffFactor - 1 : Math.Clamp(iaDiffFactor + 1, 0, cap));
    }

    public void subsIADifficulty(bool win) =>
        StoreFactor(Math.Max(iaDiffFactor - 1, win ? Math.Min(1, iaDiffFactor) : -HighestFactor));

    private void StoreFactor(int factor) => Settings.SetInt(FactorKey, iaDiffFactor = factor);
}
