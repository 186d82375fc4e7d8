/*
 * Checks which SDL audio drivers SoundChoice picks from the environment and from the files on a
 * machine. Each case lays out empty files in a scratch folder that stands in for the root, turns a
 * line of text into variables, and compares the resulting list.
 */
namespace Nebrix.Tests;

public sealed class SoundChoiceTests : IDisposable
{
    private readonly ScratchFolder machine = new();

    /// <summary>
    /// "~" is a machine of the test's own, whose files are listed; "" is the game's refusal to start SDL's audio, and a null
    /// choice leaves SDL to try its drivers in its own order.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("XDG_RUNTIME_DIR=~/run HOME=~/home", "dev/snd/seq dev/snd/timer", "")]
    [InlineData("", "dev/snd/controlC0", "alsa,sndio,jack")]
    [InlineData("", "dev/snd/controlC2", "alsa,sndio,jack")]
    [InlineData("", "etc/asound.conf", "alsa,sndio,jack")]
    [InlineData("HOME=~/home", "home/.asoundrc", "alsa,sndio,jack")]
    [InlineData("ALSA_CONFIG_PATH=~/alsa.conf", "", "alsa,sndio,jack")]
    [InlineData("XDG_RUNTIME_DIR=~/run", "run/pipewire-0", "pipewire")]
    [InlineData("XDG_RUNTIME_DIR=~/run", "run/pipewire-0 dev/snd/controlC0", "pipewire,alsa,sndio,jack")]
    [InlineData("PIPEWIRE_REMOTE=~/pw", "pw", "pipewire")]
    [InlineData("PIPEWIRE_RUNTIME_DIR=~/pw XDG_RUNTIME_DIR=~/run", "run/pipewire-0", "")]
    [InlineData("PIPEWIRE_REMOTE=gone XDG_RUNTIME_DIR=~/run", "run/pipewire-0", "")]
    [InlineData("XDG_RUNTIME_DIR=~/run", "run/pulse/native", "pulseaudio")]
    [InlineData("PULSE_SERVER=tcp:speakers.local", "", "pulseaudio")]
    [InlineData("XDG_RUNTIME_DIR=~/run", "run/pipewire-0 run/pulse/native", null)]
    [InlineData("SDL_AUDIO_DRIVER=dummy", "", null)]
    public void Only_a_sound_server_or_card_that_is_there_is_tried(string environment, string files, string? drivers)
    {
        // The files are empty, so only their being there can count. A controlC file is enough for
        // the ALSA group, while seq and timer alone are not.
        foreach (var file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(machine.Path, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }
        // A variable that points elsewhere is taken at its word: with PIPEWIRE_RUNTIME_DIR=~/pw,
        // the socket in ~/run is not found.
        var variables = environment.Replace("~", machine.Path).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        // The folder is passed as the root, so "dev/snd" is looked up inside it and the sound
        // devices of the real machine do not matter.
        Assert.Equal(drivers, SoundChoice.Drivers(variables.GetValueOrDefault, machine.Path));
    }

    public void Dispose() => machine.Dispose();
}
