namespace Nebrix.Game;

/// <summary>The texts of small numbers, made once: the HUD shows several new ones in every frame.</summary>
internal static class Digits
{
    private static readonly string[] Plain = [.. Enumerable.Range(0, 2500).Select(number => number.ToText())];
    private static readonly string[] Pairs = [.. Enumerable.Range(0, 100).Select(number => number.ToText().PadLeft(2, '0'))];
    private static readonly string[] PairsWithColon = [.. Pairs.Select(pair => pair + ":")];

    public static string Of(int number) => (uint)number < Plain.Length ? Plain[number] : number.ToText();

    public static string Two(int number) => (uint)number < Pairs.Length ? Pairs[number] : Of(number);

    public static string TwoWithColon(int number) => (uint)number < Pairs.Length ? PairsWithColon[number] : Of(number) + ":";
}
