using Serilog;

namespace Nebrix.Engine;

/// <summary>A world's log. It keeps the exceptions, because the tools and tests count each as a failure.</summary>
public sealed class GameLog(ILogger sink)
{
    private const string Verbatim = "{Text:l}";
    private const int MostFailuresKept = 100;
    private readonly List<string> failures = [];

    public event Action<string>? Written;

    public IReadOnlyList<string> Failures => failures;

    public void Info(string text) => Write(Serilog.Events.LogEventLevel.Information, text);

    public void Warning(string text) => Write(Serilog.Events.LogEventLevel.Warning, text);

    /// <summary>Something went wrong that the game knows how to go on from.</summary>
    public void Error(string text) => Write(Serilog.Events.LogEventLevel.Error, text);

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

    private void Write(Serilog.Events.LogEventLevel level, string text)
    {
        sink.Write(level, Verbatim, text);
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
