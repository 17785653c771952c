using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Player;

/// <summary>One row of the level table.</summary>
public sealed class PlayerLevelTemplate
{
    public PlayerLevelTemplate(string key, JsonNode node)
    {
        Key = key;
        Divider = node.GetInt("divider", 0);
        PointsReward = node.GetInt("points_reward", 1);
        var rewards = node.GetIntDictionary("item_reward");
        if (rewards.Count == 0) return;
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, amount) in rewards)
        {
            // The catalogue has warned about a name it does not know; such a reward is left out.
            var item = catalogue.GetItem(name);
            if (!item.IsNull) ItemReward[item] = amount;
        }
    }

    public string Key { get; }

    /// <summary>Experience needed to leave this level.</summary>
    public int Divider { get; }

    /// <summary>Free skill points granted when this level is left.</summary>
    public int PointsReward { get; }

    /// <summary>Items granted when this level is left.</summary>
    public Dictionary<ItemBase, int> ItemReward { get; } = [];
}
