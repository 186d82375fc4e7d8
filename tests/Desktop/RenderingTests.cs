using SkiaSharp;

namespace Nebrix.Tests;

public sealed class RenderingTests
{
    /// <summary>A shader that does not compile is logged, and that fails the tool.</summary>
    [Fact]
    public void Every_environment_draws_a_race_with_all_its_shaders()
    {
        using var display = new VirtualDisplay();
        using var folder = new ScratchFolder();
        var tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");
        using var gallery =
            Shell.Start("dotnet", [tools, "gallery", folder.Path, "--only", "environments", "--size", "400x225"], display.Name);

        var (exitCode, _, errors) = gallery.Finish();
        Assert.True(exitCode == 0, errors);
        foreach (var environment in Enum.GetNames<Environments>())
        {
            using var picture = SKBitmap.Decode(Path.Combine(folder.Path, "environments", environment + ".png"));
            Assert.True(picture.Pixels.Distinct().Count() > 2000, $"{environment} is almost blank");
        }
    }
}
