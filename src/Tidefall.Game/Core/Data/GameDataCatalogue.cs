using System.Collections.Concurrent;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// The configuration of one content, parsed: every table and record the subsystems register (see
/// <see cref="GameRegistrations"/>), the item bases, the entity templates and the lookups built over them. It is only
/// read once parsed, so the engines of a process over equal content share one (<see cref="LoadShared"/>); what a game
/// changes lives in the game. A required key that is missing stops start-up with <see cref="ConfigurationException"/>.
/// </summary>
public sealed class GameDataCatalogue
{
    private readonly Dictionary<CatalogueKey, object?> _parts = [];
    private readonly CataloguePart<ItemBaseManager> _items;
    private readonly CataloguePart<EntityTemplatesManager> _entityTemplates;
    private readonly ConcurrentDictionary<Type, Lazy<object>> _lookups = new();
    private bool _parsed;
    private bool _frozen;

    private GameDataCatalogue(DataReferencesLoader registry)
    {
        Registry = registry;
        foreach (var key in GameRegistrations.Registered.Catalogue.Keys) _parts.Add(key, key.CreateEmpty());
        _items = new(static () => new ItemBaseManager(), items => items.LoadItems(registry));
        _entityTemplates = new(static () => new EntityTemplatesManager(), templates => templates.LoadTemplates(registry));
    }

    /// <summary>The configuration files the catalogue is parsed from.</summary>
    public DataReferencesLoader Registry { get; }

    /// <summary>The item catalogue of "Items.json", loaded on first use.</summary>
    public ItemBaseManager Items => _items.Value;

    /// <summary>The entity templates of "PlacedObjectsData.json", loaded on first use.</summary>
    public EntityTemplatesManager EntityTemplates => _entityTemplates.Value;

    /// <summary>The declarations of the records whose keys the catalogue checks, with the blocks inside them.</summary>
    public static IEnumerable<DataBlockShape> RecordShapes => GameRegistrations.Registered.Catalogue.Shapes.Distinct();

    /// <summary>
    /// A catalogue over <paramref name="registry"/> with its tables still empty, made the current engine's: the item
    /// bases, entity templates and lookups load on first use. <see cref="ParseTables"/> fills the tables.
    /// </summary>
    public static GameDataCatalogue Open(DataReferencesLoader registry)
    {
        var catalogue = new GameDataCatalogue(registry);
        GameContext.Current.Attach(catalogue);
        return catalogue;
    }

    /// <summary>Parses every table into a catalogue of the current engine's own, which nothing shares.</summary>
    public static GameDataCatalogue Load(DataReferencesLoader registry)
    {
        var catalogue = Open(registry);
        catalogue.ParseTables();
        return catalogue;
    }

    /// <summary>
    /// The catalogue of the registry's content, made the current engine's. It is parsed once per content and
    /// process: an engine over the same files (however they were packed) takes the one already parsed. A shared catalogue cannot change; a content that fails to parse is not kept, so
    /// each start-up over it stops alike.
    /// </summary>
    public static GameDataCatalogue LoadShared(DataReferencesLoader registry)
    {
        var context = GameContext.Current;
        var catalogue = SharedCatalogues.GetOrLoad(registry, static registry =>
        {
            var loaded = Load(registry);
            loaded.Freeze();
            return loaded;
        });
        if (!ReferenceEquals(context.CatalogueIfAny, catalogue)) catalogue.AttachTo(context);
        return catalogue;
    }

    /// <summary>
    /// Runs every registered parser in order into this catalogue, made the current engine's first (records that
    /// name items find them here). The first broken entry stops start-up.
    /// </summary>
    public void ParseTables() => Parse(null, null);

    /// <summary>
    /// Parses every file as <see cref="ParseTables"/> does, but records each broken entry and goes on, so the content
    /// check can report every problem at once; every key no declaration knows is added to <paramref name="warnings"/>.
    /// The tables hold what did parse.
    /// </summary>
    public IReadOnlyList<ConfigurationException> CheckTables(List<string> warnings)
    {
        var errors = new List<ConfigurationException>();
        Parse(errors, warnings);
        return errors;
    }

    /// <summary>The table of <paramref name="key"/>; a key no subsystem registers throws.</summary>
    public CatalogueTable<T> Table<T>(CatalogueTableKey<T> key) => (CatalogueTable<T>)Part(key)!;

    /// <summary>The record of <paramref name="key"/>, or null while its file is not parsed; a key no subsystem registers throws.</summary>
    public T? Record<T>(CatalogueRecordKey<T> key)
        where T : class => (T?)Part(key);

    /// <summary>
    /// The lookup of type <typeparamref name="T"/> over this catalogue, built by <paramref name="build"/> on first
    /// use, once, and kept with the catalogue.
    /// </summary>
    public T Lookup<T>(Func<T> build)
        where T : class => (T)_lookups.GetOrAdd(typeof(T), static (_, build) => new Lazy<object>(build), build).Value;

    internal void SetRecord<T>(CatalogueRecordKey<T> key, T? value)
        where T : class
    {
        if (_frozen) throw new InvalidOperationException("This catalogue is shared between engines: its records cannot change.");
        Part(key);
        _parts[key] = value;
    }

    private object? Part(CatalogueKey key) =>
        _parts.TryGetValue(key, out var part) ? part : throw new InvalidOperationException($"No subsystem registers the catalogue part {key}.");

    private void Parse(List<ConfigurationException>? errors, List<string>? warnings)
    {
        if (_parsed) throw new InvalidOperationException("The catalogue's tables are parsed once.");
        _parsed = true;
        var context = GameContext.Current;
        context.Attach(this);
        var parser = new CatalogueFileParser(this, errors, warnings);
        try
        {
            foreach (var step in GameRegistrations.Registered.Catalogue.Files)
            {
                if (step.KeysOnly) parser.CheckKeys(step.File, step.Parse);
                else parser.Parse(step.File, step.Parse);
            }
        }
        catch
        {
            // A catalogue that stopped start-up is nobody's.
            context.Detach(this);
            throw;
        }
        AttachTo(context);
    }

    private void AttachTo(GameContext context)
    {
        context.Attach(this);
        foreach (var apply in GameRegistrations.Registered.Catalogue.WhenAttachedSteps) apply(this);
    }

    private void Freeze()
    {
        _frozen = true;
        foreach (var part in _parts.Values)
        {
            if (part is ICatalogueTable table) table.Freeze();
        }
    }
}
