using CsvHelper;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Localization;

/// <summary>Texts by key and language, read from a CSV file whose first column is "KEY".</summary>
public sealed class LocalizationTable
{
    /// <summary>The header of the key column.</summary>
    public const string KeyColumn = "KEY";

    private readonly Dictionary<string, string[]> _rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _columns = new(StringComparer.Ordinal);

    /// <summary>An empty table (no languages, no keys).</summary>
    public LocalizationTable()
    {
    }

    /// <summary>The language columns, in file order.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    /// <summary>Every key, in file order.</summary>
    public IEnumerable<string> Keys => _rows.Keys;

    /// <summary>Number of keys.</summary>
    public int Count => _rows.Count;

    /// <summary>Whether the table has a column for <paramref name="language"/>.</summary>
    public bool HasLanguage(string language) => _columns.ContainsKey(language);

    /// <summary>Whether the table has a row for <paramref name="key"/>.</summary>
    public bool ContainsKey(string key) => _rows.ContainsKey(key);

    /// <summary>The non-empty text of <paramref name="key"/> in <paramref name="language"/>, or null.</summary>
    public string? Find(string key, string language)
    {
        if (!_rows.TryGetValue(key, out var row) || !_columns.TryGetValue(language, out var col)) return null;
        var text = row[col];
        return string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>Every non-empty text of <paramref name="language"/> (the window backend rasterises their glyphs).</summary>
    public IEnumerable<string> Texts(string language)
    {
        if (!_columns.TryGetValue(language, out var col)) yield break;
        foreach (var row in _rows.Values)
        {
            if (!string.IsNullOrEmpty(row[col])) yield return row[col];
        }
    }

    /// <summary>
    /// Parses CSV text. A file without a "KEY" first column, or one CsvHelper cannot read, logs an error naming
    /// <paramref name="file"/> and gives what was read before the fault (an empty table at worst).
    /// </summary>
    public static LocalizationTable Parse(string csvText, string file)
    {
        var table = new LocalizationTable();
        var options = CsvReaderOptions.Default with { TrackLineNumbers = true };
        try
        {
            using var csv = CsvReader.FromText(csvText, options);
            var header = csv.Headers;
            if (header.Count == 0 || header[0].Trim() != KeyColumn)
            {
                Log.Error($"{file}: the first column must be \"{KeyColumn}\"; no texts loaded.");
                return table;
            }
            var languages = new List<string>();
            for (var i = 1; i < header.Count; i++)
            {
                var name = header[i].Trim();
                if (name.Length == 0 || !table._columns.TryAdd(name, i - 1))
                {
                    Log.Warning($"{file}: column {i + 1} ('{name}') is empty or repeated and is skipped.");
                    continue;
                }
                languages.Add(name);
            }
            table.Languages = languages;
            while (csv.Read())
            {
                var key = csv.FieldCount > 0 ? csv.GetString(0).Trim() : "";
                if (key.Length == 0) continue;
                var row = new string[header.Count - 1];
                for (var i = 1; i < header.Count; i++) row[i - 1] = i < csv.FieldCount ? csv.GetString(i) : "";
                if (!table._rows.TryAdd(key, row)) Log.Warning($"{file}: key '{key}' on line {csv.LineNumber} is repeated; the first one is kept.");
            }
        }
        catch (CsvFormatException ex)
        {
            Log.Error($"{file}: {ex.Message.Split('\n')[0]}");
        }
        return table;
    }
}
