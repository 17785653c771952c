using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Templates;

/// <summary>Every entity template of "PlacedObjectsData.json" by name, loaded on first use.</summary>
public sealed class EntityTemplatesManager
{
    private static EntityTemplatesManager? _instance;

    static EntityTemplatesManager() => StaticReset.Register(Reset);

    private EntityTemplatesManager()
    {
        var root = JsonNode.Parse(DataReferencesLoader.Instance?.GetFileText(ReferencesNames.EntitiesData));
        // Groups only organise the file; a name defined again later keeps the later template.
        foreach (var group in root.Children)
        {
            for (var i = 0; i < group.Keys.Count; i++) Templates[group.Keys[i]] = new EntityTemplate(group.Keys[i], group.Children[i]);
        }
    }

    public static Dictionary<string, EntityTemplate> Templates { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, EntityTemplate> EmptyTemplates { get; } = new(StringComparer.Ordinal);

    public static EntityTemplatesManager GetInstance() => _instance ??= new EntityTemplatesManager();

    /// <summary>
    /// The template of <paramref name="name"/>; with <paramref name="emptyTemplate"/> the cached empty template of
    /// that name instead (the file's template is never returned then).
    /// </summary>
    public EntityTemplate? GetTemplate(string name, bool emptyTemplate)
    {
        if (emptyTemplate)
        {
            if (EmptyTemplates.TryGetValue(name, out var empty)) return empty;
            if (Templates.ContainsKey(name)) Log.Error($"Empty template {name} was found in EntitiesData.json!");
            empty = new EntityTemplate(name);
            EmptyTemplates[name] = empty;
            return empty;
        }
        if (Templates.TryGetValue(name, out var template)) return template;
        Log.Error("Template not found : " + JsonExcerpt.Of(name));
        return null;
    }

    private static void Reset()
    {
        _instance = null;
        Templates.Clear();
        EmptyTemplates.Clear();
    }
}
