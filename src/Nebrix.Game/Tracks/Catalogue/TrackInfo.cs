namespace Nebrix.Game;

/// <summary>How the AI takes a piece.</summary>
public enum TrackType { fuel, brake, curve, soft, jump }

/// <summary>The families whose pieces change variant with their neighbours.</summary>
public enum TrackSpecialTag { none, variable_hose, varible_x2, variable_Tunnel }

/// <summary>Marks an object as a track piece and says what kind it is.</summary>
public sealed class TrackInfo : Component
{
    public TrackType type;
    public TrackSpecialTag specialTag;
}
