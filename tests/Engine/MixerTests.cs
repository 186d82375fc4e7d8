/*
 * Checks that audio sources keep time and mix correctly with no sound device, using a clip that is
 * one second of the constant 0.4. The world's field is set up before the constructor adds the
 * source, which belongs to that world.
 */
namespace Nebrix.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly BareWorld bare = new();
    private readonly AudioClip second = new("Steady", 1f, samples => Array.Fill(samples, 0.4f));
    private readonly AudioSource source;

    public MixerTests() => source = new SceneObject("Speaker").Add(new AudioSource { Clip = second });

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_clip_runs_in_real_time_without_a_device_and_resume_does_not_restart_it()
    {
        // Game time stands still, yet the clip plays on: 30 + 25 frames are 0.92 s, and the 100
        // paused ones do not count. Ten more pass its end, after which resuming starts nothing.
        bare.World.Clock.Scale = 0f;
        source.Play();
        bare.RunFrames(30);
        source.Pause();
        bare.RunFrames(100);
        source.Resume();
        bare.RunFrames(25);
        Assert.True(source.IsPlaying);

        bare.RunFrames(10);
        source.Pause();
        source.Resume();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The sample is 0.4 * scale * 10^(decibels / 20). At -6.0206 dB the group halves it: 0.4 * 1.5
    /// * 0.5 = 0.3. At scale 20 it would be 8, and is held at 0.99.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.4f)]
    [InlineData(-6.0206f, 1.5f, 0.3f)]
    [InlineData(-80f, 1f, 0f)]
    [InlineData(0f, 20f, 0.99f)]
    public async Task One_shots_follow_their_scale_and_group_and_never_clip(float decibels, float scale, float expected)
    {
        await second.Prepare();
        bare.World.Mixer.SetDecibels(SoundGroup.Effects, decibels);
        source.PlayOnce(second, scale);
        bare.RunFrames(1);

        var output = new float[64];
        bare.World.Mixer.Mix(output);

        Assert.Equal(expected, output[^1], 0.001f);
    }
}
