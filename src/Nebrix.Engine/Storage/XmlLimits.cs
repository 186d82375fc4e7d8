namespace Nebrix.Engine;

/// <summary>
/// How deep and how long a document of one format can honestly be. A tree takes time with the square of its depth, so a
/// document that passes either bound is refused while it is read, before anything is built of it.
/// </summary>
/// <param name="MaxDepth">Elements inside one another, the root counting as one.</param>
/// <param name="MaxCharacters">The whole text.</param>
public readonly record struct XmlLimits(int MaxDepth, int MaxCharacters)
{
    /// <summary>For the game's own packaged texts, and whatever names no bound of its own.</summary>
    public static readonly XmlLimits Loose = new(16, 16 << 20);
}
