using System.Diagnostics;

namespace Nebrix.Tools;

/// <summary>Kills a process that does nothing but save, and starts the game on what it leaves behind.</summary>
public static class KillTrial
{
    internal const string VictimFlag = "--victim";
    private const string CountKey = "saves";
    private const int LongestLifeMilliseconds = 60;

    /// <returns>How many of the kills fell inside the writing of a file.</returns>
    public static int Run(int times, int seed)
    {
        using var folder = new ScratchFolder();
        var options = new LaunchOptions(folder.Path) { Backend = LaunchOptions.BackendOff };
        var random = new Random(seed);
        string[] Files(string pattern) => Directory.GetFiles(folder.Path, pattern, SearchOption.AllDirectories);

        var midWrite = 0;
        for (var kill = 1; kill <= times; kill++)
        {
            var saved = KillWhileSaving(folder.Path, random.Next(LongestLifeMilliseconds));
            if (Files("*.tmp").Length > 0) midWrite++;

            using var game = new SimulatedGame(options);
            game.RunUntilProfile();
            var player = UserInfoManager.Instance.playerInfo;
            int[] counts = [player.dravins, game.World.Settings.GetInt(CountKey)];
            if (counts.Any(count => count - saved is not (0 or 1)) || player.tokens != player.dravins
                || Files("*.damaged*").Length > 0)
                throw new ToolFailure($"Kill {kill} came after save {saved}, but left {counts[0]} and {counts[1]}.");
        }
        return midWrite;
    }

    /// <summary>Numbers each save, in the profile and in the settings, and prints the number once it is on disk.</summary>
    internal static void SaveForEver(LaunchOptions options)
    {
        using var game = new SimulatedGame(options with { Backend = LaunchOptions.BackendOff });
        game.RunUntilProfile();
        var profile = UserInfoManager.Instance;
        while (true)
        {
            var count = profile.playerInfo.tokens = ++profile.playerInfo.dravins;
            game.World.Settings.SetInt(CountKey, count);
            profile.CreateXML();
            Console.WriteLine(count);
        }
    }

    /// <returns>The number of the last save that was finished.</returns>
    private static int KillWhileSaving(string folder, int milliseconds)
    {
        var tools = typeof(KillTrial).Assembly.Location;
        string[] arguments = [tools, "kill", VictimFlag, "--data-dir", folder];
        // A runtime that is killed leaves its diagnostic pipes in the temporary folder, and the victim needs none.
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        };
        using var victim = Process.Start(start)!;
        var last = victim.StandardOutput.ReadLine() ?? throw new ToolFailure("The process ended without saving.");
        Thread.Sleep(milliseconds);
        victim.Kill();
        victim.WaitForExit();
        while (victim.StandardOutput.ReadLine() is { } line) last = line;
        return TextForms.ParseInt(last);
    }
}
