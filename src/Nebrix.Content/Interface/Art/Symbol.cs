namespace Nebrix.Content;

/// <summary>An icon: SVG path data on a 24 x 24 grid, y down. Its lines are stroked and its solid parts filled.</summary>
public sealed record Symbol(string Lines, string Solid = "")
{
    public const float Grid = 24f;

    /// <summary>Under the lines, in a colour of its own: a coin's gold. The lines are then a darker shade of it.</summary>
    public Color? Enamel { get; init; }

    public string Key => $"{Lines}|{Solid}|{Enamel}";

    /// <summary>Path data for a circle.</summary>
    public static string Ring(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    internal void Paint(Painter painter, Color color, float stroke)
    {
        using var solid = Painter.Path(Solid);
        using var lines = Painter.Path(Lines);
        if (Enamel is not { } enamel)
        {
            painter.Fill(solid, color);
            painter.Stroke(lines, color, stroke);
            return;
        }
        painter.Fill(solid, Color.Lerp(enamel, Color.White, 0.45f).WithAlpha(color.A), enamel.Scaled(0.85f).WithAlpha(color.A));
        painter.Stroke(solid, Color.Lerp(enamel, Color.White, 0.6f).WithAlpha(color.A), stroke * 0.45f);
        painter.Stroke(lines, enamel.Scaled(0.5f).WithAlpha(color.A), stroke * 0.75f);
    }
}
