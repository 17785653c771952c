/*
 * Parses what an item holder spawns: a type text, a table of items with amount ranges and a range
 * per spawn. The constructor swaps each item name for its ItemBase from ItemBaseManager, so the
 * item catalogue must be filled before such entities are parsed. An absent block leaves all three
 * properties null and HasData false.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Properties;

public sealed class ItemHolderSpawnProperties : DataPropertyBlock
{
    public const string Key = "item_holder_spawn_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> TypeField = Shape.Text("type", "");

    private static readonly DataKey<Dictionary<string, IntRange>> ItemsToSpawnField =
        Shape.Declare("items_to_spawn", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntRangeDictionary(k));

    private static readonly DataKey<IntRange> ProducePerSpawnField =
        Shape.Declare("produce_per_spawn", DataKeyKind.Range, false, static (n, k) => n.GetIntRange(k, 1, 1));

    public ItemHolderSpawnProperties(JsonNode properties)
    {
        if (!properties.HasValue(Key)) return;
        var b = Shape.BlockIn(properties);
        Type = TypeField.Read(b);
        ItemsToSpawn = [];
        var catalogue = ItemBaseManager.GetInstance();
        // Assigning by index rather than with Add means that two names giving equal items keep the
        // later range instead of throwing.
        foreach (var (name, range) in ItemsToSpawnField.Read(b)) ItemsToSpawn[catalogue.GetItem(name)] = range;
        ProducePerSpawn = ProducePerSpawnField.Read(b);
        HasData = true;
    }

    public string? Type { get; init; }

    public Dictionary<ItemBase, IntRange>? ItemsToSpawn { get; init; }

    public IntRange? ProducePerSpawn { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
