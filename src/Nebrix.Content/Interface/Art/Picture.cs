using SkiaSharp;

namespace Nebrix.Content;

public enum PictureState { Normal, Selected, Inactive }

/// <summary>
/// Vector art for an element, drawn when first seen and as sharp as the window. Equal keys must mean equal art.
/// </summary>
public sealed record Picture(string Key, int Width, int Height, Action<Painter> Paint)
{
    /// <summary>Clear room all round, for a glow. It is not part of the size, nor of what the pointer hits.</summary>
    public int Margin { get; init; }

    /// <summary>Painted once for each <see cref="PictureState"/>.</summary>
    public bool HasStates { get; init; }

    public Vector2 Size => new(Width, Height);
    public Vector2 CellSize => Size + new Vector2(2 * Margin);

    /// <summary>This world's texture of it: its states, one under the other.</summary>
    public Texture Texture => World.Current.Resources.Shared($"{Key} {Width}x{Height}", () =>
        Texture.Drawn((int)CellSize.X, (int)CellSize.Y * StateCount, canvas =>
        {
            for (var state = 0; state < StateCount; state++)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(0f, state * CellSize.Y);
                DrawCell(canvas, (PictureState)state);
            }
        }));

    private int StateCount => HasStates ? 3 : 1;

    /// <summary>Where a state lies in <see cref="Texture"/>: the lower left corner, then the upper right.</summary>
    public Vector4 RectangleOf(PictureState state)
    {
        var row = HasStates ? (float)state : 0f;
        return new Vector4(0f, 1f - (row + 1f) / StateCount, 1f, 1f - row / StateCount);
    }

    /// <summary>The same with something painted over it.</summary>
    public Picture With(string key, Action<Painter> more) => this with { Key = $"{Key} + {key}", Paint = Paint + more };

    /// <summary>One of its states, for good.</summary>
    public Picture Always(PictureState state) =>
        this with { Key = $"{Key} {state}", HasStates = false, Paint = painter => Paint(painter with { State = state }) };

    internal void DrawCell(SKCanvas canvas, PictureState state)
    {
        canvas.ClipRect(SKRect.Create(CellSize.X, CellSize.Y));
        canvas.Translate(Margin, Margin);
        Paint(new Painter(canvas, SKRect.Create(Width, Height), state));
    }
}
