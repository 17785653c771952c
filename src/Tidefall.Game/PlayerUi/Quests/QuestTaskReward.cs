/*
 * Reads a task's reward from its "reward" block once, at construction; QuestTask applies the
 * limits, turning negative experience or amounts into 0.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>What a completed task gives when its reward is collected.</summary>
public sealed class QuestTaskReward(JsonNode node)
{
    public static DataBlockShape Shape { get; } = new("reward");

    private static readonly DataKey<int> ExperienceField = Shape.Whole("experience", 0);

    private static readonly DataKey<string?> ItemField = Shape.Text("item", "", kind: DataKeyKind.ItemName);

    /// <summary>
    /// An item named without an amount counts as one; with no item name QuestTask reports 0 despite
    /// this default.
    /// </summary>
    private static readonly DataKey<int> ItemAmountField = Shape.Whole("item_amount", 1);

    public int Experience { get; } = ExperienceField.Read(node);

    public string Item { get; } = ItemField.Read(node) ?? "";

    public int ItemAmount { get; } = ItemAmountField.Read(node);
}
