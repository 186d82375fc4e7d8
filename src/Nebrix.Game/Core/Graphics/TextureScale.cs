/*
 * Both methods call the texture's own Resize on the texture given; only Bilinear asks for
 * smoothing.
 */
namespace Nebrix.Game;

/// <summary>Resizes a texture in place.</summary>
public static class TextureScale
{
    public static void Point(Texture texture, int newWidth, int newHeight) => texture.Resize(newWidth, newHeight);

    public static void Bilinear(Texture texture, int newWidth, int newHeight) =>
        texture.Resize(newWidth, newHeight, smooth: true);
}
