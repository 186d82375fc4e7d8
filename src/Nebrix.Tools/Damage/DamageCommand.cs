/*
 * Runs a range of numbered damage cases against each kind of stored file, all on one shared
 * DamageTrial. The local Try turns a case into a word for its outcome and catches its exceptions,
 * so that one bad case does not stop the rest. The words are counted and printed per kind, and
 * only after the last kind does a failure end the command with a ToolFailure.
 */
using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Runs many cases of a <see cref="DamageTrial"/> and counts how they ended.</summary>
internal sealed class DamageCommand : ToolCommand
{
    private readonly Option<int> seed = new("--seed") { Description = "The first case" };
    private readonly Option<int> cases = new("--cases") { DefaultValueFactory = _ => 100, Description = "Of each kind of file" };
    private readonly Option<bool> play = new("--play") { Description = "Plays on each file instead of only reading it" };

    public DamageCommand() : base("damage", "Spoils progress, slot, ghost and settings files; fails on a crash or lost data.")
    {
        Add(seed);
        Add(cases);
        Add(play);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        const string Failed = "failed";
        using var trial = new DamageTrial();
        var hasFailed = false;
        foreach (var kind in Enum.GetValues<StoredFile>())
        {
            // With --seed 7 and --cases 3 the numbers are 7, 8 and 9, so a reported case is
            // repeated by its number and --cases 1.
            var outcomes = Enumerable.Range(arguments.GetValue(seed), arguments.GetValue(cases))
                .Select(number => Try(kind, number)).CountBy(outcome => outcome).ToList();
            Console.WriteLine($"{kind}: {string.Join(", ", outcomes.Select(outcome => $"{outcome.Value} {outcome.Key}"))}");
        }
        if (hasFailed) throw new ToolFailure("Some cases failed.");

        string Try(StoredFile kind, int number)
        {
            try
            {
                // With --play the outcome is the name of the scene reached, otherwise one of the
                // two words.
                return arguments.GetValue(play) ? trial.Launch(kind, number) : trial.Read(kind, number) ? "taken" : "refused";
            }
            catch (Exception exception)
            {
                Console.WriteLine($"{kind} {number}: {(exception is ToolFailure ? exception.Message : exception)}");
                hasFailed = true;
                return Failed;
            }
        }
    }
}
