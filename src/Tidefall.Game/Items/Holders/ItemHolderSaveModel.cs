using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Holders;

/// <summary>
/// The saved form of one holder: {"ItemName", "Amount", "ConditionProperty", "FireWeaponProperty"}. An empty record
/// is written with its name alone, and a record without a name reads as empty.
/// </summary>
public sealed class ItemHolderSaveModel : ISaveRecord<ItemHolderSaveModel>
{
    /// <summary>The item name that marks an empty record.</summary>
    public const string EmptyName = "ItemHolderNull";

    private static readonly SaveRecordShape<ItemHolderSaveModel> Shape = new SaveRecordShape<ItemHolderSaveModel>()
        .Text("ItemName", static r => r.ItemName, static (r, v) => r.ItemName = v, fallback: EmptyName)
        // Only amounts above 1 are written, so an absent amount is one item.
        .Whole("Amount", static r => r.Amount, static (r, v) => r.Amount = v, fallback: 1, omitWhen: static r => r.IsEmpty || r.Amount <= 1)
        .OptionalRecord("ConditionProperty", static r => r.ConditionProperty, static (r, v) => r.ConditionProperty = v, omitWhen: static r => r.IsEmpty)
        .OptionalRecord("FireWeaponProperty", static r => r.FireWeaponProperty, static (r, v) => r.FireWeaponProperty = v, omitWhen: static r => r.IsEmpty);

    public string? ItemName { get; set; }

    public int Amount { get; set; }

    public ConditionPropertySaveModel? ConditionProperty { get; set; }

    public FireWeaponPropertySaveModel? FireWeaponProperty { get; set; }

    private bool IsEmpty => ItemName == EmptyName;

    /// <summary>No node gives an empty record (no name, amount 0); an empty record keeps no properties.</summary>
    public static ItemHolderSaveModel FromJson(JsonNode? node, SaveReading? at = null)
    {
        if (node == null) return new();
        var record = Shape.Read(new(), node, at);
        if (record.IsEmpty)
        {
            record.ConditionProperty = null;
            record.FireWeaponProperty = null;
            return record;
        }
        // Only amounts above 1 are ever written, so anything lower is a damaged record: read it as one item.
        if (record.Amount < 1)
        {
            Log.Warning($"ItemHolder \"{record.ItemName}\": \"Amount\" {record.Amount} is below 1, read as 1");
            record.Amount = 1;
        }
        return record;
    }

    public JsonNode ToJson()
    {
        if (string.IsNullOrEmpty(ItemName)) ItemName = EmptyName;
        return Shape.Write(this);
    }
}
