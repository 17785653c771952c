using System.Collections.Concurrent;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Templates;

/// <summary>
/// Every entity template of "PlacedObjectsData.json" by name. One per data catalogue, loaded on its first use and
/// only read after, by every engine sharing the catalogue.
/// </summary>
public sealed class EntityTemplatesManager
{
    private readonly Dictionary<string, EntityTemplate> _templates = new(StringComparer.Ordinal);

    // Empty templates are made when first asked for; they hold nothing, so engines sharing the catalogue share them.
    private readonly ConcurrentDictionary<string, EntityTemplate> _emptyTemplates = new(StringComparer.Ordinal);

    internal EntityTemplatesManager()
    {
    }

    public IReadOnlyDictionary<string, EntityTemplate> Templates => _templates;

    public IReadOnlyDictionary<string, EntityTemplate> EmptyTemplates => _emptyTemplates;

    /// <summary>The entity templates of the current engine's data catalogue.</summary>
    public static EntityTemplatesManager GetInstance() => GameContext.Current.Catalogue.EntityTemplates;

    /// <summary>
    /// The template of <paramref name="name"/>; with <paramref name="emptyTemplate"/> the cached empty template of
    /// that name instead (the file's template is never returned then).
    /// </summary>
    public EntityTemplate? GetTemplate(string name, bool emptyTemplate)
    {
        if (emptyTemplate)
        {
            if (_emptyTemplates.TryGetValue(name, out var empty)) return empty;
            if (_templates.ContainsKey(name)) Log.Error($"Empty template {name} was found in EntitiesData.json!");
            return _emptyTemplates.GetOrAdd(name, static name => new EntityTemplate(name));
        }
        if (_templates.TryGetValue(name, out var template)) return template;
        Log.Error("Template not found : " + JsonExcerpt.Of(name));
        return null;
    }

    internal void LoadTemplates(DataReferencesLoader registry)
    {
        var root = JsonNode.Parse(registry.GetFileText(ReferencesNames.EntitiesData));
        // Groups only organise the file; a name defined again later keeps the later template.
        foreach (var group in root.Children)
        {
            for (var i = 0; i < group.Keys.Count; i++) _templates[group.Keys[i]] = new EntityTemplate(group.Keys[i], group.Children[i]);
        }
    }
}
