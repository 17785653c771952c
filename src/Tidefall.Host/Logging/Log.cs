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
    private static readonly object ConsoleGate = new();
    private static readonly long StartTicks = Stopwatch.GetTimestamp();
    private static readonly FlowLocal<LogState> Current = new(static () => new LogState());

    /// <summary>Receives every message, on the thread that logged it.</summary>
    public static event LogHandler? MessageReceived
    {
        add
        {
            var state = Current.Value;
            lock (state) state.Handlers += value;
        }
        remove
        {
            var state = Current.Value;
            lock (state) state.Handlers -= value;
        }
    }

    /// <summary>When false, messages below Warning are not written to the console (tests keep output short).</summary>
    public static bool ConsoleVerbose
    {
        get => Current.Value.ConsoleVerbose;
        set => Current.Value.ConsoleVerbose = value;
    }

    /// <summary>Counts of messages logged since the last reset, by type (the smoke run fails on errors).</summary>
    public static int ErrorCount => Current.Value.ErrorCount;

    /// <summary>Warnings logged since the last reset.</summary>
    public static int WarningCount => Current.Value.WarningCount;

    /// <summary>Logs an informational message.</summary>
    public static void Info(string message) => Write(LogType.Log, message, null);

    /// <summary>Logs a warning.</summary>
    public static void Warning(string message) => Write(LogType.Warning, message, null);

    /// <summary>Logs an error, with the caller's stack trace.</summary>
    public static void Error(string message) => Write(LogType.Error, message, null);

    /// <summary>Logs <paramref name="message"/> as a failed assertion when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string message)
    {
        if (!condition) Write(LogType.Assert, message, null);
    }

    /// <summary>Logs an exception with its stack trace, after <paramref name="context"/> when given.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var text = context == null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogType.Exception, text, exception.StackTrace ?? "");
    }

    /// <summary>
    /// Also writes every message to <paramref name="path"/>, which starts with the date; the previous run's file is
    /// kept beside it as "<paramref name="path"/>.1". A file that cannot be opened or written (full disk, read-only
    /// folder) never stops the game: the log says so once on the terminal and goes on there alone.
    /// </summary>
    public static void OpenFile(string path)
    {
        var state = Current.Value;
        lock (state)
        {
            CloseFile(state);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
                state.File = new StreamWriter(path, append: false) { AutoFlush = true };
                state.FilePath = path;
                state.File.WriteLine($"Tidefall log started {new DateTimeOffset(GameClock.Now).ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                FileFailed(state, path, ex);
            }
        }
    }

    /// <summary>Closes the file, drops subscribers and zeroes the counts.</summary>
    public static void Reset()
    {
        var state = Current.Value;
        lock (state)
        {
            CloseFile(state);
            state.Handlers = null;
            state.ErrorCount = 0;
            state.WarningCount = 0;
            state.ConsoleVerbose = true;
        }
    }

    private static void WriteToFile(LogState state, string line, string stackTrace)
    {
        if (state.File == null) return;
        try
        {
            state.File.WriteLine(line);
            if (stackTrace.Length > 0) state.File.WriteLine(stackTrace);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            FileFailed(state, state.FilePath ?? "", ex);
        }
    }

    /// <summary>Stops writing to the file, saying so once on the terminal.</summary>
    private static void FileFailed(LogState state, string path, Exception ex)
    {
        CloseFile(state);
        lock (ConsoleGate) Console.Error.WriteLine($"[Warning] The log file '{path}' cannot be written ({ex.Message}): the log goes on here only.");
    }

    private static void CloseFile(LogState state)
    {
        var file = state.File;
        state.File = null;
        state.FilePath = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what is buffered; a full disk takes it, and the terminal has every line.
        }
    }

    /// <summary>Gives the calling flow (a test's host) a log of its own: its own counts, subscribers and file.</summary>
    internal static void Isolate() => Current.Isolate();

    private static void Write(LogType type, string message, string? stackTrace)
    {
        stackTrace ??= type is LogType.Error or LogType.Assert ? new StackTrace(2, false).ToString() : "";
        var seconds = Stopwatch.GetElapsedTime(StartTicks).TotalSeconds;
        var line = string.Create(CultureInfo.InvariantCulture, $"[{type}] {seconds:0.000} {message}");
        var state = Current.Value;
        LogHandler? handlers;
        lock (state)
        {
            if (type is LogType.Error or LogType.Exception or LogType.Assert) state.ErrorCount++;
            else if (type == LogType.Warning) state.WarningCount++;
            WriteToFile(state, line, type == LogType.Exception ? stackTrace : "");
            handlers = state.Handlers;
        }
        if (type != LogType.Log || state.ConsoleVerbose)
        {
            lock (ConsoleGate) (type == LogType.Log ? Console.Out : Console.Error).WriteLine(line);
        }
        handlers?.Invoke(message, stackTrace, type);
    }
}
