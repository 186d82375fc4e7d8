/*
 * Checks when WindowFrame reports that libdecor has plugins, by laying out empty files in a
 * scratch folder and asking about it.
 */
namespace Nebrix.Tests;

public sealed class WindowFrameTests : IDisposable
{
    private readonly ScratchFolder lib = new();

    /// <summary>libdecor lies in "lib"; "own" is a folder that the player names for its plugins.</summary>
    [Theory]
    [InlineData(null, "", false)]
    [InlineData(null, "libdecor/plugins-1/README", false)]
    [InlineData(null, "libdecor/plugins-1/libdecor-cairo.so", true)]
    [InlineData("own", "own/libdecor-gtk.so", true)]
    [InlineData("own", "own/README libdecor/plugins-1/libdecor-cairo.so", false)]
    public void The_frame_is_left_to_libdecor_only_where_it_has_a_plugin(string? folder, string files, bool hasPlugins)
    {
        foreach (var file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(lib.Path, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }

        // The library file itself is never made: only its path is given, and the plugins are
        // expected in libdecor/plugins-1 beside it. A folder that the player names replaces that
        // one, so a plugin left in the default place does not count.
        Assert.Equal(hasPlugins, WindowFrame.HasPlugins(folder is null ? null : Path.Combine(lib.Path, folder),
            Path.Combine(lib.Path, "libdecor-0.so.0.100.1")));
    }

    public void Dispose() => lib.Dispose();
}
