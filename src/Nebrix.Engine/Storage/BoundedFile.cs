namespace Nebrix.Engine;

/// <summary>Reads a file only when it is no larger than its format can be, so that a huge one costs nothing to refuse.</summary>
public static class BoundedFile
{
    /// <exception cref="FormatException">The file is larger than <paramref name="maxBytes"/>.</exception>
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        Require(path, maxBytes);
        return File.ReadAllBytes(path);
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static string ReadText(string path, long maxBytes)
    {
        Require(path, maxBytes);
        return File.ReadAllText(path);
    }

    private static void Require(string path, long maxBytes)
    {
        var length = new FileInfo(path).Length;
        if (length > maxBytes) throw new FormatException($"It is {length} bytes long, more than the {maxBytes} it may be.");
    }
}
