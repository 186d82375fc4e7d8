namespace Nebrix.Content;

/// <summary>The tall cards of the slot list and the environment picker.</summary>
internal static class SlotArt
{
    public const float Cut = 18f;

    private const int Width = EnvironmentPosters.Width;
    private const int Height = EnvironmentPosters.Height;

    public static readonly Vector4 FreeRectangle = SlotButtonState.not_empty_UVs + new Vector4(0.25f, 0f, 0.25f, 0f);

    /// <summary>As large as makes each rectangle one card.</summary>
    public static Atlas Slots { get; } = new("slots", 1072, 564,
        (SlotButtonState.not_empty_UVs, Frame(Theme.Accent, shadeFrom: 0.3f)), (FreeRectangle, Card(Theme.Accent)));

    public static Picture Card(Color tint) => Pictures.Card(Width, Height, tint).Always(PictureState.Normal) with { Margin = 0 };

    /// <summary>Goes over a poster, and darkens its foot for the texts.</summary>
    public static Picture Frame(Color edge, float shadeFrom, float veil = 0.04f) => new(
        $"frame {edge} {shadeFrom} {veil}", Width, Height, p =>
    {
        const float Fade = 96f;
        var (plate, top) = (p.Plate(Cut, inset: 1.5f), MathF.Round(Height * shadeFrom));
        var (clear, dark) = (Theme.Night.WithAlpha(0f), Theme.Night.WithAlpha(0.88f));
        p.Within(plate, () =>
        {
            p.Fill(plate, Theme.Night.WithAlpha(veil));
            p.Fill(Painter.Box(0, 0, Width, 56), dark.WithAlpha(0.55f), clear);
            p.Fill(Painter.Box(0, top, Width, Fade), clear, dark);
            p.Fill(Painter.Box(0, top + Fade, Width, Height), dark);
        });
        p.Stroke(plate, edge.WithAlpha(0.85f), 2f);
    });
}
