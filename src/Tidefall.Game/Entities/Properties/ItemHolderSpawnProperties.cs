using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;

namespace Tidefall.Game.Entities;

public sealed class ItemHolderSpawnProperties : DataPropertyBlock
{
    public const string Key = "item_holder_spawn_properties";

    public ItemHolderSpawnProperties(JsonNode properties)
    {
        if (!properties.HasValue(Key)) return;
        var b = properties.GetObject(Key);
        Type = b.GetString("type", "");
        ItemsToSpawn = [];
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, range) in b.GetIntRangeDictionary("items_to_spawn")) ItemsToSpawn[catalogue.GetItem(name)] = range;
        ProducePerSpawn = b.GetIntRange("produce_per_spawn", 1, 1);
        HasData = true;
    }

    public string? Type { get; init; }

    public Dictionary<ItemBase, IntRange>? ItemsToSpawn { get; init; }

    public IntRange? ProducePerSpawn { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
