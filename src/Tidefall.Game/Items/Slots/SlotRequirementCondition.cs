using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Slots;

/// <summary>One condition of a slot requirement; the base matches every item.</summary>
public class SlotRequirementCondition
{
    public virtual bool Matches(ItemBase template) => true;

    /// <summary>The condition of one "requirements" member, or null for a key or name that makes none.</summary>
    public static SlotRequirementCondition? Create(string key, JsonNode node) => key switch
    {
        "properties_requirement" when node.GetString("name", null) == "clothing_properties" => new WearPointCondition(node.GetObject("values").ToObjectDictionary()),
        "concrete_items_requirement" => new ItemNamesCondition(node),
        _ => null,
    };
}
