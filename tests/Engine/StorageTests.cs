/*
 * Checks that a world's settings survive a restart and that an unreadable settings file is set
 * aside instead of lost. A restart is played by opening a second World on the same scratch folder
 * after the first has shut down.
 */
namespace Nebrix.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Settings_come_back_after_a_restart()
    {
        using (var first = Open())
        {
            // This integer has more digits than a float can hold, so it would come back changed if
            // numbers were stored as floats. 0.375 is exact in binary and can be compared without
            // a tolerance.
            first.Settings.SetInt("count", 2_000_000_001);
            first.Settings.SetFloat("share", 0.375f);
            first.Settings.SetString("name", "Ünï \"x\"");
            first.Shutdown();
        }

        using var second = Open();
        Assert.Equal(2_000_000_001, second.Settings.GetInt("count"));
        Assert.Equal(0.375f, second.Settings.GetFloat("share"));
        Assert.Equal("Ünï \"x\"", second.Settings.GetString("name"));
        // A value of another type counts as missing, so the caller's default comes back.
        Assert.Equal(7, second.Settings.GetInt("name", 7));
    }

    /// <summary>
    /// The cases are an empty file, an object cut short and valid JSON that is no object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 1")]
    [InlineData("[1, 2]")]
    public void A_damaged_settings_file_is_kept_aside(string junk)
    {
        var file = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(file, junk);

        using var world = Open();

        Assert.False(world.Settings.Has("count"));
        Assert.Equal(junk, File.ReadAllText(file + ".damaged"));
    }

    private World Open() => new(new WorldOptions(new ContentLibrary(folder.Path), folder.Path));
}
