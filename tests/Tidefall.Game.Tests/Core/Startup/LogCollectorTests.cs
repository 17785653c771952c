/*
 * Checks what a LogCollector keeps from the static Log: which kinds of message, how many, and
 * under concurrent writers. Some tests write through Log, which also exercises the subscription,
 * while others call OnLogMessage directly. Because Log is static, its state is reset before the
 * collector is built and again after it is disposed, so one test does not affect the next.
 */
using Tidefall.Game.Core.Startup;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Core.Startup;

public sealed class LogCollectorTests : IDisposable
{
    private readonly LogCollector _collector;

    public LogCollectorTests()
    {
        StaticReset.ResetAll();
        Log.ConsoleVerbose = false;
        _collector = new LogCollector();
    }

    public void Dispose()
    {
        _collector.Dispose();
        StaticReset.ResetAll();
    }

    [Fact]
    public void Only_errors_and_exceptions_are_collected_with_their_stack_traces()
    {
        Log.Info("plain");
        Log.Warning("warned");
        Log.Assert(false, "asserted");
        Log.Error("failed");
        Log.Exception(new InvalidOperationException("thrown"));

        Assert.Equal([(LogType.Error, "failed"), (LogType.Exception, "InvalidOperationException: thrown")],
            _collector.Entries.Select(e => (e.LogType, e.Message)));
        Assert.NotEmpty(_collector.Entries[0].StackTrace);
    }

    [Fact]
    public void Keeps_the_newest_entries_up_to_its_limit()
    {
        // Five messages over the limit push out "error 0" to "error 4", which leaves "error 5"
        // first and MaxEntries + 4 last.
        for (var i = 0; i < LogCollector.MaxEntries + 5; i++) _collector.OnLogMessage("error " + i, "", LogType.Error);

        Assert.Equal(LogCollector.MaxEntries, _collector.Entries.Count);
        Assert.Equal("error 5", _collector.Entries[0].Message);
        Assert.Equal("error " + (LogCollector.MaxEntries + 4), _collector.Entries[^1].Message);
    }

    [Fact]
    public void Errors_logged_from_several_threads_at_once_are_all_kept()
    {
        // The 8 * 100 = 800 messages must fit within MaxEntries, or trimming would look like a
        // lost write.
        const int threads = 8, perThread = 100;
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (var i = 0; i < perThread; i++) _collector.OnLogMessage($"worker {t} error {i}", "", LogType.Error);
        });

        var entries = _collector.Entries;
        Assert.Equal(threads * perThread, entries.Count);
        // Distinct texts rule out one message stored twice in place of another, which the count
        // alone would miss.
        Assert.Equal(threads * perThread, entries.Select(e => e.Message).Distinct().Count());
    }

    [Fact]
    public void A_disposed_collector_stops_listening()
    {
        // Dispose runs a second time when the test ends, so the collector has to tolerate that.
        _collector.Dispose();
        Log.Error("after");
        Assert.Empty(_collector.Entries);
    }
}
