using System.Diagnostics;
using System.Globalization;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Logging;

/// <summary>A listener for every logged message: text, stack trace and type.</summary>
public delegate void LogHandler(string message, string stackTrace, LogType type);

/// <summary>
/// The one logger of the host and the game: writes to the console and, once a file is set, to a log file, and
/// hands every message to the subscribers of <see cref="MessageReceived"/>. Lines read "[Type] seconds message",
/// the seconds counted from the start of the process.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly long StartTicks = Stopwatch.GetTimestamp();
    private static StreamWriter? _file;

    /// <summary>Receives every message, on the thread that logged it.</summary>
    public static event LogHandler? MessageReceived;

    /// <summary>When false, messages below Warning are not written to the console (tests keep output short).</summary>
    public static bool ConsoleVerbose { get; set; } = true;

    /// <summary>Counts of messages logged since the last reset, by type (the smoke run fails on errors).</summary>
    public static int ErrorCount { get; private set; }

    public static int WarningCount { get; private set; }

    public static void Info(string message) => Write(LogType.Log, message, null);

    public static void Warning(string message) => Write(LogType.Warning, message, null);

    public static void Error(string message) => Write(LogType.Error, message, null);

    public static void Assert(bool condition, string message)
    {
        if (!condition) Write(LogType.Assert, message, null);
    }

    public static void Exception(Exception exception, string? context = null)
    {
        var text = context == null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogType.Exception, text, exception.StackTrace ?? "");
    }

    /// <summary>
    /// Also writes every message to <paramref name="path"/>, which starts with the date; the previous run's file is
    /// kept beside it as "<paramref name="path"/>.1".
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
            _file.WriteLine($"Tidefall log started {new DateTimeOffset(GameClock.Now).ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>Closes the file, drops subscribers and zeroes the counts.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            MessageReceived = null;
            ErrorCount = 0;
            WarningCount = 0;
            ConsoleVerbose = true;
        }
    }

    private static void Write(LogType type, string message, string? stackTrace)
    {
        stackTrace ??= type is LogType.Error or LogType.Assert ? new StackTrace(2, false).ToString() : "";
        var seconds = Stopwatch.GetElapsedTime(StartTicks).TotalSeconds;
        var line = string.Create(CultureInfo.InvariantCulture, $"[{type}] {seconds:0.000} {message}");
        lock (Gate)
        {
            if (type is LogType.Error or LogType.Exception or LogType.Assert) ErrorCount++;
            else if (type == LogType.Warning) WarningCount++;
            if (type != LogType.Log || ConsoleVerbose)
            {
                var writer = type == LogType.Log ? Console.Out : Console.Error;
                writer.WriteLine(line);
            }
            _file?.WriteLine(line);
            if (type == LogType.Exception && stackTrace.Length > 0) _file?.WriteLine(stackTrace);
        }
        MessageReceived?.Invoke(message, stackTrace, type);
    }
}
