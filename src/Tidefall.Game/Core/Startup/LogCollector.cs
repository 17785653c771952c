using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// Collects every logged error and exception for the in-game errors view. Only the newest entries are kept, so an
/// error logged every frame cannot grow memory without bound.
/// </summary>
public sealed class LogCollector : IDisposable
{
    public const int MaxEntries = 1000;

    private readonly List<LogEntry> _entries = [];

    public LogCollector() => Log.MessageReceived += OnLogMessage;

    /// <summary>Collected entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void OnLogMessage(string message, string stackTrace, LogType logType)
    {
        if (logType is not (LogType.Error or LogType.Exception)) return;
        if (_entries.Count >= MaxEntries) _entries.RemoveAt(0);
        _entries.Add(new LogEntry(logType, message, stackTrace));
    }

    public void Dispose() => Log.MessageReceived -= OnLogMessage;
}
