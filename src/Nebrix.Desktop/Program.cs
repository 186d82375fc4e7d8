using System.CommandLine;

namespace Nebrix.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Nebrix, a hover-ship racing game.");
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
