/*
 * Runs the tools' gallery command in a process of its own on a virtual display, then judges the
 * pictures that it leaves in a scratch folder. Each environment must give a picture with many
 * colours, and the mean colours of the skies must differ from one another.
 */
using SkiaSharp;

namespace Nebrix.Tests;

public sealed class RenderingTests
{
    /// <summary>A shader that does not compile is logged, and that fails the tool.</summary>
    [Fact]
    public void Every_environment_draws_a_race_with_all_its_shaders()
    {
        // Declared first so that it is disposed last, once the gallery that draws on it is done
        // with.
        using var display = new VirtualDisplay();
        using var folder = new ScratchFolder();
        var tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");
        using var gallery =
            Shell.Start("dotnet", [tools, "gallery", folder.Path, "--only", "environments", "--size", "400x225"], display.Name);

        // The pictures are read only after the process has ended, so none is half written.
        var (exitCode, _, errors) = gallery.Finish();
        Assert.True(exitCode == 0, errors);
        var skies = new Dictionary<string, Vector3>();
        foreach (var environment in Enum.GetNames<Environments>())
        {
            using var picture = SKBitmap.Decode(Path.Combine(folder.Path, "environments", environment + ".png"));
            Assert.True(picture.Pixels.Distinct().Count() > 2000, $"{environment} is almost blank");
            skies[environment] = MeanOfTopFifth(picture);
        }

        // One environment's sky is painted over the last one's: a stale one would show twice.
        foreach (var (one, other) in skies.Keys.SelectMany(one => skies.Keys.Where(other => string.CompareOrdinal(one, other) < 0),
            (one, other) => (one, other)))
            Assert.True(Vector3.Distance(skies[one], skies[other]) > 4f, $"{one} and {other} have the same sky");
    }

    /// <summary>
    /// Pixels run row by row from the top, so the first fifth of them is the top of the picture: 45
    /// rows of 225. The mean is on a scale of 0 to 255 per channel.
    /// </summary>
    private static Vector3 MeanOfTopFifth(SKBitmap picture)
    {
        var sum = Vector3.Zero;
        var pixels = picture.Pixels.AsSpan(0, picture.Width * picture.Height / 5);
        foreach (var pixel in pixels) sum += new Vector3(pixel.Red, pixel.Green, pixel.Blue);
        return sum / pixels.Length;
    }
}
