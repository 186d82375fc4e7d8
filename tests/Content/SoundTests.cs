/*
 * Measures the prepared samples of one-shot effects and of loops: their level, their peaks, and
 * how they end or join.
 */
namespace Nebrix.Tests;

public sealed class SoundTests
{
    [Fact]
    public async Task Effects_are_audible_do_not_clip_and_end_in_silence()
    {
        foreach (var clip in SoundLibrary.OneShots)
        {
            var samples = await clip.Prepare();
            Assert.True(Loudness(samples) > 0.01, $"{clip.Name} is too quiet");
            // The cast to int matters: Math.Abs of the short -32768 would throw.
            Assert.True(samples.All(sample => Math.Abs((int)sample) < 31000), $"{clip.Name} clips");
            Assert.True(Math.Abs((int)samples[^1]) < 100, $"{clip.Name} is cut off");
        }
    }

    [Fact]
    public async Task Loops_and_music_join_without_a_click()
    {
        foreach (var clip in SoundLibrary.Loops)
        {
            var samples = await clip.Prepare();
            // Two channels alternate, so an index step of two stays within one channel. The seam
            // from [^2] to [0] may be at most 1.2 times the steepest of the first 400 steps.
            var steepestNearby = Enumerable.Range(1, 400).Max(frame => Math.Abs(samples[2 * frame] - samples[2 * frame - 2]));
            Assert.True(Loudness(samples) > 0.02, $"{clip.Name} is too quiet");
            Assert.True(Math.Abs(samples[0] - samples[^2]) <= steepestNearby * 1.2, $"{clip.Name} clicks where it joins");
        }
    }

    /// <summary>
    /// Root mean square as a share of full scale: a constant 3277 gives about 0.1.
    /// </summary>
    private static double Loudness(short[] samples) =>
        Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
}
