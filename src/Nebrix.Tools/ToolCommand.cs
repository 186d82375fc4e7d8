using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>A tool could not do what it was asked; the message says why.</summary>
public sealed class ToolFailure(string message) : Exception(message);

/// <summary>One command of the tools. Without --data-dir it works in a scratch folder, never in the player's own.</summary>
internal abstract class ToolCommand : Command
{
    /// <param name="takesGameOptions">True for a tool that plays the game as a player would, and so takes the game's own options
    /// (its window's size, platform, server and webcam picture). Any other refuses them, and a game that it starts for its own
    /// ends reads them as their defaults.</param>
    protected ToolCommand(string name, string description, bool takesGameOptions = false) : base(name, description)
    {
        var launch = new LaunchArguments(this, takesGameOptions);
        var dataFolder = (Option<string>)Options.Single(option => option.Name == "--data-dir");
        dataFolder.Description = DataFolderDescription;
        SetAction(result =>
        {
            using var stopped = StopsItself ? null : ScratchFolder.DeleteAllWhenStopped();
            // A process that a tool starts on a folder of its own, such as the one that kill kills, makes none.
            using var scratch = result.GetValue(dataFolder) is { Length: > 0 } ? null : new ScratchFolder();
            try
            {
                Run(result, launch.Read(result, scratch?.Path ?? ""));
                return 0;
            }
            catch (Exception exception) when (exception is ToolFailure or LaunchException)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
    }

    protected virtual string DataFolderDescription =>
        "Where the game keeps saves, settings and logs; by default a temporary folder, deleted at the end";

    /// <summary>True for a tool that ends by itself on Ctrl-C or SIGTERM, and so deletes its scratch folder as at any end.</summary>
    protected virtual bool StopsItself => false;

    /// <exception cref="ToolFailure">A step failed, or the game logged an exception.</exception>
    protected abstract void Run(ParseResult arguments, LaunchOptions options);
}
