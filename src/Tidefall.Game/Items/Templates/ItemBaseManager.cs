using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Templates;

/// <summary>The item catalogue: every template of "Items.json", found by name or alias; loads on first use.</summary>
public sealed class ItemBaseManager
{
    private static ItemBaseManager? _instance;

    static ItemBaseManager() => StaticReset.Register(Reset);

    private ItemBaseManager()
    {
    }

    public static Dictionary<string, ItemBase> ItemsByName { get; } = new(StringComparer.Ordinal);

    public static List<ItemBase> AllItems { get; } = [];

    /// <summary>
    /// The catalogue. The first call stores the instance before loading, so lookups made while the file loads reach
    /// the tables filled so far.
    /// </summary>
    public static ItemBaseManager GetInstance()
    {
        if (_instance != null) return _instance;
        _instance = new ItemBaseManager();
        _instance.LoadItems();
        return _instance;
    }

    /// <summary>The template of a name or alias, else the null item (with a warning unless the name is "ItemBaseNull").</summary>
    public ItemBase GetItem(string? name)
    {
        if (!string.IsNullOrEmpty(name) && ItemsByName.TryGetValue(name, out var item)) return item;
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

    public void LoadItems()
    {
        var root = JsonNode.Parse(DataReferencesLoader.Instance?.GetFileText(ReferencesNames.Items));
        var entries = new List<(ItemBase Item, JsonNode Node)>();
        foreach (var group in root.Children)
        {
            foreach (var entry in group.Children)
            {
                var item = new ItemBase(entry);
                entries.Add((item, entry));
                AllItems.Add(item);
                foreach (var name in item.Names) ItemsByName[name] = item;
            }
        }
        // Every name is known before any part resolves another item.
        foreach (var (item, node) in entries) item.ParseProperties(node);
    }

    private static void Reset()
    {
        _instance = null;
        ItemsByName.Clear();
        AllItems.Clear();
    }
}
