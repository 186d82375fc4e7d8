using SkiaSharp;

namespace Nebrix.Content;

/// <summary>
/// A texture with pictures at the rectangles (lower left corner, then upper right) that game code sets by number.
/// An element that shows one is as large as the rectangle's share of the atlas.
/// </summary>
public sealed class Atlas(string key, int width, int height, params (Vector4 Rectangle, Picture Picture)[] cells)
{
    public Texture Texture => World.Current.Resources.Shared(key, () => Texture.Drawn(width, height, Draw));

    private void Draw(SKCanvas canvas)
    {
        foreach (var (corners, picture) in cells)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(corners.X * width, (1f - corners.W) * height);
            canvas.Scale((corners.Z - corners.X) * width / picture.CellSize.X,
                (corners.W - corners.Y) * height / picture.CellSize.Y);
            picture.DrawCell(canvas, PictureState.Normal);
        }
    }
}
