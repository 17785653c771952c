using System.Globalization;
using System.Text.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Storage;

/// <summary>
/// Small key-value preferences (strings, ints and floats), kept in memory and written as one JSON file on
/// <see cref="Save"/>. A damaged file is logged and left on disk; the game starts with empty preferences.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _dirty;

    private enum Kind { String, Int, Float }

    private readonly record struct Entry(Kind Kind, string Text, long Int, float Float);

    /// <summary>Preferences that live in memory only (tests).</summary>
    public Preferences()
    {
    }

    /// <summary>Preferences stored in <paramref name="path"/>, read now.</summary>
    public Preferences(string path)
    {
        _path = path;
        AtomicFile.RemoveStaleTemporaryFiles(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Load();
    }

    /// <summary>True when the file existed but could not be read.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the value of <paramref name="key"/>.</summary>
    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, value, 0, 0));

    /// <summary>Stores a whole number under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, "", value, 0));

    /// <summary>Stores a finite float; infinity and NaN are refused with an error, since the file could not hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Preference '{key}' not set: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }
        Set(key, new Entry(Kind.Float, "", 0, value));
    }

    /// <summary>The stored string, or <paramref name="fallback"/> when absent or stored as another kind.</summary>
    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text : fallback;

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : fallback;

    /// <summary>The number under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : fallback;

    /// <summary>Writes the file if anything changed since the last save.</summary>
    public void Save()
    {
        if (_path == null || !_dirty) return;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in _values)
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.String: w.WriteString("s", e.Text); break;
                    case Kind.Int: w.WriteNumber("i", e.Int); break;
                    case Kind.Float: w.WriteNumber("f", e.Float); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        try
        {
            AtomicFile.WriteAllBytes(_path, buffer.ToArray());
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(_path)}: cannot write preferences: {ex.Message}");
        }
    }

    private void Set(string key, Entry entry)
    {
        _values[key] = entry;
        _dirty = true;
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var bytes = File.ReadAllBytes(_path);
            // Editors may save the file with a byte-order mark; the text is still fine.
            var start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
            using var doc = JsonDocument.Parse(bytes.AsMemory(start));
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                foreach (var v in prop.Value.EnumerateObject()) _values[prop.Name] = ReadEntry(prop.Name, v);
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            LoadFailed = true;
            Log.Error($"{Path.GetFileName(_path)}: preferences unreadable, starting empty (copy kept as .damaged): {Excerpt(ex.Message, 200)}");
            KeepDamagedCopy();
        }
    }

    /// <summary>One stored value; a value the setters could not have stored (a float out of range, an int beyond 32 bits) is damage.</summary>
    private static Entry ReadEntry(string key, JsonProperty value)
    {
        switch (value.Name)
        {
            case "s":
                return new Entry(Kind.String, value.Value.GetString() ?? "", 0, 0);
            case "i":
                return value.Value.TryGetInt32(out var i) ? new Entry(Kind.Int, "", i, 0) : throw Damaged(key, "is not a 32-bit integer");
            case "f":
                return value.Value.TryGetSingle(out var f) && float.IsFinite(f) ? new Entry(Kind.Float, "", 0, f) : throw Damaged(key, "is not a finite float");
            default:
                throw Damaged(key, $"has the unknown kind '{Excerpt(value.Name)}'");
        }
    }

    private static FormatException Damaged(string key, string problem) =>
        new(string.Create(CultureInfo.InvariantCulture, $"the value of key '{Excerpt(key)}' {problem}"));

    private static string Excerpt(string text, int length = 40) => text.Length <= length ? text : text[..length] + "…";

    // The next save writes fresh preferences over the original, so the damaged file is copied first.
    private void KeepDamagedCopy()
    {
        try
        {
            File.Copy(_path!, _path + ".damaged", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(_path)}: the damaged preferences could not be copied aside: {ex.Message}");
        }
    }
}
