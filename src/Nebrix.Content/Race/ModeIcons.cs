namespace Nebrix.Content;

/// <summary>The icons of the four modes, where their rules records look for them.</summary>
public static class ModeIcons
{
    public static Atlas Atlas { get; } = new("mode icons", 1000, 990,
        Cell(0f, Icons.Flag, Theme.Accent), Cell(0.099f, Icons.Ghost, Theme.Violet), Cell(0.2f, Icons.Skull, Theme.Bad),
        Cell(0.3f, Icons.Stopwatch, Theme.Main));

    /// <summary>96 pixels square, for a rules record to set.</summary>
    public static Element Icon(string name = "Icon") => Kit.Image(name, Atlas, Rectangle(0f));

    private static Vector4 Rectangle(float u) => new(u, 0.595f, u + 0.096f, 0.692f);

    private static (Vector4, Picture) Cell(float u, Symbol symbol, Color tint) =>
        (Rectangle(u), MenuArt.Emblem(symbol, tint));
}
