using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Slots;

/// <summary>What a slot accepts and allows, from "ItemHolderSlotRequirements.json".</summary>
public sealed class SlotRequirementTemplate
{
    public SlotRequirementTemplate(JsonNode node)
    {
        Items = ItemBaseManager.ToItems(node.GetStringList("item_names"));
        LocalizedOnFailureText = node.GetString("localized_on_failure_text", "");
        RequirementIcon = node.GetString("requirement_icon", "");
        LockedOnDrag = node.GetBool("locked_on_drag", false);
        LockedOnDrop = node.GetBool("locked_on_drop", false);
        ConfirmType = node.GetString("confirm_type", "") == "trader" ? TransferConfirmRequirement.Trader : TransferConfirmRequirement.None;
        // Members that make no condition are left out, so they never block a slot.
        var requirements = node.GetObject("requirements");
        for (var i = 0; i < requirements.Keys.Count; i++)
        {
            if (SlotRequirementCondition.Create(requirements.Keys[i], requirements.Children[i]) is { } c) Conditions.Add(c);
        }
    }

    public List<ItemBase> Items { get; }

    public string? LocalizedOnFailureText { get; }

    public string? RequirementIcon { get; }

    public bool LockedOnDrag { get; }

    public bool LockedOnDrop { get; }

    public TransferConfirmRequirement ConfirmType { get; }

    public List<SlotRequirementCondition> Conditions { get; } = [];

    public static SlotRequirementTemplate? Get(string name)
    {
        if (GameDataCatalogue.SlotRequirementTemplates.TryGetValue(name, out var template)) return template;
        Log.Error("SlotRequirementTemplate " + JsonExcerpt.Of(name) + " NOT FOUND");
        return null;
    }
}
