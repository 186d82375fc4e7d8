using System.CommandLine;
using System.CommandLine.Help;

namespace Nebrix.Desktop;

internal static class Program
{
    /// <summary>Set by a script that starts the game, so that its help and its usage line name what the player typed.</summary>
    private const string CommandVariable = "NEBRIX_COMMAND";

    private static int Main(string[] arguments)
    {
        // A root command would always take the name of this program.
        var name = Environment.GetEnvironmentVariable(CommandVariable) is { Length: > 0 } typed ? typed : RootCommand.ExecutableName;
        var command = new Command(name, "Nebrix, a hover-ship racing game.") { new HelpOption(), new VersionOption() };
        var launch = new LaunchArguments(command);
        command.SetAction(result =>
        {
            try
            {
                return WindowedGame.Run(launch.Read(result, LaunchOptions.UserDataFolder));
            }
            catch (LaunchException exception)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command.Parse(arguments).Invoke();
    }
}
