/*
 * Opens the default playback device as an SDL stream and keeps it topped up with mixed sound. The
 * constructor picks a driver, opens the stream and starts the feeder thread, which loops between
 * the mixer and the stream's queue until Dispose raises isClosing. Where no device opens, stream
 * and feeder stay null and Dispose has nothing to end or free.
 */
using SDL;
using static SDL.SDL3;

namespace Nebrix.Desktop;

/// <summary>Feeds the mixer to the audio device from a thread of its own. Having no device is no error.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BlockFrames = 256;
    private const int BlockBytes = BlockFrames * 2 * sizeof(float);
    /// <summary>
    /// Eight blocks of 256 frames let 2048 frames wait: more would delay each sound, fewer would
    /// leave less slack when the feeder wakes late.
    /// </summary>
    private const int QueuedBlocks = 8;

    private readonly Thread? feeder;
    private readonly SDL_AudioStream* stream;
    private volatile bool isClosing;

    public Speakers(Mixer mixer)
    {
        var drivers = OperatingSystem.IsLinux() ? SoundChoice.Drivers(Environment.GetEnvironmentVariable) : null;
        if (drivers is "")
        {
            Log.Info($"No audio device: {SoundChoice.NoDevice}");
            return;
        }

        if (drivers is not null) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, drivers);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
        {
            Log.Info($"No audio device: {SDL_GetError()}");
            return;
        }

        SDL_ResumeAudioStreamDevice(stream);
        feeder = new Thread(() => Feed(mixer)) { IsBackground = true, Priority = ThreadPriority.Highest, Name = "Speakers" };
        feeder.Start();
        Task.Run(PrepareEffects);
    }

    public void Dispose()
    {
        // The feeder uses the stream without a lock, so it must have ended before the stream is
        // destroyed.
        isClosing = true;
        feeder?.Join();
        if (stream is not null) SDL_DestroyAudioStream(stream);
    }

    /// <summary>One at a time, long before they are needed, so that none comes late and no frame is held up.</summary>
    private static void PrepareEffects()
    {
        foreach (var clip in SoundLibrary.OneShots) clip.Prepare().Wait();
    }

    private void Feed(Mixer mixer)
    {
        var block = stackalloc float[BlockFrames * 2];
        while (!isClosing)
        {
            // A negative count means that SDL failed; the feeder then waits as it does on a full
            // queue of 8 * 2048 = 16384 bytes.
            if (SDL_GetAudioStreamQueued(stream) is < 0 or >= QueuedBlocks * BlockBytes)
            {
                Thread.Sleep(2);
                continue;
            }
            mixer.Mix(new Span<float>(block, BlockFrames * 2));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
