using System.Text;

namespace Nebrix.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old one or the new one, never half of one.</summary>
public static class AtomicFile
{
    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a damaged file to a name that nothing else has, and returns that name.</summary>
    public static string MoveAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++) aside = $"{path}.damaged{number}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether an exception is the disk's refusal rather than a fault of ours.</summary>
    public static bool IsDiskError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Does some work on the disk, and tells a disk that refused it to <paramref name="refused"/>.</summary>
    /// <returns>False when the disk refused.</returns>
    public static bool Try(Action work, Action<Exception> refused)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (IsDiskError(exception))
        {
            refused(exception);
            return false;
        }
    }
}
