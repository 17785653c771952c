using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;

namespace Tidefall.Game.Player;

/// <summary>One row of the level table.</summary>
public sealed class PlayerLevelTemplate
{
    public PlayerLevelTemplate(string key, JsonNode node)
    {
        Key = key;
        Divider = node.GetInt("divider", 0);
        PointsReward = node.GetInt("points_reward", 1);
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, amount) in node.GetIntDictionary("item_reward")) ItemReward[catalogue.GetItem(name)] = amount;
    }

    public string Key { get; }

    public int Divider { get; }

    public int PointsReward { get; }

    public Dictionary<ItemBase, int> ItemReward { get; } = [];
}
