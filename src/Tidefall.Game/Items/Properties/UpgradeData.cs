/*
 * Reads an upgrade_data block: a level and an item, looked up in the catalogue by name.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

public sealed class UpgradeData
{
    public static DataBlockShape Shape { get; } = new("upgrade_data");

    private static readonly DataKey<string?> ItemToUpgradeField = Shape.Text("item_to_upgrade", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<int> UpgradeLevelField = Shape.Whole("upgrade_level", 0);

    public UpgradeData(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        IsPresent = true;
        var b = Shape.BlockIn(node);
        // The lookup happens during construction, so the target has to be in the catalogue by
        // then.
        ItemToUpgrade = ItemBaseManager.GetInstance().GetItem(ItemToUpgradeField.Read(b));
        UpgradeLevel = UpgradeLevelField.Read(b);
    }

    public bool IsPresent { get; init; }

    /// <summary>
    /// Null when the block is absent.
    /// </summary>
    public ItemBase? ItemToUpgrade { get; init; }

    public int UpgradeLevel { get; init; }
}
