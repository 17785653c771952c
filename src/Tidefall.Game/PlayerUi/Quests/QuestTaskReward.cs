using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>What a completed task gives when its reward is collected.</summary>
public sealed class QuestTaskReward(JsonNode node)
{
    public int Experience { get; } = node.GetInt("experience", 0);

    public string Item { get; } = node.GetString("item", "") ?? "";

    public int ItemAmount { get; } = node.GetInt("item_amount", 1);
}
