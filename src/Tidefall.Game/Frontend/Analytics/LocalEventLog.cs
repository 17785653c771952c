using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>
/// The analytics events as JSON lines in a file of the data directory; nothing leaves the machine. The file is kept
/// under a size limit by moving its older half to a second file. A file that cannot be written is given up with one
/// warning: a lost event costs nothing.
/// </summary>
public sealed class LocalEventLog
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.1.jsonl";
    public const long DefaultLimitBytes = 1024 * 1024;

    private readonly string _path;
    private readonly string _olderPath;
    private readonly long _limit;

    private LocalEventLog(string directory, long limit)
    {
        _path = Path.Combine(directory, FileName);
        _olderPath = Path.Combine(directory, OlderFileName);
        _limit = limit;
    }

    /// <summary>Whether lines are still written.</summary>
    public bool IsOpen { get; private set; } = true;

    public string FilePath => _path;

    /// <summary>The log in <paramref name="directory"/>; null, with one warning, when its file cannot be opened for appending.</summary>
    public static LocalEventLog? Open(string directory, long limitBytes = DefaultLimitBytes)
    {
        var log = new LocalEventLog(directory, limitBytes);
        try
        {
            Directory.CreateDirectory(directory);
            using (new FileStream(log._path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            return log;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName}: cannot be opened, analytics stay off for this run: {ex.Message}");
            return null;
        }
    }

    public void Write(string name, IReadOnlyList<GAParam> parameters)
    {
        if (!IsOpen) return;
        var line = Line(name, parameters);
        try
        {
            var length = File.Exists(_path) ? new FileInfo(_path).Length : 0;
            if (length + Encoding.UTF8.GetByteCount(line) > _limit) Roll();
            File.AppendAllText(_path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            IsOpen = false;
            Log.Warning($"{FileName}: cannot be written, analytics stop for this run: {ex.Message}");
        }
    }

    /// <summary>The older half of the lines replaces the second file; the newer half stays.</summary>
    private void Roll()
    {
        var lines = File.ReadAllLines(_path);
        var half = lines.Length / 2;
        AtomicFile.WriteAllText(_olderPath, Joined(lines.Take(half)));
        AtomicFile.WriteAllText(_path, Joined(lines.Skip(half)));
    }

    private static string Joined(IEnumerable<string> lines) => string.Concat(lines.Select(l => l + "\n"));

    private static string Line(string name, IReadOnlyList<GAParam> parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("t", GameClock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (p.StringValue != null) w.WriteString(p.Name, p.StringValue);
                else if (p.LongValue is { } l) w.WriteNumber(p.Name, l);
                else w.WriteNumber(p.Name, p.DoubleValue ?? 0d);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
