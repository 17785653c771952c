namespace Tidefall.Host.Logging;

/// <summary>What one log holds: counts, subscribers, console verbosity and the open file. Guarded by locking it.</summary>
internal sealed class LogState
{
    public LogHandler? Handlers { get; set; }

    public bool ConsoleVerbose { get; set; } = true;

    public int ErrorCount { get; set; }

    public int WarningCount { get; set; }

    public StreamWriter? File { get; set; }

    /// <summary>Where <see cref="File"/> writes, for the message when it cannot.</summary>
    public string? FilePath { get; set; }
}
