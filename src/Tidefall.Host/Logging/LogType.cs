namespace Tidefall.Host.Logging;

/// <summary>Kinds of log message, numbered as the game's log collector stores them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
