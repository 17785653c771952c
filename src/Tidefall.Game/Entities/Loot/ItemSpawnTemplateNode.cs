using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Loot;

/// <summary>One weighted candidate of an item spawn template.</summary>
public sealed class ItemSpawnTemplateNode
{
    public ItemSpawnTemplateNode(JsonNode node)
    {
        if (!node.HasField("item_name"))
        {
            Log.Error("No item_name in LootBoxItemSpawnTemplateNode");
            return;
        }
        var name = node.GetString("item_name", "");
        Item = ItemBaseManager.GetInstance().GetItem(name);
        if (!Item.IsNull && Item.CommonItemProperties.IsStackable) ItemAmount = node.GetIntRange("item_amount", 1, 1);
        else ItemCondition = node.GetFloatRange("item_condition", 1, 1);
        if (!node.HasField("chance_in_template")) Log.Error("No chance in template for " + name);
        ChanceInTemplate = node.GetFloat("chance_in_template", 0);
        LuckFactor = node.GetFloat("luck_factor", 1);
        ComplexityFactor = node.GetFloat("complexity_factor", 1);
        SpawnedFactor = node.GetFloat("spawned_factor", 1);
        RequiredLootAmountToSpawn = node.GetFloat("required_loot_amount_to_spawn", 0);
        RemoveLootAmountOnSpawn = node.GetFloat("remove_loot_amount_on_spawn", 0);
    }

    public ItemBase Item { get; } = ItemBase.NullItem;

    /// <summary>For a stackable item.</summary>
    public IntRange? ItemAmount { get; }

    /// <summary>For an item that is not stackable.</summary>
    public FloatRange? ItemCondition { get; }

    public float ChanceInTemplate { get; }

    public float LuckFactor { get; }

    public float ComplexityFactor { get; }

    public float SpawnedFactor { get; }

    public float RequiredLootAmountToSpawn { get; }

    public float RemoveLootAmountOnSpawn { get; }
}
