namespace Nebrix.Content;

/// <summary>The emblems of the four game modes, where their rules records say they are.</summary>
internal static class ModeIcons
{
    public static readonly Vector4 SingleRace = Cell(0f);

    public static readonly Atlas Atlas = new("game modes", 1024, 1024,
        (SingleRace, MenuArt.Emblem(Icons.Flag, Theme.Accent)),
        (Cell(0.099f), MenuArt.Emblem(Icons.Ghost, Theme.Violet)),
        (Cell(0.2f), MenuArt.Emblem(Icons.Skull, Theme.Bad)),
        (Cell(0.3f), MenuArt.Emblem(Icons.Stopwatch, Theme.Good)));

    private static Vector4 Cell(float left) => new(left, 0.595f, left + 0.096f, 0.692f);
}
