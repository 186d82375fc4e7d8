using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Runs a <see cref="KillTrial"/>, or is the process that it kills.</summary>
internal sealed class KillCommand : ToolCommand
{
    private readonly Option<int> seed = new("--seed") { Description = "Seeds the moments" };
    private readonly Option<int> times = new("--times") { DefaultValueFactory = _ => 20, Description = "How many times to kill it" };
    private readonly Option<bool> victim = new(KillTrial.VictimFlag) { Hidden = true };

    public KillCommand() : base("kill", "Kills the game while it saves; fails unless the old or the new profile loads.")
    {
        Add(seed);
        Add(times);
        Add(victim);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        if (arguments.GetValue(victim)) KillTrial.SaveForEver(options);

        var midWrite = KillTrial.Run(arguments.GetValue(times), arguments.GetValue(seed));
        Console.WriteLine($"The profile loaded after all {arguments.GetValue(times)} kills; {midWrite} left a temporary file.");
    }
}
