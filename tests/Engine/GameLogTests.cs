/*
 * Checks how GameLog thins out repeated lines on their way to the Serilog logger while its own
 * events still fire for them. A sink that keeps rendered texts in a list stands in for the file.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Nebrix.Tests;

public sealed class GameLogTests
{
    [Fact]
    public void A_line_repeated_without_end_reaches_the_file_twenty_times_and_then_once_with_its_count()
    {
        var file = new Lines();
        using var logger = new LoggerConfiguration().WriteTo.Sink(file).CreateLogger();
        var log = new GameLog(logger);
        var heard = 0;
        log.Written += _ => heard++;

        // Twenty of the 1000 are written and 980 only counted. The error has the same text but
        // another level, so it ends the run: first the count is written, then the error itself.
        for (var i = 0; i < 1000; i++) log.Warning("Same");
        log.Error("Same");
        log.Warning("Other");
        log.Warning("Other");

        Assert.Equal([.. Enumerable.Repeat("Same", 20), "Same (written 980 times more)", "Same", "Other", "Other"], file.Texts);
        // 1000 + 1 + 2 calls are heard; the line with the count raises no event.
        Assert.Equal(1003, heard);
    }

    [Fact]
    public void Only_errors_reach_those_who_listen_for_errors_also_when_they_repeat()
    {
        using var logger = new LoggerConfiguration().CreateLogger();
        var log = new GameLog(logger);
        var errors = new List<string>();
        log.ErrorWritten += errors.Add;

        log.Info("Started");
        log.Warning("Left out");
        // Thirty is past the twenty that a sink would get, so this shows that listeners are not
        // thinned out. The exception logged next must not reach them either.
        for (var i = 0; i < 30; i++) log.Error("Refused");
        log.Exception(new InvalidOperationException("Ours"), "A routine");

        Assert.Equal(Enumerable.Repeat("Refused", 30), errors);
    }

    private sealed class Lines : ILogEventSink
    {
        public List<string> Texts { get; } = [];

        public void Emit(LogEvent logEvent) => Texts.Add(logEvent.RenderMessage());
    }
}
