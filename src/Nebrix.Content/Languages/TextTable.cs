namespace Nebrix.Content;

/// <summary>One area's sentences. Every table in this project is found by its type, so a new one needs no registering.</summary>
public abstract class TextTable
{
    public static IReadOnlyList<Translation> AllRows { get; } =
    [
        .. typeof(TextTable).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(TextTable)))
            .SelectMany(type => ((TextTable)Activator.CreateInstance(type)!).Rows),
    ];

    public abstract Translation[] Rows { get; }
}

/// <summary>One sentence in the ten languages.</summary>
public sealed class Translation(
    int number, string en, string es, string fr, string de, string it, string pt, string ja, string ko, string zh, string ru)
{
    public int Number { get; } = number;
    public IReadOnlyList<string> Texts { get; } = [en, es, fr, de, it, pt, ja, ko, zh, ru];
}
