using System.Text.Json;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// One run of the registered parsers over a catalogue, handed to each of them with the file's root. Every failure
/// becomes one message naming the file and the key: with an error list it is recorded and the parse goes on, without
/// one the first stops start-up. Unknown keys only warn: into the warning list when checking, into the log at start-up.
/// </summary>
public sealed class CatalogueFileParser
{
    private readonly List<ConfigurationException>? _errors;
    private readonly List<string>? _warnings;
    // Each file is parsed once per run, however many tables it holds; null for one that is not JSON.
    private readonly Dictionary<string, JsonNode?> _roots = new(StringComparer.Ordinal);
    private string _file = "";

    internal CatalogueFileParser(GameDataCatalogue catalogue, List<ConfigurationException>? errors, List<string>? warnings)
    {
        Catalogue = catalogue;
        _errors = errors;
        _warnings = warnings;
    }

    /// <summary>The catalogue being filled.</summary>
    public GameDataCatalogue Catalogue { get; }

    /// <summary>The node under <paramref name="key"/>; a missing or null one throws, naming the key.</summary>
    public static JsonNode Required(JsonNode root, string key) =>
        root.HasValue(key) ? root.FindField(key)! : throw new FormatException($"{key}: required key missing");

    /// <summary>As <see cref="Each(JsonNode, string, Action{string, JsonNode})"/>, warning of every key of an entry <paramref name="shape"/> does not declare.</summary>
    public void Each(JsonNode table, string path, DataBlockShape shape, Action<string, JsonNode> build)
    {
        WarnUnknownKeys(table, path, shape);
        Each(table, path, build);
    }

    /// <summary>
    /// Each field of an object in file order (a NULL node has none); errors name the entry's path. When checking,
    /// a broken entry is recorded and the next one parsed.
    /// </summary>
    public void Each(JsonNode table, string path, Action<string, JsonNode> build)
    {
        foreach (var (key, node) in table.ToObjectDictionary())
        {
            try
            {
                build(key, node);
            }
            catch (Exception ex) when (ex is FormatException || (_errors != null && IsDataError(ex)))
            {
                var where = path.Length == 0 ? JsonExcerpt.Of(key) : $"{path}.{JsonExcerpt.Of(key)}";
                if (_errors == null) throw new FormatException($"{where}: {ex.Message}", ex);
                _errors.Add(ex as ConfigurationException ?? new ConfigurationException(_file, where, ex.Message, ex));
            }
        }
    }

    /// <summary>Warns of every key of each entry of <paramref name="table"/>, standing at <paramref name="path"/>, the shape does not declare.</summary>
    public void WarnUnknownKeys(JsonNode table, string path, DataBlockShape shape)
    {
        for (var i = 0; i < table.Keys.Count; i++) WarnUnknownKeysOf(table.Children[i], path.Length == 0 ? JsonExcerpt.Of(table.Keys[i]) : $"{path}.{JsonExcerpt.Of(table.Keys[i])}", shape);
    }

    /// <summary>Warns of every key of one block, standing at <paramref name="path"/> (empty at the top of the file), the shape does not declare.</summary>
    public void WarnUnknownKeysOf(JsonNode block, string path, DataBlockShape shape)
    {
        foreach (var key in shape.UnknownKeysIn(block)) Warn(path.Length == 0 ? $"{_file}: {key}: unknown key" : $"{_file}: {path}.{key}: unknown key");
    }

    /// <summary>Parses one file and runs its parser; every failure becomes one message naming the file and the key.</summary>
    internal void Parse(CatalogueFile name, Action<CatalogueFileParser, JsonNode> parse)
    {
        var file = name.Name;
        _file = file;
        if (!_roots.TryGetValue(file, out var root))
        {
            try
            {
                root = JsonNode.Parse(Catalogue.Registry.GetFileText(file));
            }
            catch (JsonException ex)
            {
                // Said once: the file's other tables are skipped without a second message.
                Fail(new ConfigurationException(file, "", "malformed JSON: " + ex.Message, ex));
                return;
            }
            finally
            {
                _roots.TryAdd(file, root);
            }
        }
        if (root == null) return;
        try
        {
            parse(this, root);
        }
        catch (Exception ex) when (IsDataError(ex))
        {
            Fail(ex as ConfigurationException ?? new ConfigurationException(file, "", ex.Message, ex));
        }
    }

    /// <summary>
    /// Only warns of the unknown keys of a file its own manager reads later; that reader reports a missing or
    /// broken file itself, so neither is an error here.
    /// </summary>
    internal void CheckKeys(CatalogueFile name, Action<CatalogueFileParser, JsonNode> check)
    {
        _file = name.Name;
        if (!Catalogue.Registry.EntryNames.Contains(_file)) return;
        try
        {
            check(this, JsonNode.Parse(Catalogue.Registry.GetFileText(_file)));
        }
        catch (JsonException)
        {
            // Its reader logs the broken file when it reads it.
        }
    }

    private static bool IsDataError(Exception ex) => ex is FormatException or InvalidOperationException or ArgumentException or ConfigurationException;

    private void Fail(ConfigurationException error)
    {
        if (_errors == null) throw error;
        _errors.Add(error);
    }

    private void Warn(string warning)
    {
        if (_warnings == null) Log.Warning(warning);
        else _warnings.Add(warning);
    }
}
