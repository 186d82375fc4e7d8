using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>A tool could not do what it was asked; the message says why.</summary>
public sealed class ToolFailure(string message) : Exception(message);

/// <summary>One command of the tools. Without --data-dir it works in a scratch folder, never in the player's own.</summary>
internal abstract class ToolCommand : Command
{
    /// <param name="runsGame">False for a tool that never starts the game, which then takes none of the game's options.</param>
    protected ToolCommand(string name, string description, bool runsGame = true) : base(name, description)
    {
        var launch = new LaunchArguments(this, runsGame);
        SetAction(result =>
        {
            using var scratch = new ScratchFolder();
            try
            {
                Run(result, launch.Read(result, scratch.Path));
                return 0;
            }
            catch (Exception exception) when (exception is ToolFailure or LaunchException)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
    }

    /// <exception cref="ToolFailure">A step failed, or the game logged an exception.</exception>
    protected abstract void Run(ParseResult arguments, LaunchOptions options);
}
