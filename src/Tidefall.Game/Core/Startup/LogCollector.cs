using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// Collects every logged error and exception for the in-game errors view. Only the newest entries are kept, so an
/// error logged every frame cannot grow memory without bound. Workers (saves, navigation bakes) log too, so the
/// entries are guarded by a lock and read as a snapshot.
/// </summary>
public sealed class LogCollector : IDisposable
{
    public const int MaxEntries = 1000;

    private readonly Queue<LogEntry> _entries = new();
    private readonly Lock _lock = new();

    public LogCollector() => Log.MessageReceived += OnLogMessage;

    /// <summary>A snapshot of the collected entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock) return _entries.ToArray();
        }
    }

    public void OnLogMessage(string message, string stackTrace, LogType logType)
    {
        if (logType is not (LogType.Error or LogType.Exception)) return;
        var entry = new LogEntry(logType, message, stackTrace);
        lock (_lock)
        {
            if (_entries.Count >= MaxEntries) _entries.Dequeue();
            _entries.Enqueue(entry);
        }
    }

    public void Dispose() => Log.MessageReceived -= OnLogMessage;
}
