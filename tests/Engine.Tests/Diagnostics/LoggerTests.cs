/*
 * Checks what the logger writes to its console and what it keeps in memory. Every entry goes into
 * the snapshot, while the console leaves out debug lines unless asked and folds repeats into a
 * count. A StringWriter stands in for the console, and Lines splits its text for comparison.
 */
namespace Swarmbreaker.Engine.Tests.Diagnostics;

public sealed class LoggerTests
{
    [Fact]
    public void Debug_lines_are_kept_but_reach_the_console_only_when_asked()
    {
        var console = new StringWriter();
        var log = new Logger(console: console);
        log.Info("started");
        log.Debug("chatter");
        log.EchoDebug = true;
        log.Debug("asked for");

        // "chatter" was logged before the switch was turned on and is not echoed afterwards.
        Assert.Equal(["started", "asked for"], Lines(console));
        Assert.Equal(["started", "chatter", "asked for"], log.Snapshot().Select(e => e.Message));
        Assert.Equal([false, true, true], log.Snapshot().Select(e => e.Debug));
    }

    [Fact]
    public void A_repeated_warning_or_error_is_echoed_once_and_counted_when_flushed()
    {
        var console = new StringWriter();
        var log = new Logger(console: console);
        for (int i = 0; i < 62; i++)
        {
            log.Error("no ad service");
            // The info line between the errors shows that repeats are recognised even when they
            // are not adjacent, and that repeated info lines are not folded.
            log.Info("tick");
        }
        log.Warning("low memory");
        log.Warning("low memory");
        log.Error("once only");
        // The same text as a warning is a line of its own.
        log.Warning("no ad service");
        log.FlushRepeats();
        // The first flush resets the counts, so the second must print nothing.
        log.FlushRepeats();

        var lines = Lines(console);
        Assert.Equal(1, lines.Count(l => l == "[error] no ad service"));
        Assert.Equal(62, lines.Count(l => l == "tick"));
        Assert.Equal(1, lines.Count(l => l == "[warn] low memory"));
        Assert.Equal(1, lines.Count(l => l == "[warn] no ad service"));
        // "once only" and the single warning get no summary, since a count of one adds nothing to
        // the line already shown.
        Assert.Equal(["[error] no ad service (62 times)", "[warn] low memory (2 times)"], lines.Where(l => l.EndsWith(" times)", StringComparison.Ordinal)));
        // Every line stays in the ring for the on-screen console.
        Assert.Equal(62, log.Snapshot().Count(e => e is { Type: LogType.Error, Message: "no ad service" }));

        // After a flush the count starts again: the next one shows.
        log.Error("no ad service");
        Assert.Equal("[error] no ad service", Lines(console)[^1]);
    }

    [Fact]
    public void Disposing_the_engine_reports_the_repeats()
    {
        var console = new StringWriter();
        var engine = new GameEngine(new EngineOptions { Logger = new Logger(console: console) });
        engine.Log.Error("again");
        engine.Log.Error("again");
        // Disposal flushes the repeats, so the count is written without an explicit FlushRepeats.
        engine.Dispose();
        Assert.Equal(["[error] again", "[error] again (2 times)"], Lines(console));
    }

    /// <summary>
    /// Trimming removes the carriage return left by Windows line ends, and dropping empty entries
    /// removes the piece after the final newline.
    /// </summary>
    private static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
