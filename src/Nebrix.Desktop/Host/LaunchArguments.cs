/*
 * Declares the command-line options, checks their text while it is parsed and turns the result
 * into LaunchOptions. The constructor adds the options to a command; once that command has been
 * parsed, Read collects the values through the same option objects. ParseSize and ParseBackend
 * record bad input as errors on the parse result instead of throwing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Nebrix.Desktop;

/// <summary>The command-line options that the game and the tools share.</summary>
public sealed class LaunchArguments
{
    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "Where saves, settings, logs and shared pictures are kept; by default Nebrix in your local application data",
        HelpName = "DIR",
    };

    /// <summary>
    /// The value type is nullable so that Read can tell a missing size from a given one.
    /// </summary>
    private readonly Option<(int Width, int Height)?> size = new("--size")
    {
        Description = "The window's size, such as 1280x720",
        HelpName = "WxH",
        CustomParser = ParseSize,
        Arity = ArgumentArity.ExactlyOne,
    };

    private readonly Option<string> platform =
        new Option<string>("--platform") { Description = "The device to behave as" }.AcceptOnlyFromAmong("desktop", "android",
            "ios");

    private readonly Option<string> backend = new("--backend")
    {
        Description = "Another server in place of the one inside the game, or off for none",
        HelpName = "URL|off",
        CustomParser = ParseBackend,
    };

    private readonly Option<FileInfo> cameraPicture = new Option<FileInfo>("--camera-picture")
    {
        Description = "A still picture in place of the webcam",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    /// <param name="takesGameOptions">Whether the command plays the game; one that does not, such as the server alone, takes
    /// only the data folder, and the others read as their defaults.</param>
    public LaunchArguments(Command command, bool takesGameOptions = true)
    {
        Option[] options = takesGameOptions ? [dataFolder, size, platform, backend, cameraPicture] : [dataFolder];
        foreach (var option in options) command.Options.Add(option);
    }

    /// <summary>
    /// Expects the result of parsing the command that was given to the constructor. A missing or
    /// empty data folder gives defaultDataFolder, and a relative one is resolved against the
    /// current directory.
    /// </summary>
    public LaunchOptions Read(ParseResult result, string defaultDataFolder)
    {
        var options = new LaunchOptions(result.GetValue(dataFolder) is { Length: > 0 } folder
            ? Path.GetFullPath(folder) : defaultDataFolder)
        {
            // AcceptOnlyFromAmong admits only lower-case names, so case is ignored to match the
            // enum's members, as "ios" does Ios.
            Platform = Enum.Parse<DevicePlatform>(result.GetValue(platform) ?? "desktop", ignoreCase: true),
            Backend = result.GetValue(backend),
            CameraPicture = result.GetValue(cameraPicture)?.FullName,
        };
        // The pattern matches only when a size was given. Asking for 1280x720 therefore sets
        // HasChosenSize even though it equals the default size.
        return result.GetValue(size) is var (width, height)
            ? options with { Width = width, Height = height, HasChosenSize = true }
            : options;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // "1280x720" splits into "1280" and "720". "1280x720x2" fails for having three parts, and
        // "100x720" because 100 is below SmallestSide.
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down] && IsSide(across, out var width)
            && IsSide(down, out var height))
            return (width, height);

        argument.AddError($"--size takes WIDTHxHEIGHT, each from {SmallestSide} to {LargestSide}.");
        return null;

        static bool IsSide(string text, out int side) =>
            TextForms.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
    }

    /// <summary>
    /// "off" must match exactly, since RunningGame compares the value with the same constant; other
    /// text has to pass HttpGateway.IsSafe.
    /// </summary>
    private static string ParseBackend(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text != LaunchOptions.BackendOff && !HttpGateway.IsSafe(text))
            argument.AddError("--backend takes \"off\", an https address, or an http address on this machine.");
        // Trailing slashes are dropped, so an address reads the same with or without them.
        return text.TrimEnd('/');
    }
}
