using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Templates;

/// <summary>
/// The item catalogue: every template of "Items.json", found by name or alias. One per data catalogue, loaded on its
/// first use and only read after, by every engine sharing the catalogue.
/// </summary>
public sealed class ItemBaseManager
{
    private readonly Dictionary<string, ItemBase> _itemsByName = new(StringComparer.Ordinal);
    private readonly List<ItemBase> _allItems = [];

    internal ItemBaseManager()
    {
    }

    public IReadOnlyDictionary<string, ItemBase> ItemsByName => _itemsByName;

    public IReadOnlyList<ItemBase> AllItems => _allItems;

    /// <summary>
    /// The item catalogue of the current engine's data catalogue. Lookups made while the file loads reach the
    /// templates filled so far.
    /// </summary>
    public static ItemBaseManager GetInstance() => GameContext.Current.Catalogue.Items;

    /// <summary>The template of a name or alias, else the null item (with a warning unless the name is "ItemBaseNull").</summary>
    public ItemBase GetItem(string? name)
    {
        if (!string.IsNullOrEmpty(name) && _itemsByName.TryGetValue(name, out var item)) return item;
        if (name != NullItemBase.NullName) Log.Warning("Item not found : " + JsonExcerpt.Of(name));
        return ItemBase.NullItem;
    }

    public Dictionary<ItemBase, int> ToItemAmounts(IEnumerable<KeyValuePair<string, int>> table)
    {
        var result = new Dictionary<ItemBase, int>();
        foreach (var (name, amount) in table)
        {
            var item = GetItem(name);
            if (item.IsNull) Log.Error("No Item with key: " + JsonExcerpt.Of(name));
            else result[item] = amount;
        }
        return result;
    }

    public static List<ItemBase> ToItems(IEnumerable<string?> names)
    {
        var catalogue = GetInstance();
        var result = new List<ItemBase>();
        foreach (var name in names)
        {
            var item = catalogue.GetItem(name);
            if (item.IsNull) Log.Error("No Item with name: " + JsonExcerpt.Of(name));
            else result.Add(item);
        }
        return result;
    }

    internal void LoadItems(DataReferencesLoader registry)
    {
        var root = JsonNode.Parse(registry.GetFileText(ReferencesNames.Items));
        var entries = new List<(ItemBase Item, JsonNode Node)>();
        foreach (var group in root.Children)
        {
            foreach (var entry in group.Children)
            {
                var item = new ItemBase(entry);
                entries.Add((item, entry));
                _allItems.Add(item);
                foreach (var name in item.Names) _itemsByName[name] = item;
            }
        }
        // Every name is known before any part resolves another item.
        foreach (var (item, node) in entries) item.ParseProperties(node);
    }
}
