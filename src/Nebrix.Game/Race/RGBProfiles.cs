namespace Nebrix.Game;

/// <summary>A ship's colours: a table for each skin but the gold one, and the colour of its flare.</summary>
public sealed class RGBProfiles : Component
{
    public const int GoldSkin = 3;

    private static readonly Color Gold = new(1f, 0.9215686f, 0.0156863f);

    public Color propulsorColor = Color.White;
    public Color[] skin1RGBS = [];
    public Color[] skin2RGBS = [];
    public Color[] skin3RGBS = [];
    public Color[] skin5RGBS = [];

    public Color getRGB(int skin, int colour) => skin switch
    {
        0 => skin1RGBS[colour],
        1 => skin2RGBS[colour],
        2 => skin3RGBS[colour],
        GoldSkin => Gold,
        4 => skin5RGBS[colour],
        _ => Color.Black,
    };

    public Color getPropulsorColor() => propulsorColor;
}
