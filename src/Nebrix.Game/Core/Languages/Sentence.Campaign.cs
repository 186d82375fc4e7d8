namespace Nebrix.Game;

// The campaign map and the first race's hints.
public static partial class Sentence
{
    public const int CareerHint = 111;
    public const int FirstLevelHint = 112;
    public const int PilotNameHint = 399;
    public const int PlayLevel = 670;
    public const int BestTimeOnLevel = 671;
    public const int ShipsDifferHint = 672;
}
