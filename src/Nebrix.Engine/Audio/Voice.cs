/*
 * Tracks one clip from start to removal on two separate clocks. The mixer calls Advance to move
 * Time and placement on with the game, and AddTo to add samples at cursor, which moves only as
 * sound is produced. Ending does not remove a voice at once: IsSpent turns true some frames later,
 * and then the mixer drops it.
 */
namespace Nebrix.Engine;

/// <summary>One playing of a clip. The game's side counts frames; the device's side keeps its own place in the samples.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float startTime, float scale, bool isOneShot)
{
    // The device runs a little behind the game, and needs a moment to play a voice out or fade it.
    private const int LingerFrames = 12;
    private const float GainEasing = 1f / 200f;

    /// <summary>
    /// Counted in sample frames: a start at 2 seconds is 88200.
    /// </summary>
    private double cursor = (double)startTime * AudioClip.SampleRate;
    private Task<short[]>? synthesis;
    private Vector2 gain;
    private Vector2 placement;
    private int framesSinceEnd;
    private bool isStopped;
    private bool hasSounded;

    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float Time { get; private set; } = startTime;
    public float Delay { get; set; }
    public bool IsPaused { get; set; }
    public bool HasEnded { get; private set; }
    public bool IsSpent => framesSinceEnd > LingerFrames;

    private bool Loops => Source.Loops && !isOneShot;

    /// <summary>
    /// Unlike a clip that runs out, which sets only HasEnded and may play its tail, a stopped voice
    /// is faded to silence.
    /// </summary>
    public void Stop() => HasEnded = isStopped = true;

    public void Advance(Camera? listener)
    {
        placement = Source.Placement(listener);
        // A delay runs down even while the voice is paused.
        if (HasEnded) framesSinceEnd++;
        else if (Delay > 0f) Delay -= Clock.Step;
        else if (!IsPaused) Time += Clock.Step * Math.Max(Source.Pitch, 0f);

        if (Time < Clip.Length) return;
        if (Loops && !HasEnded) Time %= Clip.Length;
        else HasEnded = true;
    }

    public void AddTo(Span<float> output, float groupGain)
    {
        synthesis ??= Clip.Prepare();
        // Placement is zero until the first Advance. Until synthesis is done the cursor waits,
        // though Time moves on.
        if (!synthesis.IsCompletedSuccessfully || Delay > 0f || placement == Vector2.Zero) return;

        var silenced = isStopped || IsPaused;
        var target = silenced ? Vector2.Zero : placement * Source.Volume * scale * groupGain;
        // The first sound starts at full gain to keep its attack; later changes glide.
        if (!hasSounded) (gain, hasSounded) = (target, true);
        if (silenced && gain.LengthSquared() < 1e-8f) return;

        var (samples, frames, pitch, loops) = (synthesis.Result, Clip.FrameCount, Math.Max(Source.Pitch, 0f), Loops);
        for (var i = 0; i < output.Length; i += 2, cursor += pitch)
        {
            if (cursor >= frames)
            {
                if (!loops) return;
                cursor %= frames;
            }
            var at = (int)cursor;
            // Cursor 10.25 mixes three quarters of frame 10 with a quarter of frame 11. After the
            // last frame comes the first in a loop, otherwise the last again.
            var next = at + 1 < frames ? at + 1 : loops ? 0 : at;
            var share = (float)(cursor - at);
            gain += (target - gain) * GainEasing;
            output[i] += float.Lerp(samples[2 * at], samples[2 * next], share) * gain.X / short.MaxValue;
            output[i + 1] += float.Lerp(samples[2 * at + 1], samples[2 * next + 1], share) * gain.Y / short.MaxValue;
        }
    }
}
