/*
 * Writes each one-shot and each loop to the given folder as a 16-bit stereo WAV file named after
 * its clip. Run prepares the clips one after another, waiting for each, and ToWav puts a header
 * before the samples.
 */
using System.CommandLine;
using System.Runtime.InteropServices;

namespace Nebrix.Tools;

/// <summary>Renders every sound to a WAV file, to be listened to or measured.</summary>
internal sealed class SoundsCommand : ToolCommand
{
    private readonly Argument<DirectoryInfo> output = new("dir") { Description = "Where the WAV files go" };

    public SoundsCommand() : base("sounds", "Renders every sound and piece of music to a WAV file.") => Add(output);

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        foreach (var clip in SoundLibrary.OneShots.Concat(SoundLibrary.Loops))
            AtomicFile.WriteBytes(Path.Combine(arguments.GetRequiredValue(output).FullName, clip.Name + ".wav"),
                ToWav(clip.Prepare().Result));
    }

    private static byte[] ToWav(short[] samples)
    {
        const int Pcm = 1, Channels = 2, Bits = 16, BytesPerFrame = Channels * Bits / 8;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        // The size after RIFF counts what follows it: 4 bytes of WAVE, 24 of the format chunk and
        // 8 of the data chunk's head make 36, plus the samples. Words that hold two 16-bit fields
        // carry the first in the low half.
        return
        [
            .. "RIFF"u8, .. Word(36 + data.Length), .. "WAVEfmt "u8, .. Word(16), .. Word(Pcm | Channels << 16),
            .. Word(AudioClip.SampleRate), .. Word(AudioClip.SampleRate * BytesPerFrame), .. Word(BytesPerFrame | Bits << 16),
            .. "data"u8, .. Word(data.Length), .. data,
        ];

        static byte[] Word(int value) => BitConverter.GetBytes(value);
    }
}
