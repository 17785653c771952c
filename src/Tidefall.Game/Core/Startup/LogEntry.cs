using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Startup;

/// <summary>One collected error or exception: its log type, text and stack trace.</summary>
public sealed class LogEntry(LogType logType, string message, string stackTrace)
{
    public LogType LogType { get; } = logType;

    public string Message { get; } = message;

    public string StackTrace { get; } = stackTrace;
}
