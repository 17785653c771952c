using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Properties;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Templates;

/// <summary>
/// The template of an entity from "PlacedObjectsData.json": its object template, the template of its placed form
/// and its property blocks, of the types the subsystems register. A block type the template lacks falls back to a
/// shared default block of that type.
/// </summary>
public sealed class EntityTemplate : BaseTemplate
{
    // Built from nothing, the default blocks depend on no content, so one list serves every catalogue.
    private static readonly Lazy<IReadOnlyList<DataPropertyBlock>> Defaults = new(BuildDefaults);

    public EntityTemplate(string name, JsonNode node)
    {
        TemplateName = name;
        ObjectTemplateKey = node.GetString("prefab", "") ?? "";
        PlacedTemplateKey = node.GetString("template_prefab", null);
        Properties = ParseProperties(node.GetObject("properties"));
    }

    /// <summary>The empty template: no keys and no blocks.</summary>
    public EntityTemplate(string name)
    {
        TemplateName = name;
        ObjectTemplateKey = "";
        PlacedTemplateKey = "";
        Properties = [];
    }

    /// <summary>The declaration of every block type, in the order templates test them.</summary>
    public static IEnumerable<DataBlockShape> BlockShapes => BlockTypes.Select(t => t.Shape);

    /// <summary>One default block of each type that has one, built from an empty node.</summary>
    public static IReadOnlyList<DataPropertyBlock> DefaultProperties => Defaults.Value;

    public string ObjectTemplateKey { get; }

    public string? PlacedTemplateKey { get; }

    public IReadOnlyList<DataPropertyBlock> Properties { get; }

    public static List<DataPropertyBlock> ParseProperties(JsonNode properties)
    {
        var list = new List<DataPropertyBlock>();
        foreach (var type in BlockTypes)
        {
            if (type.IsPresentIn(properties)) list.Add(type.Create(properties));
        }
        return list;
    }

    public string GetObjectTemplateKey() => ObjectTemplateKey;

    /// <summary>The template's own block of type T (derived types count), else the default block, else null (logged).</summary>
    public T? GetProperty<T>() where T : DataPropertyBlock
    {
        foreach (var p in Properties)
        {
            if (p is T own) return own;
        }
        foreach (var p in DefaultProperties)
        {
            if (p is T fallback) return fallback;
        }
        Log.Error("Properties not found: " + typeof(T).FullName);
        return null;
    }

    /// <summary>True when the template's own blocks hold a T; the default blocks do not count.</summary>
    public bool HasProperty<T>() where T : DataPropertyBlock => Properties.Any(p => p is T);

    // Every block type the subsystems register, in the order a template's blocks are tested and built.
    private static IReadOnlyList<EntityBlockType> BlockTypes => GameRegistrations.Registered.EntityBlocks.Types;

    private static List<DataPropertyBlock> BuildDefaults()
    {
        var empty = new JsonNode();
        return [.. BlockTypes.Where(t => t.HasDefault).Select(t => t.Create(empty))];
    }

    /// <summary>
    /// The keys of a template's "properties" that no block declares, as "block" for an unknown block and
    /// "block.key" for an unknown key inside a known one, in file order.
    /// </summary>
    public static IEnumerable<string> UnknownKeys(JsonNode properties)
    {
        for (var i = 0; i < properties.Keys.Count; i++)
        {
            var blockKey = properties.Keys[i];
            var type = BlockTypes.FirstOrDefault(t => t.Key == blockKey);
            if (type == null)
            {
                yield return blockKey;
                continue;
            }
            foreach (var key in type.Shape.UnknownKeysIn(properties.Children[i])) yield return blockKey + "." + key;
        }
    }
}
