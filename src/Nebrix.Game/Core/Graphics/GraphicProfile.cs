namespace Nebrix.Game;

public enum ProfileG { Low, Medium, Hight, Ultra }

/// <summary>What one graphics setting allows. The caps are the largest picture for each shape of screen.</summary>
public record struct GraphicProfile(
    ProfileG quality,
    bool withShadows,
    int farClipping,
    Vector2 maxResolution_16_9,
    Vector2 maxResolution_16_10,
    Vector2 maxResolution_3_2,
    Vector2 maxResolution_4_3,
    bool bloomFX,
    int mirrorPeanaResolution);
