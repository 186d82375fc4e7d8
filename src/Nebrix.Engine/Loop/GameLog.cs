using Serilog;

namespace Nebrix.Engine;

/// <summary>A world's log. It keeps the exceptions, because the tools and tests count each as a failure.</summary>
public sealed class GameLog(ILogger sink)
{
    private const string Verbatim = "{Text:l}";
    private const int MostFailuresKept = 100;

    /// <summary>The same line written more often than this in a row goes to the file once more, with its count, when another comes.</summary>
    private const int MostRepeatsWritten = 20;

    private readonly List<string> failures = [];
    private (string Text, Serilog.Events.LogEventLevel Level, int Count) last = ("", default, 0);

    public event Action<string>? Written;

    /// <summary>Hears only the errors, which an honest player's journey never meets.</summary>
    public event Action<string>? ErrorWritten;

    public IReadOnlyList<string> Failures => failures;

    public void Info(string text) => Write(Serilog.Events.LogEventLevel.Information, text);

    public void Warning(string text) => Write(Serilog.Events.LogEventLevel.Warning, text);

    /// <summary>Something went wrong that the game knows how to go on from.</summary>
    public void Error(string text)
    {
        Write(Serilog.Events.LogEventLevel.Error, text);
        ErrorWritten?.Invoke(text);
    }

    /// <summary>A fault of ours: an exception that nothing expected.</summary>
    public void Exception(Exception exception, string context)
    {
        // One that is thrown every frame would otherwise fill the disk.
        if (failures.Count >= MostFailuresKept) return;

        failures.Add($"{context}: {exception}");
        Write(Serilog.Events.LogEventLevel.Fatal, failures[^1]);
    }

    /// <summary>Runs game code so that an exception ends only that call.</summary>
    public void Guard(string context, Action action)
    {
        try { action(); }
        catch (Exception exception) { Exception(exception, context); }
    }

    /// <summary>Everybody who listens hears every line; the file is spared a line that repeats without end.</summary>
    private void Write(Serilog.Events.LogEventLevel level, string text)
    {
        if (text == last.Text && level == last.Level) last.Count++;
        else
        {
            if (last.Count > MostRepeatsWritten)
                sink.Write(last.Level, Verbatim, $"{last.Text} (written {last.Count - MostRepeatsWritten} times more)");
            last = (text, level, 1);
        }
        if (last.Count <= MostRepeatsWritten) sink.Write(level, Verbatim, text);
        Written?.Invoke(text);
    }
}

/// <summary>Writes to the running world's log.</summary>
public static class Log
{
    public static void Info(string text) => World.Current.Log.Info(text);

    public static void Warning(string text) => World.Current.Log.Warning(text);

    public static void Error(string text) => World.Current.Log.Error(text);
}
