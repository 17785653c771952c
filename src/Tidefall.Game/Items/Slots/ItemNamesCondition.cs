/*
 * Resolves the listed names to templates once, when built, leaving out unknown ones; if none
 * remain it matches no item.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Slots;

/// <summary>Accepts the items listed by name.</summary>
public sealed class ItemNamesCondition(JsonNode node) : SlotRequirementCondition
{
    public List<ItemBase> Items { get; } = node.HasField("item_names") ? ItemBaseManager.ToItems(node.GetStringList("item_names")) : [];

    public override bool Matches(ItemBase template) => Items.Contains(template);
}
