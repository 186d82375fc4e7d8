namespace Nebrix.Desktop;

/// <summary>Which of SDL's audio drivers can reach a sound server or a sound card on Linux, told from its files alone.</summary>
/// <remarks>
/// Left to itself SDL tries each driver in turn, and the libraries behind them write to the terminal when there is nothing to
/// play on: PipeWire's client library, installed without PipeWire itself, finds no configuration, and ALSA finds no card. So
/// a driver is tried only where what it plays through is there.
/// </remarks>
public static class SoundChoice
{
    public const string NoDevice = "there is neither a sound server nor a sound card";

    /// <summary>
    /// The drivers for SDL to try in its own order, null to let it choose among all that it has, or "" when none of them can
    /// play anything.
    /// </summary>
    /// <param name="root">Where the machine's file system begins, so that a test can stand in for it.</param>
    public static string? Drivers(Func<string, string?> variable, string root = "/")
    {
        // The player's own choice, which SDL reads from the same variable.
        if (!string.IsNullOrEmpty(variable("SDL_AUDIO_DRIVER"))) return null;

        var (pipeWire, pulseAudio) = (ReachesPipeWire(variable), ReachesPulseAudio(variable));
        // With both servers SDL asks PipeWire whether it is the one behind the PulseAudio socket, and a running PipeWire has
        // its configuration.
        if (pipeWire && pulseAudio) return null;

        List<string> drivers = [];
        if (pipeWire) drivers.Add("pipewire");
        if (pulseAudio) drivers.Add("pulseaudio");
        // sndio and JACK play through a card as well, so they are tried after ALSA, as SDL does.
        if (HasCard(root) || HasAlsaConfiguration(variable, root)) drivers.AddRange(["alsa", "sndio", "jack"]);
        return string.Join(',', drivers);
    }

    /// <summary>Looks for the daemon's socket where PipeWire's client will look for it.</summary>
    private static bool ReachesPipeWire(Func<string, string?> variable)
    {
        var name = variable("PIPEWIRE_REMOTE") is { Length: > 0 } remote ? remote : "pipewire-0";
        if (name.StartsWith('/')) return File.Exists(name);
        var folder = variable("PIPEWIRE_RUNTIME_DIR") is { Length: > 0 } own ? own : variable("XDG_RUNTIME_DIR");
        return folder is not null && folder.StartsWith('/') && File.Exists(Path.Combine(folder, name));
    }

    private static bool ReachesPulseAudio(Func<string, string?> variable)
    {
        if (!string.IsNullOrEmpty(variable("PULSE_SERVER"))) return true;
        var folder = variable("PULSE_RUNTIME_PATH") is { Length: > 0 } own ? own
            : variable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime ? Path.Combine(runtime, "pulse") : null;
        return folder is not null && folder.StartsWith('/') && File.Exists(Path.Combine(folder, "native"));
    }

    /// <summary>ALSA numbers the cards by their control devices.</summary>
    private static bool HasCard(string root) =>
        Directory.Exists(Path.Combine(root, "dev/snd"))
        && Directory.EnumerateFileSystemEntries(Path.Combine(root, "dev/snd"), "controlC*").Any();

    /// <summary>A configuration of the player's own may send ALSA somewhere other than a card, such as to the network.</summary>
    private static bool HasAlsaConfiguration(Func<string, string?> variable, string root) =>
        !string.IsNullOrEmpty(variable("ALSA_CONFIG_PATH")) || File.Exists(Path.Combine(root, "etc/asound.conf"))
        || (variable("HOME") is { Length: > 0 } home && File.Exists(Path.Combine(home, ".asoundrc")));
}
