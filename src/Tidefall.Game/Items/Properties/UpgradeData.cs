using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class UpgradeData
{
    public UpgradeData(JsonNode node)
    {
        if (!node.HasField("upgrade_data")) return;
        IsPresent = true;
        var b = node.GetObject("upgrade_data");
        ItemToUpgrade = ItemBaseManager.GetInstance().GetItem(b.GetString("item_to_upgrade", ""));
        UpgradeLevel = b.GetInt("upgrade_level", 0);
    }

    public bool IsPresent { get; init; }

    public ItemBase? ItemToUpgrade { get; init; }

    public int UpgradeLevel { get; init; }
}
