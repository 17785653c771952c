namespace Tidefall.Host.Logging;

/// <summary>Kinds of log message, numbered as the game's log collector stores them.</summary>
public enum LogType
{
    /// <summary>Something failed.</summary>
    Error = 0,
    /// <summary>An assertion failed.</summary>
    Assert = 1,
    /// <summary>Something is off but the game goes on.</summary>
    Warning = 2,
    /// <summary>Information.</summary>
    Log = 3,
    /// <summary>An exception was caught.</summary>
    Exception = 4,
}
