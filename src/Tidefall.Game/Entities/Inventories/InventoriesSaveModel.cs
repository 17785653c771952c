/*
 * Describes how an entity's inventories are saved, as one table of records that
 * InventoryDataComponent reads and refills.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.Inventories;

/// <summary>An entity's inventories by name: {"inventory_save_models": {name: inventory record, ...}}.</summary>
public sealed class InventoriesSaveModel() : SaveModelComponent<InventoriesSaveModel>(Shape)
{
    public const string Type = "InventoriesComponentSaveModel";
    public const string InventoriesKey = "inventory_save_models";

    private static readonly SaveRecordShape<InventoriesSaveModel> Shape = new SaveRecordShape<InventoriesSaveModel>()
        .RecordTable(InventoriesKey, static r => r.Inventories);

    /// <summary>
    /// Names are compared ordinally, so case matters. There is no setter: the table is cleared and
    /// filled in place.
    /// </summary>
    public OrderedDictionary<string, InventorySaveModel> Inventories { get; } = new(StringComparer.Ordinal);

    public override string TypeName() => Type;
}
