using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>Accepts the items listed by name.</summary>
public sealed class ItemNamesCondition(JsonNode node) : SlotRequirementCondition
{
    public List<ItemBase> Items { get; } = node.HasField("item_names") ? ItemBaseManager.ToItems(node.GetStringList("item_names")) : [];

    public override bool Matches(ItemBase template) => Items.Contains(template);
}
