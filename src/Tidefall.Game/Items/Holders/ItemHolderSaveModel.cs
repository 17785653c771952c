using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Holders;

/// <summary>The saved form of one holder: {"ItemName", "Amount", "ConditionProperty", "FireWeaponProperty"}.</summary>
public sealed class ItemHolderSaveModel
{
    /// <summary>The item name that marks an empty record.</summary>
    public const string EmptyName = "ItemHolderNull";

    public string? ItemName { get; set; }

    public int Amount { get; set; }

    public ConditionPropertySaveModel? ConditionProperty { get; set; }

    public FireWeaponPropertySaveModel? FireWeaponProperty { get; set; }

    /// <summary>No node gives an empty record (no name, amount 0).</summary>
    public static ItemHolderSaveModel FromJson(JsonNode? node)
    {
        var record = new ItemHolderSaveModel();
        if (node == null) return record;
        record.ItemName = node.GetString("ItemName", EmptyName);
        record.Amount = node.GetInt("Amount", 1);
        if (record.ItemName == EmptyName) return record;
        // Only amounts above 1 are ever written, so anything lower is a damaged record: read it as one item.
        if (record.Amount < 1)
        {
            Log.Warning($"ItemHolder \"{record.ItemName}\": \"Amount\" {record.Amount} is below 1, read as 1");
            record.Amount = 1;
        }
        if (node.HasValue("ConditionProperty")) record.ConditionProperty = ConditionPropertySaveModel.FromJson(node.GetObject("ConditionProperty"));
        if (node.HasValue("FireWeaponProperty")) record.FireWeaponProperty = FireWeaponPropertySaveModel.FromJson(node.GetObject("FireWeaponProperty"));
        return record;
    }

    public JsonNode ToJson()
    {
        if (string.IsNullOrEmpty(ItemName)) ItemName = EmptyName;
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("ItemName", ItemName);
        if (ItemName == EmptyName) return node;
        if (Amount > 1) node.AddField("Amount", Amount);
        if (ConditionProperty != null) node.AddField("ConditionProperty", ConditionProperty.ToJson());
        if (FireWeaponProperty != null) node.AddField("FireWeaponProperty", FireWeaponProperty.ToJson());
        return node;
    }
}
