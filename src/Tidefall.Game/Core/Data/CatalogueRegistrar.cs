using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// Where a subsystem registers its part of the catalogue: its tables and records, the file each is parsed from
/// with the shape of its records, and what an engine does when it takes a catalogue. Parsers run in registration order.
/// </summary>
public sealed class CatalogueRegistrar : RegistrarSection
{
    private readonly List<CatalogueKey> _keys = [];
    private readonly List<FileStep> _files = [];
    private readonly List<DataBlockShape> _shapes = [];
    private readonly List<Action<GameDataCatalogue>> _whenAttached = [];

    internal IReadOnlyList<CatalogueKey> Keys => _keys;

    internal IReadOnlyList<FileStep> Files => _files;

    internal IReadOnlyList<DataBlockShape> Shapes => _shapes;

    internal IReadOnlyList<Action<GameDataCatalogue>> WhenAttachedSteps => _whenAttached;

    /// <summary>Declares a part that the subsystem's own file parsers fill.</summary>
    public void Declare(CatalogueKey key) => Open()._keys.Add(key);

    /// <summary>
    /// A parser of its own for <paramref name="file"/>; <paramref name="shapes"/> are the declarations of the records
    /// it reads, for the content check.
    /// </summary>
    public void File(CatalogueFile file, Action<CatalogueFileParser, JsonNode> parse, params DataBlockShape[] shapes)
    {
        Open()._files.Add(new FileStep(file, parse, KeysOnly: false));
        _shapes.AddRange(shapes);
    }

    /// <summary>A table of the entries at the top of <paramref name="file"/>, each built by <paramref name="create"/> from its name and node.</summary>
    public void Table<T>(CatalogueTableKey<T> key, CatalogueFile file, DataBlockShape? shape, Func<string, JsonNode, T> create)
    {
        Declare(key);
        File(file, (parser, root) => Fill(parser, key, root, "", shape, create), ShapesOf(shape));
    }

    /// <summary>
    /// A table of the entries under <paramref name="section"/> of <paramref name="file"/>; a required section that
    /// is missing stops start-up, an optional one leaves the table empty.
    /// </summary>
    public void Table<T>(CatalogueTableKey<T> key, CatalogueFile file, string section, bool required, DataBlockShape? shape, Func<string, JsonNode, T> create)
    {
        Declare(key);
        File(file, (parser, root) =>
            Fill(parser, key, required ? CatalogueFileParser.Required(root, section) : root.GetObject(section), section, shape, create), ShapesOf(shape));
    }

    /// <summary>A single record made of the whole of <paramref name="file"/>.</summary>
    public void Record<T>(CatalogueRecordKey<T> key, CatalogueFile file, DataBlockShape shape, Func<JsonNode, T> create)
        where T : class
    {
        Declare(key);
        File(file, (parser, root) =>
        {
            parser.WarnUnknownKeysOf(root, "", shape);
            parser.Catalogue.SetRecord(key, create(root));
        }, shape);
    }

    /// <summary>Only warns of the unknown keys of a file that its own reader parses later, outside the catalogue.</summary>
    public void CheckKeys(CatalogueFile file, Action<CatalogueFileParser, JsonNode> check, params DataBlockShape[] shapes)
    {
        Open()._files.Add(new FileStep(file, check, KeysOnly: true));
        _shapes.AddRange(shapes);
    }

    /// <summary>Runs each time an engine takes a parsed catalogue, for what the engine keeps of it itself.</summary>
    public void WhenAttached(Action<GameDataCatalogue> apply) => Open()._whenAttached.Add(apply);

    private static void Fill<T>(CatalogueFileParser parser, CatalogueTableKey<T> key, JsonNode entries, string path, DataBlockShape? shape, Func<string, JsonNode, T> create)
    {
        var table = parser.Catalogue.Table(key);
        if (shape == null) parser.Each(entries, path, (name, node) => table[name] = create(name, node));
        else parser.Each(entries, path, shape, (name, node) => table[name] = create(name, node));
    }

    private static DataBlockShape[] ShapesOf(DataBlockShape? shape) => shape == null ? [] : [shape];

    private CatalogueRegistrar Open()
    {
        EnsureOpen();
        return this;
    }

    internal sealed record FileStep(CatalogueFile File, Action<CatalogueFileParser, JsonNode> Parse, bool KeysOnly);
}
