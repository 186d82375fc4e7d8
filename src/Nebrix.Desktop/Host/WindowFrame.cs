using System.Runtime.InteropServices;

namespace Nebrix.Desktop;

/// <summary>Whether libdecor, which frames the window where a Wayland compositor leaves that to the game, can draw.</summary>
/// <remarks>
/// libdecor draws through plugins; with none installed it complains on the terminal and leaves the window bare, which SDL
/// does as well in silence by not loading it.
/// </remarks>
public static class WindowFrame
{
    private const string Library = "libdecor-0.so.0";

    /// <summary>False only when libdecor is sure to find no plugin; true also when it cannot be found to ask.</summary>
    public static bool CanBeDrawn(Func<string, string?> variable) =>
        !OperatingSystem.IsLinux() || LoadedFrom() is not { } library || HasPlugins(variable("LIBDECOR_PLUGIN_DIR"), library);

    /// <param name="folder">The player's own folder of plugins, which libdecor looks in alone.</param>
    /// <param name="library">Where libdecor lies: its plugins are installed beside it.</param>
    public static bool HasPlugins(string? folder, string library)
    {
        folder = folder is { Length: > 0 } ? folder : Path.Combine(Path.GetDirectoryName(library)!, "libdecor", "plugins-1");
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.so").Any();
    }

    /// <summary>The file that the system loads for libdecor, where SDL will load it from too.</summary>
    private static string? LoadedFrom()
    {
        if (!NativeLibrary.TryLoad(Library, out var handle)) return null;

        var name = File.ReadLines("/proc/self/maps").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length == 6 && Path.GetFileName(fields[5]).StartsWith(Library, StringComparison.Ordinal))
            .Select(fields => fields[5]).FirstOrDefault();
        NativeLibrary.Free(handle);
        return name;
    }
}
