/*
 * Reads one candidate of a loot table: its item, its weight and the conditions on dropping it. The
 * static fields declare each key with its reader on Shape, and the constructor reads them from the
 * JSON node. LootRoll.ChooseNode then picks among candidates by ChanceInTemplate, and
 * LootboxLogicComponent.RollItem turns the chosen one into an item holder.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Loot;

/// <summary>One weighted candidate of an item spawn template.</summary>
public sealed class ItemSpawnTemplateNode
{
    /// <summary>Each candidate of a spawn template.</summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    /// <summary>
    /// Static initialisers run in textual order, so Shape has to stay above the fields declared on
    /// it.
    /// </summary>
    private static readonly DataKey<string?> ItemNameField = Shape.Text("item_name", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<IntRange> ItemAmountField = Shape.Declare("item_amount", DataKeyKind.Range, false, static (n, k) => n.GetIntRange(k, 1, 1));

    private static readonly DataKey<FloatRange> ItemConditionField =
        Shape.Declare("item_condition", DataKeyKind.Range, false, static (n, k) => n.GetFloatRange(k, 1, 1));

    private static readonly DataKey<float> ChanceInTemplateField = Shape.Number("chance_in_template", 0);

    private static readonly DataKey<float> LuckFactorField = Shape.Number("luck_factor", 1);

    private static readonly DataKey<float> ComplexityFactorField = Shape.Number("complexity_factor", 1);

    private static readonly DataKey<float> SpawnedFactorField = Shape.Number("spawned_factor", 1);

    private static readonly DataKey<float> RequiredLootAmountField = Shape.Number("required_loot_amount_to_spawn", 0);

    private static readonly DataKey<float> RemoveLootAmountField = Shape.Number("remove_loot_amount_on_spawn", 0);

    public ItemSpawnTemplateNode(JsonNode node)
    {
        if (!node.HasField(ItemNameField.Name))
        {
            Log.Error("No item_name in LootBoxItemSpawnTemplateNode");
            // Leaves the null item and a weight of 0; a share of 0 covers no draw, so ChooseNode
            // cannot return this node.
            return;
        }
        var name = ItemNameField.Read(node);
        Item = ItemBaseManager.GetInstance().GetItem(name);
        // Sets exactly one of the two, and RollItem takes a non-null ItemAmount as the sign of a
        // stackable item. An unknown item goes the condition way, since IsNull is tested before
        // its properties.
        if (!Item.IsNull && Item.CommonItemProperties.IsStackable) ItemAmount = ItemAmountField.Read(node);
        else ItemCondition = ItemConditionField.Read(node);
        if (!node.HasField(ChanceInTemplateField.Name)) Log.Error("No chance in template for " + name);
        ChanceInTemplate = ChanceInTemplateField.Read(node);
        LuckFactor = LuckFactorField.Read(node);
        ComplexityFactor = ComplexityFactorField.Read(node);
        SpawnedFactor = SpawnedFactorField.Read(node);
        RequiredLootAmountToSpawn = RequiredLootAmountField.Read(node);
        RemoveLootAmountOnSpawn = RemoveLootAmountField.Read(node);
    }

    public ItemBase Item { get; } = ItemBase.NullItem;

    /// <summary>For a stackable item.</summary>
    public IntRange? ItemAmount { get; }

    /// <summary>For an item that is not stackable.</summary>
    public FloatRange? ItemCondition { get; }

    /// <summary>
    /// A weight relative to the other nodes, not a percentage: weights 1, 1 and 2 give shares of
    /// 25, 25 and 50.
    /// </summary>
    public float ChanceInTemplate { get; }

    public float LuckFactor { get; }

    public float ComplexityFactor { get; }

    public float SpawnedFactor { get; }

    /// <summary>
    /// Compared with the loot allowance of the box's tag; at 0 the check is skipped.
    /// </summary>
    public float RequiredLootAmountToSpawn { get; }

    public float RemoveLootAmountOnSpawn { get; }
}
